using Groundwork.Platform.Input;
using Groundwork.Platform.Ui;

namespace Groundwork.Shell.Controls;

/// <summary>
/// The excavator's controls in one place: the pedals drive its tracks, and the keys and the pad's
/// two sticks work the arm's four joint sliders in the player's <see cref="ArmPattern"/>. The left
/// stick belongs to the arm, so the excavator steers with the d-pad; the shoulder buttons swing too.
/// Pushing a stick forward lowers the boom or reaches the stick out, as on a real machine.
/// </summary>
public static class ExcavatorMapping
{
    public static DriveMapping Drive(Pedals pedals) => new(pedals, stickSteers: false);

    /// <summary>
    /// A joint's angle grows as the upper body swings left, the boom lowers, the stick comes in and
    /// the bucket curls.
    /// </summary>
    public static void Arm(Slider swing, Slider boom, Slider stick, Slider bucket, KeyBindings keys, ArmPattern pattern)
    {
        JointKeys.Assign(swing, keys, GameControls.SwingRight, GameControls.SwingLeft);
        JointKeys.Assign(boom, keys, GameControls.BoomUp, GameControls.BoomDown);
        JointKeys.Assign(stick, keys, GameControls.StickOut, GameControls.StickIn);
        JointKeys.Assign(bucket, keys, GameControls.BucketOut, GameControls.BucketIn);

        JointKeys.Stick(swing, GamepadAxis.LeftX, invert: true);
        swing.DecreasePad = GamepadButton.RightShoulder;
        swing.IncreasePad = GamepadButton.LeftShoulder;
        JointKeys.Stick(bucket, GamepadAxis.RightX, invert: true);
        JointKeys.Stick(boom, pattern == ArmPattern.Iso ? GamepadAxis.RightY : GamepadAxis.LeftY, invert: false);
        JointKeys.Stick(stick, pattern == ArmPattern.Iso ? GamepadAxis.LeftY : GamepadAxis.RightY, invert: true);
    }
}
