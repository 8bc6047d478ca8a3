/*
 * Holds the names that tie a control together across the code, and gives each its default keys
 * through Define. The mappings use these names to fetch keys from KeyBindings, and ControlLabels
 * uses them to find the wording, so a new control needs a constant, a Define call and a label.
 */
using Groundwork.Platform.Input;

namespace Groundwork.Shell.Controls;

/// <summary>Every control of the game by name, with its default keys. The player can rebind the first.</summary>
public static class GameControls
{
    public const string Gas = "Gas";
    public const string Reverse = "Reverse";
    public const string SteerLeft = "SteerLeft";
    public const string SteerRight = "SteerRight";
    public const string Handbrake = "Handbrake";
    public const string SwingLeft = "SwingLeft";
    public const string SwingRight = "SwingRight";
    public const string BoomUp = "BoomUp";
    public const string BoomDown = "BoomDown";
    public const string StickOut = "StickOut";
    public const string StickIn = "StickIn";
    public const string BucketOut = "BucketOut";
    public const string BucketIn = "BucketIn";
    public const string BedDown = "BedDown";
    public const string BedUp = "BedUp";
    public const string BladeDown = "BladeDown";
    public const string BladeUp = "BladeUp";
    public const string Recover = "Recover";
    public const string SwitchMachine = "SwitchMachine";
    public const string ControlsOverlay = "ControlsOverlay";
    public const string Camera = "Camera";

    /// <summary>
    /// No key appears twice among these defaults, so KeyClashes.Find has no pair to report for
    /// them; keep that true when adding one.
    /// </summary>
    public static void Define(KeyBindings bindings)
    {
        // DriveMapping.Assign hands over the full key list, so the arrow works beside the letter.
        // Joint and bed sliders take the Primary key alone.
        bindings.Define(Gas, Key.W, Key.Up);
        bindings.Define(Reverse, Key.S, Key.Down);
        bindings.Define(SteerLeft, Key.A, Key.Left);
        bindings.Define(SteerRight, Key.D, Key.Right);
        bindings.Define(Handbrake, Key.Space);
        bindings.Define(SwingLeft, Key.Q);
        bindings.Define(SwingRight, Key.E);
        bindings.Define(BoomUp, Key.R);
        bindings.Define(BoomDown, Key.F);
        bindings.Define(StickOut, Key.T);
        bindings.Define(StickIn, Key.G);
        bindings.Define(BucketOut, Key.Y);
        bindings.Define(BucketIn, Key.H);
        bindings.Define(BedDown, Key.Z);
        bindings.Define(BedUp, Key.X);
        // Up is not always the increasing side: BladeUp decreases its slider, while BedUp
        // increases its own.
        bindings.Define(BladeDown, Key.U);
        bindings.Define(BladeUp, Key.J);
        bindings.Define(Recover, Key.Backspace);
        bindings.Define(SwitchMachine, Key.Tab);
        bindings.Define(ControlsOverlay, Key.F1);
        bindings.Define(Camera, Key.C);
    }
}
