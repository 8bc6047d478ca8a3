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

    public UiEvent ValueChanged { get; } = new();

    public Colour Colour { get; set; } = Colour.FromHex(0xF2B705);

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

    public bool IsDragged { get; internal set; }

    public override bool CatchesPointer => true;

    public float Value
    {
        get => value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float Normalised => Max > Min ? (value - Min) / (Max - Min) : 0f;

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
