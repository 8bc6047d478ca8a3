using Groundwork.Platform.Rendering;

namespace Groundwork.Ui;

/// <summary>The colours of the game's UI: construction yellow on dark slate.</summary>
public static class Theme
{
    public static readonly Colour Yellow = Colour.FromHex(0xF2B705);
    public static readonly Colour DeepYellow = Colour.FromHex(0xD99A00);
    public static readonly Colour Ink = Colour.FromHex(0x1B1F24);
    public static readonly Colour Slate = Colour.FromHex(0x232A33);
    public static readonly Colour SlateLight = Colour.FromHex(0x36404C);
    public static readonly Colour Panel = Colour.FromHex(0x1E252D, 235);

    /// <summary>The dark groove of a slider or a scrollbar.</summary>
    public static readonly Colour Track = Colour.FromHex(0x0F1318, 190);

    /// <summary>The face of a full-screen card (the house ads'), a shade lighter than a panel.</summary>
    public static readonly Colour Card = Colour.FromHex(0x2B3440);

    /// <summary>What darkens the whole screen behind a full-screen card.</summary>
    public static readonly Colour Shade = Colour.FromHex(0x0E1116, 235);
    public static readonly Colour Text = Colour.FromHex(0xF4F1EA);
    public static readonly Colour MutedText = Colour.FromHex(0xB7BDC6);

    /// <summary>Pure white, for the one big figure on a card (the house ad's countdown).</summary>
    public static readonly Colour Bright = Colour.White;
    public static readonly Colour Sky = Colour.FromHex(0x8EC3E6);
    public static readonly Colour Danger = Colour.FromHex(0xD9483B);
    public static readonly Colour Go = Colour.FromHex(0x3FA34D);
}
