using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;
using Groundwork.Shell.Controls;

namespace Groundwork.Machine.Panels;

/// <summary>
/// Trades the big touch controls for a strip of key hints and back. In <see cref="OnScreenControls.Auto"/>
/// the strip takes their place once a key or the pad is used, and they return when the mouse comes
/// onto one of them. Only their drawing changes: they stay live, so their keys and the pad still
/// work them, and their objects keep the active states the level gave them.
/// </summary>
public sealed class OnScreenLayout : Script
{
    private const float StickUse = 0.5f;
    private const float TriggerUse = 0.75f;
    private static readonly Key[] Keys = Array.FindAll(Enum.GetValues<Key>(), static k => k != Key.None);
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    public OnScreenControls Mode;

    /// <summary>The big touch controls: pedals, arrows, handbrake.</summary>
    public UiElement[] Touch = [];

    /// <summary>The widgets of the key-hint strip.</summary>
    public UiElement[] Hints = [];

    public Text? HintText;

    public string KeyHints = "";

    public string PadHints = "";

    /// <summary>Groups of controls that stand elsewhere while the touch controls are drawn.</summary>
    public LayoutShift[] Shifts = [];

    private bool shown;

    /// <summary>Whether the key hints stand in for the touch controls.</summary>
    public bool IsCompact { get; private set; }

    /// <summary>Whether the hints name the pad's inputs (the pad was used last) rather than the keys.</summary>
    public bool ShowsPad { get; private set; }

    protected override void OnStart() => Show(Mode == OnScreenControls.Never, pad: false);

    protected override void OnFrame()
    {
        var input = World.Input;
        var compact = IsCompact;
        var pad = ShowsPad;
        if (KeysUsed(input))
        {
            (compact, pad) = (true, false);
        }
        else if (PadUsed(input))
        {
            (compact, pad) = (true, true);
        }
        else if (compact && MouseOnTouch(input))
        {
            compact = false;
        }

        Show(Mode switch
        {
            OnScreenControls.Always => false,
            OnScreenControls.Never => true,
            _ => compact,
        }, pad);
    }

    private void Show(bool compact, bool pad)
    {
        if (shown && compact == IsCompact && pad == ShowsPad)
        {
            return;
        }

        (shown, IsCompact, ShowsPad) = (true, compact, pad);
        foreach (var e in Touch)
        {
            e.Hidden = compact;
        }

        foreach (var e in Hints)
        {
            e.Hidden = !compact;
        }

        HintText?.Value = pad ? PadHints : KeyHints;
        foreach (var shift in Shifts)
        {
            shift.Group.Transform.LocalPosition = compact ? shift.Compact : shift.Touch;
        }
    }

    private static bool KeysUsed(InputState input)
    {
        foreach (var key in Keys)
        {
            if (input.WentDown(key))
            {
                return true;
            }
        }

        return false;
    }

    private static bool PadUsed(InputState input)
    {
        foreach (var button in PadButtons)
        {
            if (input.WentDown(button))
            {
                return true;
            }
        }

        // A trigger that was never pulled can read half way on some pads: only a firm pull counts.
        return MathF.Abs(input.Axis(GamepadAxis.LeftX)) > StickUse || MathF.Abs(input.Axis(GamepadAxis.LeftY)) > StickUse
            || MathF.Abs(input.Axis(GamepadAxis.RightX)) > StickUse || MathF.Abs(input.Axis(GamepadAxis.RightY)) > StickUse
            || input.Axis(GamepadAxis.LeftTrigger) > TriggerUse || input.Axis(GamepadAxis.RightTrigger) > TriggerUse;
    }

    /// <summary>The mouse moved or pressed where a touch control stands, other than while orbiting the view.</summary>
    private bool MouseOnTouch(InputState input)
    {
        if (input.SecondaryHeld || (input.PointerDelta == Vector2.Zero && !input.PointerWentDown))
        {
            return false;
        }

        foreach (var e in Touch)
        {
            if (e.IsLive && e.Contains(input.Pointer))
            {
                return true;
            }
        }

        return false;
    }
}
