/*
 * Translates the control names of GameControls into wording for the player. For looks a name up in
 * a table filled once at type initialisation; KeyClashes calls it to build its message.
 */
namespace Groundwork.Shell.Controls;

/// <summary>Each control as the settings screen and the controls card name it to the player.</summary>
public static class ControlLabels
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive. The indexer form means a repeated key would
    /// replace the earlier label without an error.
    /// </summary>
    private static readonly Dictionary<string, string> Labels = new(StringComparer.Ordinal)
    {
        [GameControls.Gas] = "Gas",
        [GameControls.Reverse] = "Reverse",
        [GameControls.SteerLeft] = "Steer left",
        [GameControls.SteerRight] = "Steer right",
        [GameControls.Handbrake] = "Handbrake",
        [GameControls.SwingLeft] = "Swing left",
        [GameControls.SwingRight] = "Swing right",
        [GameControls.BoomUp] = "Boom up",
        [GameControls.BoomDown] = "Boom down",
        [GameControls.StickOut] = "Stick out",
        [GameControls.StickIn] = "Stick in",
        [GameControls.BucketOut] = "Bucket open",
        [GameControls.BucketIn] = "Bucket curl",
        [GameControls.BedDown] = "Bed down",
        [GameControls.BedUp] = "Bed up",
        [GameControls.BladeDown] = "Blade down",
        [GameControls.BladeUp] = "Blade up",
        [GameControls.Recover] = "Recover",
        [GameControls.SwitchMachine] = "Switch machine",
        [GameControls.ControlsOverlay] = "Controls card",
        [GameControls.Camera] = "Camera view",
    };

    /// <summary>
    /// A control with no entry falls back to its own name, so without its line SwingLeft would read
    /// "SwingLeft" instead of "Swing left".
    /// </summary>
    public static string For(string control) => Labels.TryGetValue(control, out var label) ? label : control;
}
