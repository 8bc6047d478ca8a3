/*
 * Lets the pad be read in the game's own terms, with no device access of its own. A poller walks
 * the two lists, turns each entry into Raylib's id with the matching ToRaylib, reads the device,
 * and passes an axis reading through FromRaylib. Only axes need that last step: a raw trigger of
 * -1 becomes 0, 0 becomes 0.5 and 1 stays 1, while a stick's Y just changes sign.
 */
using Groundwork.Platform.Input;
using RaylibAxis = Raylib_cs.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Groundwork.Desktop.Devices;

/// <summary>
/// The game's pad buttons and axes as Raylib's. Sticks read -1 to 1 with up and right positive;
/// triggers read 0 at rest to 1 fully pulled.
/// </summary>
internal static class GamepadMap
{
    public static IReadOnlyList<GamepadButton> Buttons { get; } = Enum.GetValues<GamepadButton>();

    /// <summary>
    /// Taken from the enum, so a new axis is listed here at once but still needs its own arm in
    /// ToRaylib and perhaps in FromRaylib.
    /// </summary>
    public static IReadOnlyList<GamepadAxis> Axes { get; } = Enum.GetValues<GamepadAxis>();

    /// <summary>
    /// A button with no arm becomes Unknown instead of throwing. LeftTrigger1 and RightTrigger1 are
    /// the shoulder buttons here; the pulled triggers are handled as axes.
    /// </summary>
    public static RaylibButton ToRaylib(GamepadButton button) => button switch
    {
        GamepadButton.South => RaylibButton.RightFaceDown,
        GamepadButton.East => RaylibButton.RightFaceRight,
        GamepadButton.West => RaylibButton.RightFaceLeft,
        GamepadButton.North => RaylibButton.RightFaceUp,
        GamepadButton.LeftShoulder => RaylibButton.LeftTrigger1,
        GamepadButton.RightShoulder => RaylibButton.RightTrigger1,
        GamepadButton.View => RaylibButton.MiddleLeft,
        GamepadButton.Menu => RaylibButton.MiddleRight,
        GamepadButton.LeftStick => RaylibButton.LeftThumb,
        GamepadButton.RightStick => RaylibButton.RightThumb,
        GamepadButton.DpadUp => RaylibButton.LeftFaceUp,
        GamepadButton.DpadDown => RaylibButton.LeftFaceDown,
        GamepadButton.DpadLeft => RaylibButton.LeftFaceLeft,
        GamepadButton.DpadRight => RaylibButton.LeftFaceRight,
        _ => RaylibButton.Unknown,
    };

    /// <summary>
    /// The fallback arm is the right trigger itself, so an axis without an arm would silently read
    /// that trigger.
    /// </summary>
    public static RaylibAxis ToRaylib(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftX => RaylibAxis.LeftX,
        GamepadAxis.LeftY => RaylibAxis.LeftY,
        GamepadAxis.RightX => RaylibAxis.RightX,
        GamepadAxis.RightY => RaylibAxis.RightY,
        GamepadAxis.LeftTrigger => RaylibAxis.LeftTrigger,
        _ => RaylibAxis.RightTrigger,
    };

    /// <summary>A raw Raylib reading (sticks down-positive, triggers -1 at rest) in the game's terms.</summary>
    public static float FromRaylib(GamepadAxis axis, float raw) => axis switch
    {
        GamepadAxis.LeftY or GamepadAxis.RightY => -raw,
        GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger => Math.Clamp((raw + 1f) * 0.5f, 0f, 1f),
        _ => raw,
    };
}
