using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Ui;

/// <summary>A scroll position from 0 to 1.</summary>
public sealed class Scrollbar : UiElement
{
    private float value;

    public UiEvent ValueChanged { get; } = new();

    public Colour Colour { get; set; } = Colour.White;

    public override bool CatchesPointer => true;

    public float Value
    {
        get => value;
        set
        {
            var v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (v == this.value)
            {
                return;
            }

            this.value = v;
            if (IsAttached)
            {
                ValueChanged.Invoke(World);
            }
        }
    }
}
