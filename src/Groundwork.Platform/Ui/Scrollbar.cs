/*
 * Holds a scroll position that UiSystem moves from the pointer and wheel, and that
 * ScrollView.Follow reads to place its row.
 */
using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Ui;

/// <summary>A scroll position from 0 to 1.</summary>
public sealed class Scrollbar : UiElement
{
    private float value;

    public UiEvent ValueChanged { get; } = new();

    /// <summary>The handle.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The groove the handle runs in.</summary>
    public Colour TrackColour { get; set; } = Colour.FromHex(0x404040, 190);

    public override bool CatchesPointer => true;

    public float Value
    {
        get => value;
        set
        {
            // Writing 1.3 stores 1, and NaN or infinity stores 0, so the row's offset never turns
            // non-finite through this value.
            var v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (v == this.value)
            {
                return;
            }

            this.value = v;
            // World is needed to run the bindings, so a value set before attachment is stored
            // silently.
            if (IsAttached)
            {
                ValueChanged.Invoke(World);
            }
        }
    }
}
