using Groundwork.Platform.Input;
using Groundwork.Shell.Controls;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>The controls lines of the help cards, each naming a control's first key as it is bound now.</summary>
public static class ControlLines
{
    /// <summary>Driving the truck.</summary>
    public static string Drive(KeyBindings keys) =>
        $"Drive: {Pair(keys, GameControls.Gas, GameControls.Reverse)} or the pedals, steer {Pair(keys, GameControls.SteerLeft, GameControls.SteerRight)} or the arrows, {Key(keys, GameControls.Handbrake)} holds the handbrake.";

    /// <summary>Driving the truck and tipping its bed.</summary>
    public static string DriveAndTip(KeyBindings keys) =>
        $"{Drive(keys)} Tip the bed: {Pair(keys, GameControls.BedDown, GameControls.BedUp)} or the bed slider.";

    /// <summary>Driving the excavator on its tracks and working its arm.</summary>
    public static string Dig(KeyBindings keys) =>
        $"Tracks: {Pair(keys, GameControls.Gas, GameControls.Reverse)} and {Pair(keys, GameControls.SteerLeft, GameControls.SteerRight)}. Swing {Pair(keys, GameControls.SwingLeft, GameControls.SwingRight)}, boom {Pair(keys, GameControls.BoomUp, GameControls.BoomDown)}, stick {Pair(keys, GameControls.StickOut, GameControls.StickIn)}, bucket {Pair(keys, GameControls.BucketOut, GameControls.BucketIn)}, or the sliders.";

    private static string Key(KeyBindings keys, string control) => KeyNames.Name(keys.Primary(control));

    private static string Pair(KeyBindings keys, string first, string second) => $"{Key(keys, first)}/{Key(keys, second)}";
}
