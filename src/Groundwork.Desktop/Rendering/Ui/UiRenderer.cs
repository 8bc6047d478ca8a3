/*
 * Turns a list of widgets into shapes, text and pictures, once per call to Draw. Each visible
 * widget gets a pixel box and a scale, then goes to the method for its type, and later widgets
 * paint over earlier ones. Shapes collect in the shared RoundedBoxes run, while text, icons and
 * view pictures are drawn by other painters. That run must therefore be finished before any of
 * those draws, or the stacking order breaks; DrawText and DrawIcon do this themselves.
 */
using System.Numerics;
using Groundwork.Desktop.Rendering.Fonts;
using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Desktop.Rendering.Scene;
using Groundwork.Platform.Ui;
using Raylib_cs;
using UiImage = Groundwork.Platform.Ui.Image;

namespace Groundwork.Desktop.Rendering.Ui;

/// <summary>
/// Draws the live widgets back to front, in canvas space scaled into the window's canvas area. Sizes
/// given in canvas units (corner radii, font sizes, depths) scale with the window and with the
/// widget's own scale, so a widget growing in from nothing grows its text and corners too.
/// </summary>
internal sealed class UiRenderer(TextPainter text, RoundedBoxes boxes, IconAtlas icons, ViewPictureCache views)
{
    /// <summary>
    /// These four are in canvas units and are multiplied by the widget's scale before use.
    /// </summary>
    private const float OutlineUnits = 3f;
    private const float ButtonDepthUnits = 8f;
    private const float ShadowUnits = 26f;
    private const float SliderLabelUnits = 30f;

    /// <summary>
    /// Only the black is used as it stands: each use replaces the alpha with its own strength.
    /// </summary>
    private static readonly Color Shadow = new(0, 0, 0, 255);

    public void Draw(IReadOnlyList<UiElement> order, CanvasViewport view)
    {
        // Must come before any shape, because each shape's centre is flipped against this height
        // as it is queued.
        boxes.BeginFrame(view.RenderHeight);
        for (var i = 0; i < order.Count; i++)
        {
            var e = order[i];
            if (e.Hidden)
            {
                continue;
            }

            var box = PixelBox(e, view);
            // Pixels per canvas unit for this widget: a view scale of 0.5 and a widget scale of 2
            // give 1. Only the vertical scale counts, so a widget stretched sideways keeps its
            // text size and corner radii.
            var scale = view.Scale * MathF.Abs(e.Transform.LossyScale.Y);
            switch (e)
            {
                case Panel p: DrawPanel(p, box, scale); break;
                case UiImage image: DrawImage(image, box, scale); break;
                case Text t: DrawText(t.Value, t.Bold, t.FontSize * scale, box, t.Align, t.Colour.ToRaylib(), t.Wrap); break;
                case Button b: DrawButton(b, box, scale); break;
                case Slider s: DrawSlider(s, box, scale); break;
                case Scrollbar bar: DrawScrollbar(bar, box); break;
                default: break;
            }
        }

        // Shapes after the last text or picture are still waiting here; this draws them and leaves
        // the shader mode.
        boxes.Finish();
    }

    private static Rectangle PixelBox(UiElement e, CanvasViewport view)
    {
        var size = e.ScaledSize;
        // Mirrored widgets have a negative size; the absolute value keeps their boxes drawable,
        // since RoundedBoxes skips any width or height that is not above zero.
        var w = MathF.Abs(size.X) * view.Scale;
        var h = MathF.Abs(size.Y) * view.Scale;
        var c = view.ToWindow(e.Centre);
        return new Rectangle(c.X - (w * 0.5f), c.Y - (h * 0.5f), w, h);
    }

    // Text and pictures have shaders of their own: the run of shapes before them ends first.
    private void DrawText(string value, bool bold, float pixelSize, Rectangle box, TextAlign align, Color colour, bool wrap = false)
    {
        boxes.Finish();
        text.Draw(value, bold, pixelSize, box, align, colour, wrap);
    }

    private void DrawIcon(string name, Vector2 centre, float size, Color colour, float rotation = 0f)
    {
        boxes.Finish();
        icons.Draw(name, centre, size, colour, rotation);
    }

    private static Vector2 Middle(Rectangle r) => new(r.X + (r.Width * 0.5f), r.Y + (r.Height * 0.5f));

    private void DrawPanel(Panel p, Rectangle box, float scale)
    {
        var radius = p.CornerRadius * scale;
        boxes.Fill(box, radius, p.Colour.ToRaylib());
        if (p.Outline is { } outline)
        {
            // The shader lays the outline inward from the same edge as the fill, so the panel does
            // not grow.
            boxes.Outline(box, radius, OutlineUnits * scale, outline.ToRaylib());
        }
    }

    private void DrawImage(UiImage image, Rectangle box, float scale)
    {
        if (image.Picture is { } picture)
        {
            boxes.Finish();
            // True also covers a view picture that is still waiting to be made: nothing is drawn
            // for now, and the name is not tried as an icon. Only a name that is not a known view
            // picture falls through to the icons.
            if (views.TryDraw(picture, box, image.Colour.ToRaylib()))
            {
                return;
            }

            DrawIcon(picture, Middle(box), MathF.Min(box.Width, box.Height), image.Colour.ToRaylib(), image.Rotation);
            return;
        }

        var fill = Math.Clamp(image.Fill, 0f, 1f);
        // A box 100 high with a fill of 0.25 starts 75 lower and is 25 high, so it grows up from
        // the bottom edge. A fill of 0 leaves an empty box, which RoundedBoxes skips.
        var filled = image.FillDirection == FillDirection.BottomToTop
            ? new Rectangle(box.X, box.Y + (box.Height * (1 - fill)), box.Width, box.Height * fill)
            : new Rectangle(box.X, box.Y, box.Width * fill, box.Height);
        boxes.Fill(filled, image.CornerRadius * scale, image.Colour.ToRaylib());
    }

    private void DrawButton(Button b, Rectangle box, float scale)
    {
        // The cap keeps the lip in proportion on low buttons: at scale 1, a height of 50 gives 6
        // pixels rather than 8.
        var depth = MathF.Min(ButtonDepthUnits * scale, box.Height * 0.12f);
        var radius = b.CornerRadius * scale;
        // Disabled wins over held, and held over hovered.
        var face = !b.Interactable ? b.Colour.Greyed() : b.IsHeld ? b.Colour.Scale(0.86f) : b.IsHovered ? b.Colour.Lighten(0.16f) : b.Colour;

        // The face rests on a darker lip and sinks onto it while held; the shadow tightens with it.
        var sink = b.IsHeld ? depth * 0.75f : 0f;
        var soft = ShadowUnits * scale * (b.IsHeld ? 0.6f : 1f);
        var shadow = new Rectangle(box.X + (soft * 0.1f), box.Y + depth + (soft * 0.35f), box.Width - (soft * 0.2f), box.Height - depth);
        boxes.Shadow(shadow, radius, soft, Shadow with { A = (byte)(b.Interactable ? 120 : 60) });
        boxes.Fill(new Rectangle(box.X, box.Y + depth, box.Width, box.Height - depth), radius, face.Scale(0.7f).ToRaylib());
        // Face and lip have the same height, so the strip of lip that shows is depth minus sink:
        // with a depth of 8, 8 pixels at rest and 2 while held. Label and icon are placed from
        // this box and so sink with the face.
        var top = new Rectangle(box.X, box.Y + sink, box.Width, box.Height - depth);
        boxes.Fill(top, radius, face.ToRaylib());

        var label = (b.Interactable ? b.LabelColour : b.LabelColour.Greyed()).ToRaylib();
        var fontPixels = b.FontSize * scale;
        if (b.Icon is not { } icon)
        {
            DrawText(b.Label, true, fontPixels, top, TextAlign.Centre, label);
            return;
        }

        // An icon alone sits in the middle; with a label, the pair is centred together.
        var iconSize = top.Height * 0.6f;
        var hasLabel = b.Label.Length > 0;
        var gap = hasLabel ? fontPixels * 0.35f : 0f;
        // Measured with the same weight and size as it is drawn, so the pair centres exactly. In a
        // face 200 wide, an icon of 30, a gap of 7 and a label of 63 start 50 from the left.
        var labelWidth = hasLabel ? text.Width(b.Label, true, fontPixels) : 0f;
        var left = top.X + ((top.Width - iconSize - gap - labelWidth) * 0.5f);
        DrawIcon(icon, new Vector2(left + (iconSize * 0.5f), top.Y + (top.Height * 0.5f)), iconSize, label);
        if (hasLabel)
        {
            DrawText(b.Label, true, fontPixels, new Rectangle(left + iconSize + gap, top.Y, labelWidth, top.Height), TextAlign.Left, label);
        }
    }

    private void DrawSlider(Slider s, Rectangle box, float scale)
    {
        var t = Math.Clamp(s.KnobAt, 0f, 1f);
        var thin = MathF.Min(box.Width, box.Height);
        var track = thin * 0.3f;
        // This is a radius: the knob is 88% as wide as the slider's shorter side, and fills it
        // while dragged.
        var knob = thin * (s.IsDragged ? 0.5f : 0.44f);
        Vector2 knobAt;
        Rectangle back, filled;
        if (s.Vertical)
        {
            var x = box.X + ((box.Width - track) * 0.5f);
            back = new Rectangle(x, box.Y, track, box.Height);
            // Vertical sliders fill from the bottom, so the knob is at the top when t is 1.
            filled = new Rectangle(x, box.Y + (box.Height * (1 - t)), track, box.Height * t);
            knobAt = new Vector2(box.X + (box.Width * 0.5f), box.Y + (box.Height * (1 - t)));
        }
        else
        {
            var y = box.Y + ((box.Height - track) * 0.5f);
            back = new Rectangle(box.X, y, box.Width, track);
            filled = new Rectangle(box.X, y, box.Width * t, track);
            knobAt = new Vector2(box.X + (box.Width * t), box.Y + (box.Height * 0.5f));
        }

        boxes.Fill(back, track * 0.5f, s.TrackColour.ToRaylib());
        boxes.Fill(filled, track * 0.5f, s.Colour.ToRaylib());
        var shadowSize = knob * 2.2f;
        // The radius passed is larger than half the box; it is capped there, which makes the
        // shadow round.
        boxes.Shadow(new Rectangle(knobAt.X - (shadowSize * 0.5f), knobAt.Y - (shadowSize * 0.5f) + (knob * 0.15f), shadowSize, shadowSize), shadowSize, knob * 0.5f, Shadow with { A = 110 });
        boxes.Circle(knobAt.X, knobAt.Y, knob, s.KnobColour.ToRaylib());
        boxes.Circle(knobAt.X, knobAt.Y, knob * 0.42f, s.Colour.ToRaylib());

        if (s.Label.Length > 0)
        {
            var size = SliderLabelUnits * scale;
            // Three times the slider's width and centred on it, so a label longer than the slider
            // stays centred above it. The offset of 1.1 knob radii keeps the text clear of the
            // knob.
            var labelBox = new Rectangle(box.X - box.Width, box.Y - (knob * 1.1f) - (size * 1.1f), box.Width * 3, size);
            DrawText(s.Label, true, size, labelBox, TextAlign.Centre, s.LabelColour.ToRaylib());
        }
    }

    private void DrawScrollbar(Scrollbar bar, Rectangle box)
    {
        var thin = MathF.Min(box.Width, box.Height);
        boxes.Fill(box, thin * 0.5f, bar.TrackColour.ToRaylib());
        var inset = thin * 0.15f;
        var inner = new Rectangle(box.X + inset, box.Y + inset, box.Width - (2 * inset), box.Height - (2 * inset));
        Rectangle handle;
        if (box.Width >= box.Height)
        {
            // The handle takes a quarter of the track but is never shorter than it is thick. A 200
            // by 20 bar has an inner track of 194 by 14 and a handle 48.5 long, which travels
            // 145.5 as Value goes from 0 to 1.
            var length = MathF.Max(inner.Width * 0.25f, inner.Height);
            handle = new Rectangle(inner.X + ((inner.Width - length) * bar.Value), inner.Y, length, inner.Height);
        }
        else
        {
            // Vertical bars read from the top: 1 is the top end.
            var length = MathF.Max(inner.Height * 0.25f, inner.Width);
            handle = new Rectangle(inner.X, inner.Y + ((inner.Height - length) * (1 - bar.Value)), inner.Width, length);
        }

        boxes.Fill(handle, MathF.Min(handle.Width, handle.Height) * 0.5f, bar.Colour.ToRaylib());
    }
}
