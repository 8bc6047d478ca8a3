using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Ui;

/// <summary>A rounded, filled rectangle; blocks the pointer when <see cref="Blocking"/> is set.</summary>
public sealed class Panel : UiElement
{
    public Colour Colour { get; set; } = Colour.FromHex(0x202020, 230);

    public float CornerRadius { get; set; } = 24;

    public Colour? Outline { get; set; }

    public bool Blocking { get; set; }

    public override bool CatchesPointer => Blocking;
}
