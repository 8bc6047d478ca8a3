using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;

namespace Groundwork.Ui;

/// <summary>Builds the game's widgets in its one theme. Positions are canvas units, origin bottom-left.</summary>
public static class UiKit
{
    public const float Width = 1920;
    public const float Height = 1080;

    public static SceneObject Canvas(World world, string name, int order = 0)
    {
        var root = world.Create(name);
        root.Add(new Canvas { Order = order });
        return root;
    }

    public static SceneObject Backdrop(World world, SceneObject parent, Colour colour)
    {
        var o = world.Create("Backdrop", parent);
        o.Transform.LocalPosition = new Vector3(Width / 2, Height / 2, 0);
        o.Add(new Image { Size = new Vector2(Width, Height), Colour = colour });
        return o;
    }

    public static SceneObject Panel(World world, SceneObject parent, string name, Vector2 centre, Vector2 size, bool blocking = false)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(centre, 0);
        o.Add(new Panel { Size = size, Colour = Theme.Panel, Outline = Theme.SlateLight, Blocking = blocking });
        return o;
    }

    public static Text Label(World world, SceneObject parent, string name, string text, Vector2 centre, float fontSize, Colour? colour = null, bool bold = false, float width = 1600)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(centre, 0);
        return o.Add(new Text
        {
            Value = text,
            FontSize = fontSize,
            Colour = colour ?? Theme.Text,
            Bold = bold,
            Size = new Vector2(width, fontSize * 1.4f),
        });
    }

    /// <summary>The screens' backdrop: dark slate with a band of construction yellow and hazard stripes.</summary>
    /// <param name="overWorld">A 3D world stands behind the screen (the menus' site): the slate only tints it and the band lets it show through.</param>
    public static void ScreenBackdrop(World world, SceneObject canvas, bool overWorld = false)
    {
        Backdrop(world, canvas, overWorld ? Theme.Slate.WithAlpha(70) : Theme.Slate);
        var band = world.Create("Band", canvas);
        band.Transform.LocalPosition = new Vector3(Width / 2, 140, 0);
        band.Add(new Image { Size = new Vector2(Width, 280), Colour = overWorld ? Theme.SlateLight.WithAlpha(215) : Theme.SlateLight });
        var stripe = world.Create("Stripe", canvas);
        stripe.Transform.LocalPosition = new Vector3(Width / 2, 286, 0);
        stripe.Add(new Image { Size = new Vector2(Width, 12), Colour = Theme.Yellow });
    }

    /// <summary>A dimming layer over the whole canvas that catches the pointer, behind a popup's card.</summary>
    public static SceneObject Shade(World world, SceneObject parent, byte alpha)
    {
        var shade = world.Create("Shade", parent);
        shade.Transform.LocalPosition = new Vector3(Width / 2, Height / 2, 0);
        shade.Add(new Panel { Size = new Vector2(Width, Height), Colour = Theme.Ink.WithAlpha(alpha), CornerRadius = 0, Blocking = true });
        return shade;
    }

    /// <summary>A round button showing one of the game's icons.</summary>
    public static Button IconButton(World world, SceneObject parent, string name, string icon, Vector2 centre, Script target, string operation, float size = 130)
    {
        var b = Button(world, parent, name, "", centre, target, operation, new Vector2(size, size));
        b.Icon = icon;
        b.CornerRadius = size / 2;
        b.Colour = Theme.SlateLight;
        b.LabelColour = Theme.Text;
        return b;
    }

    /// <summary>A picture of the game's own (star, lock, gear, sound icons) on its own object.</summary>
    public static Image Picture(World world, SceneObject parent, string name, string picture, Vector2 centre, float size, Colour colour)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(centre, 0);
        return o.Add(new Image { Picture = picture, Size = new Vector2(size, size), Colour = colour });
    }

    /// <summary>A button named after the operation it is bound to.</summary>
    public static Button Button(World world, SceneObject parent, string name, string label, Vector2 centre, Script target, string operation, Vector2? size = null)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(centre, 0);
        var b = o.Add(new Button { Label = label, Size = size ?? new Vector2(420, 110), Colour = Theme.Yellow, LabelColour = Theme.Ink });
        b.Pressed.Bind(target, operation);
        return b;
    }
}
