using Groundwork.Platform.Input;
using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Ui;

/// <summary>A value in a range, dragged along its long side, or nudged by keys and a gamepad axis.</summary>
public sealed class Slider : UiElement
{
    private float value;

    public float Min { get; set; }

    public float Max { get; set; } = 1f;

    public bool Vertical { get; set; }

    /// <summary>
    /// The range runs the other way on screen: <see cref="Max"/> at the left (or bottom), so the knob
    /// moves the way the thing it works moves.
    /// </summary>
    public bool Reversed { get; set; }

    public UiEvent ValueChanged { get; } = new();

    /// <summary>The filled part of the track and the knob's middle.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The track's groove, seen where the value has not reached.</summary>
    public Colour TrackColour { get; set; } = Colour.FromHex(0x404040, 190);

    /// <summary>The knob's rim.</summary>
    public Colour KnobColour { get; set; } = Colour.White;

    public Colour LabelColour { get; set; } = Colour.White;

    public string Label { get; set; } = "";

    /// <summary>Keys that move the value down and up while held, at <see cref="KeyRate"/> of the range a second.</summary>
    public Key DecreaseKey { get; set; }

    public Key IncreaseKey { get; set; }

    /// <summary>Gamepad buttons that move the value down and up while held, like the keys.</summary>
    public GamepadButton? DecreasePad { get; set; }

    public GamepadButton? IncreasePad { get; set; }

    public GamepadAxis? Axis { get; set; }

    public bool InvertAxis { get; set; }

    public float KeyRate { get; set; } = 0.5f;

    /// <summary>
    /// Seconds a held key or pad button takes to bring the value up to its full <see cref="KeyRate"/>;
    /// it starts at <see cref="KeyRampStart"/> of it, so a tap moves a little and a long hold moves
    /// fast. 0 moves at the full rate at once. The analogue axis needs no ramp: the stick is its own.
    /// </summary>
    public float KeyRampSeconds { get; set; }

    public float KeyRampStart { get; set; } = 0.15f;

    private float keyHeldSeconds;

    public bool IsDragged { get; internal set; }

    public override bool CatchesPointer => true;

    public float Value
    {
        get => value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float Normalised => Max > Min ? (value - Min) / (Max - Min) : 0f;

    /// <summary>Where the knob stands along the slider, 0 at its left (or bottom) end to 1.</summary>
    public float KnobAt => Reversed ? 1f - Normalised : Normalised;

    /// <summary>Moves the value by its keys, pad buttons and axis for one frame of <paramref name="dt"/> seconds.</summary>
    internal void Drive(InputState input, float dt)
    {
        var keys = 0f;
        if (DecreaseKey != Key.None && input.IsHeld(DecreaseKey))
        {
            keys -= 1f;
        }

        if (IncreaseKey != Key.None && input.IsHeld(IncreaseKey))
        {
            keys += 1f;
        }

        if (DecreasePad is { } down && input.IsHeld(down))
        {
            keys -= 1f;
        }

        if (IncreasePad is { } up && input.IsHeld(up))
        {
            keys += 1f;
        }

        keyHeldSeconds = keys != 0f ? keyHeldSeconds + dt : 0f;
        var direction = keys * KeyRamp();
        if (Axis is { } axis)
        {
            var a = input.Axis(axis);
            if (MathF.Abs(a) > 0.15f)
            {
                direction += InvertAxis ? -a : a;
            }
        }

        if (direction != 0f)
        {
            Value += direction * KeyRate * (Max - Min) * dt;
        }
    }

    private float KeyRamp() =>
        KeyRampSeconds > 0f ? Math.Min(1f, KeyRampStart + ((1f - KeyRampStart) * keyHeldSeconds / KeyRampSeconds)) : 1f;

    /// <summary>Sets the value without firing the event (for authoring).</summary>
    public void SetWithoutNotify(float v) => SetValue(v, notify: false);

    private void SetValue(float v, bool notify)
    {
        var clamped = float.IsFinite(v) ? Math.Clamp(v, Math.Min(Min, Max), Math.Max(Min, Max)) : Min;
        if (clamped == value)
        {
            return;
        }

        value = clamped;
        if (notify && IsAttached)
        {
            ValueChanged.Invoke(World);
        }
    }
}
