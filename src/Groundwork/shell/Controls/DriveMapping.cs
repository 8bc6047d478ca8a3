using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;

namespace Groundwork.Shell.Controls;

/// <summary>
/// Turns the pedals on screen (pressed by the pointer, their keys or their pad buttons), the pad's
/// triggers and its left stick into one machine's <see cref="DriveIntent"/>. The pad reaches the
/// machine only while its pedals take keys: not while they are hidden (a help card, a popup) or lie
/// under a modal layer.
/// </summary>
public sealed class DriveMapping
{
    /// <summary>How far a pad's trigger is pulled before it counts as a pedal pressed, from 0 to 1.</summary>
    public const float TriggerPull = 0.5f;

    /// <summary>How far the left stick is pushed across before it steers.</summary>
    public const float StickDeadZone = 0.15f;

    public DriveMapping(Pedals pedals, bool stickSteers)
    {
        Pedals = pedals;
        StickSteers = stickSteers;
    }

    public Pedals Pedals { get; }

    /// <summary>Whether the pad's left stick steers; not while it works the excavator's arm.</summary>
    public bool StickSteers { get; }

    /// <summary>
    /// Gives the pedals their keys and pad buttons from the player's bindings: the d-pad steers
    /// every machine and the pad's west button holds the handbrake.
    /// </summary>
    public static void Assign(Pedals pedals, KeyBindings keys)
    {
        pedals.Gas.Keys = keys.Keys(GameControls.Gas);
        pedals.Reverse.Keys = keys.Keys(GameControls.Reverse);
        pedals.Left.Keys = keys.Keys(GameControls.SteerLeft);
        pedals.Left.PadButton = GamepadButton.DpadLeft;
        pedals.Right.Keys = keys.Keys(GameControls.SteerRight);
        pedals.Right.PadButton = GamepadButton.DpadRight;
        pedals.Handbrake.Keys = keys.Keys(GameControls.Handbrake);
        pedals.Handbrake.PadButton = GamepadButton.West;
    }

    public DriveIntent Read(World world)
    {
        var input = world.Input;
        var pad = PadReaches(world);
        var padGas = pad ? input.Axis(GamepadAxis.RightTrigger) : 0f;
        var padBack = pad ? input.Axis(GamepadAxis.LeftTrigger) : 0f;
        var gas = Pedals.Gas.IsHeld ? 1f : padGas;
        var back = Pedals.Reverse.IsHeld ? 1f : padBack;
        var steer = (Pedals.Right.IsHeld ? 1f : 0f) - (Pedals.Left.IsHeld ? 1f : 0f);
        var stick = pad ? input.Axis(GamepadAxis.LeftX) : 0f;
        if (steer == 0f && StickSteers && MathF.Abs(stick) > StickDeadZone)
        {
            steer = stick;
        }

        return new DriveIntent(
            Math.Clamp(gas - back, -1f, 1f),
            Math.Clamp(steer, -1f, 1f),
            Pedals.Handbrake.IsHeld,
            padGas > TriggerPull || padBack > TriggerPull);
    }

    private bool PadReaches(World world) => Pedals.Gas.IsLive && world.Ui.KeysReach(Pedals.Gas.Object);
}
