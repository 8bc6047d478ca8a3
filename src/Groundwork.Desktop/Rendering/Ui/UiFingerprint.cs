using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Platform.Ui;
using UiImage = Groundwork.Platform.Ui.Image;

namespace Groundwork.Desktop.Rendering.Ui;

/// <summary>
/// A hash of everything <see cref="UiRenderer"/> draws from the live widgets, and of the size drawn
/// to: while it stays the same, a screen without a 3D world would be drawn to the same pixels.
/// It runs every frame of such a screen, so it allocates nothing (enums go in as numbers).
/// </summary>
internal static class UiFingerprint
{
    public static int Of(IReadOnlyList<UiElement> order, CanvasViewport view)
    {
        var hash = new HashCode();
        hash.Add(view.RenderWidth);
        hash.Add(view.RenderHeight);
        hash.Add(order.Count);
        for (var i = 0; i < order.Count; i++)
        {
            var e = order[i];
            hash.Add(e.GetType());
            hash.Add(e.Centre);
            hash.Add(e.ScaledSize);
            hash.Add(e.Transform.LossyScale.Y);
            switch (e)
            {
                case Panel p:
                    hash.Add(p.Colour);
                    hash.Add(p.CornerRadius);
                    hash.Add(p.Outline is { } outline ? outline.GetHashCode() : 0);
                    break;
                case UiImage image:
                    hash.Add(image.Colour);
                    hash.Add(image.Picture);
                    hash.Add(image.Fill);
                    hash.Add((int)image.FillDirection);
                    hash.Add(image.CornerRadius);
                    break;
                case Text t:
                    hash.Add(t.Value);
                    hash.Add(t.FontSize);
                    hash.Add(t.Bold);
                    hash.Add(t.Colour);
                    hash.Add((int)t.Align);
                    break;
                case Button b:
                    hash.Add(b.Label);
                    hash.Add(b.FontSize);
                    hash.Add(b.Colour);
                    hash.Add(b.LabelColour);
                    hash.Add(b.Icon);
                    hash.Add(b.CornerRadius);
                    hash.Add(b.Interactable);
                    hash.Add(b.IsHeld);
                    hash.Add(b.IsHovered);
                    break;
                case Slider s:
                    hash.Add(s.Normalised);
                    hash.Add(s.Vertical);
                    hash.Add(s.Colour);
                    hash.Add(s.TrackColour);
                    hash.Add(s.KnobColour);
                    hash.Add(s.LabelColour);
                    hash.Add(s.Label);
                    hash.Add(s.IsDragged);
                    break;
                case Scrollbar bar:
                    hash.Add(bar.Value);
                    hash.Add(bar.Colour);
                    hash.Add(bar.TrackColour);
                    break;
                default:
                    break;
            }
        }

        return hash.ToHashCode();
    }
}
