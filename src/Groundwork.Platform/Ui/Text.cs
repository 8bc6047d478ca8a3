using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Ui;

/// <summary>A line or block of text, centred in its rectangle unless aligned otherwise.</summary>
public sealed class Text : UiElement
{
    public string Value { get; set; } = "";

    public float FontSize { get; set; } = 40;

    public bool Bold { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    public TextAlign Align { get; set; } = TextAlign.Centre;

    /// <summary>Breaks the text between words to keep it inside the rectangle, smaller if it must be to fit its height.</summary>
    public bool Wrap { get; set; }
}
