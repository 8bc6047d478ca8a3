/*
 * Turns a machine, the current key bindings and the arm pattern into the text rows of the controls
 * card. ControlsOverlay.Show calls MachineOf with the player object's name, passes the result to
 * For and Title, and copies the rows into its labels. The list is built afresh on each call, so
 * rebound keys appear the next time the card opens.
 */
using Groundwork.Platform.Input;
using Groundwork.Shell.Controls;

namespace Groundwork.Screens;

/// <summary>The rows of the controls card for one machine: what it does, its keys as bound, its pad input.</summary>
public static class ControlsCardRows
{
    /// <summary>The machine an object of the level stands for, by the name the scenes give it.</summary>
    public static Machine MachineOf(string objectName) => objectName switch
    {
        "player2" => Machine.Excavator,
        "player3" => Machine.Dozer,
        _ => Machine.Truck,
    };

    public static string Title(Machine machine) => machine switch
    {
        Machine.Excavator => "Excavator controls",
        Machine.Dozer => "Dozer controls",
        _ => "Truck controls",
    };

    /// <summary>
    /// The overlay fills only as many rows as it has labels for, so it needs enough for the longest
    /// list: 14 for the excavator with switching, against 11 for the truck or dozer.
    /// </summary>
    public static List<Row> For(Machine machine, KeyBindings keys, ArmPattern pattern, bool canSwitch)
    {
        // The excavator's left stick swings and works the arm, so its steering row names the d-pad
        // alone.
        var excavator = machine == Machine.Excavator;
        var rows = new List<Row>
        {
            new("Gas", All(keys, GameControls.Gas), "right trigger"),
            new("Reverse", All(keys, GameControls.Reverse), "left trigger"),
            new("Steer", Pair(keys, GameControls.SteerLeft, GameControls.SteerRight), excavator ? "d-pad left / right" : "left stick, d-pad"),
            new("Handbrake", All(keys, GameControls.Handbrake), "X"),
        };

        switch (machine)
        {
            case Machine.Excavator:
                // The pattern swaps boom and stick between the two pad sticks and leaves swing and
                // bucket where they are. ControlsOverlay.Show labels its diagram by the same rule,
                // so change both together.
                var iso = pattern == ArmPattern.Iso;
                rows.Add(new("Swing left / right", Pair(keys, GameControls.SwingLeft, GameControls.SwingRight), "left stick across, LB / RB"));
                rows.Add(new("Boom up / down", Pair(keys, GameControls.BoomUp, GameControls.BoomDown), iso ? "right stick back / fwd" : "left stick back / fwd"));
                rows.Add(new("Stick out / in", Pair(keys, GameControls.StickOut, GameControls.StickIn), iso ? "left stick fwd / back" : "right stick fwd / back"));
                rows.Add(new("Bucket open / curl", Pair(keys, GameControls.BucketOut, GameControls.BucketIn), "right stick across"));
                break;
            case Machine.Dozer:
                rows.Add(new("Blade up / down", Pair(keys, GameControls.BladeUp, GameControls.BladeDown), "right stick fwd / back"));
                break;
            default:
                rows.Add(new("Bed up / down", Pair(keys, GameControls.BedUp, GameControls.BedDown), "d-pad up / down"));
                break;
        }

        rows.Add(new("Camera views", All(keys, GameControls.Camera), ""));
        rows.Add(new("Look around", "right mouse button", ""));
        rows.Add(new("Recover", All(keys, GameControls.Recover), "left stick press"));
        if (canSwitch)
        {
            rows.Add(new("Switch machine", All(keys, GameControls.SwitchMachine), "Y"));
        }

        rows.Add(new("Pause", "Escape", "B"));
        rows.Add(new("This card", All(keys, GameControls.ControlsOverlay), "View"));
        return rows;
    }

    private static string All(KeyBindings keys, string control)
    {
        var bound = keys.Keys(control);
        // Several keys are joined as alternatives with a slash; with none bound the join gives an
        // empty string and the cell stays blank.
        return bound.Length == 1 ? KeyNames.Name(bound[0]) : string.Join(" / ", Array.ConvertAll(bound, KeyNames.Name));
    }

    /// <summary>
    /// Here the slash parts two actions, so only the primary key of each is shown; listing
    /// alternatives too would make the row ambiguous.
    /// </summary>
    private static string Pair(KeyBindings keys, string first, string second) =>
        $"{KeyNames.Name(keys.Primary(first))} / {KeyNames.Name(keys.Primary(second))}";

    public enum Machine
    {
        Truck,
        Excavator,
        Dozer,
    }

    public sealed record Row(string Action, string Keys, string Pad);
}
