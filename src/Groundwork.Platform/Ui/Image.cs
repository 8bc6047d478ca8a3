using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Ui;

/// <summary>A coloured or textured rectangle, optionally filled only to a fraction (a bar).</summary>
public sealed class Image : UiElement
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The name of a picture the renderer draws (an icon of the game's own), or null for flat colour.</summary>
    public string? Picture { get; set; }

    public float Fill { get; set; } = 1f;

    public FillDirection FillDirection { get; set; } = FillDirection.LeftToRight;

    public float CornerRadius { get; set; }

    /// <summary>How far a picture is turned, in degrees clockwise on the screen.</summary>
    public float Rotation { get; set; }
}
