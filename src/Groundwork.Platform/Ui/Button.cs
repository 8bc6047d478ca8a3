using Groundwork.Platform.Input;
using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Ui;

/// <summary>
/// A pressable control. The pointer, its bound keys and its gamepad button all press it through
/// the same two events, so every on-screen control answers every device the same way.
/// </summary>
public sealed class Button : UiElement
{
    public UiEvent Pressed { get; } = new();

    public UiEvent Released { get; } = new();

    public string Label { get; set; } = "";

    public float FontSize { get; set; } = 44;

    public Colour Colour { get; set; } = Colour.FromHex(0xD0D0D0);

    public Colour LabelColour { get; set; } = Colour.Black;

    /// <summary>An icon of the game's own drawn on the button, or null.</summary>
    public string? Icon { get; set; }

    public float CornerRadius { get; set; } = 22;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether a press makes the UI click (pedals held for driving stay quiet).</summary>
    public bool Clicks { get; set; } = true;

    /// <summary>
    /// Whether a press clicks at this moment, for a button whose press may do nothing at all (a
    /// locked level card stays silent); null clicks always.
    /// </summary>
    public Func<bool>? ClicksWhen { get; set; }

    public Key[] Keys { get; set; } = [];

    public GamepadButton? PadButton { get; set; }

    public bool IsHeld { get; private set; }

    public bool IsHovered { get; internal set; }

    public override bool CatchesPointer => true;

    /// <summary>Presses the button (once until it is released).</summary>
    public void Press()
    {
        if (IsHeld || !Interactable || !IsLive)
        {
            return;
        }

        IsHeld = true;
        if (Clicks && (ClicksWhen is null || ClicksWhen()))
        {
            World.Audio.PlayOneShot("click", 0.6f);
        }

        Pressed.Invoke(World);
    }

    public void Release()
    {
        if (!IsHeld)
        {
            return;
        }

        IsHeld = false;
        Released.Invoke(World);
    }

    /// <summary>Lets go without firing the release, when the button disappears while held.</summary>
    internal void Drop() => IsHeld = false;

    internal override void OnRemoved() => Drop();
}
