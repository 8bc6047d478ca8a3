using System.Numerics;
using Groundwork.Guidance;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Ui;
using Groundwork.Ui;

namespace Groundwork.Scenes.Level;

/// <summary>
/// The way to the objective: the beacon over it on the site, the arrow with its distance at the
/// screen's edge, and the pickup count under the job bar, all driven by one <see cref="ObjectiveGuide"/>.
/// </summary>
public static class GuideHud
{
    /// <summary>The guide with its beacon and widgets; the level's goals and the job panel are given to it once they are built.</summary>
    public static ObjectiveGuide Build(World world, SceneObject canvas)
    {
        var pointer = world.Create("ObjectivePointer", canvas);
        var back = UiKit.Panel(world, pointer, "ObjectivePointerBack", Vector2.Zero, new Vector2(210, 210));
        back.Get<Panel>()!.CornerRadius = 40;
        var arrow = world.Create("ObjectiveArrow", pointer).Add(new Image { Picture = "gas", Size = new Vector2(110, 110), Colour = Theme.Yellow });
        var distance = UiKit.Label(world, pointer, "ObjectiveDistance", "0 m", new Vector2(0, -90), 40, Theme.Text, bold: true, width: 240);
        pointer.SetActive(false);

        var count = UiKit.Panel(world, canvas, "PickupCount", new Vector2(250, 780), new Vector2(420, 80));
        var countText = UiKit.Label(world, count, "PickupCountText", "", Vector2.Zero, 40, Theme.Text, bold: true, width: 400);
        UiScaling.Apply(UiScaling.Of(world), count);
        count.SetActive(false);

        var beacon = Beacon(world);
        return canvas.Add(new ObjectiveGuide
        {
            Beacon = beacon,
            BeaconColumn = beacon.Find("Column"),
            Pointer = pointer,
            PointerArrow = arrow,
            PointerDistance = distance,
            PointerBack = back,
            Count = count,
            CountText = countText,
        });
    }

    /// <summary>
    /// Gives the arrow every panel, button and slider of play on <paramref name="canvas"/> to keep
    /// off: the machine's controls and the HUD's cards, whichever shows in the layout of the moment.
    /// The arrow's own and the popups' are left out: a popup's shade lies over the arrow anyway.
    /// </summary>
    public static void KeepClear(ObjectiveGuide guide, SceneObject canvas)
    {
        var clear = new List<UiElement>();
        for (var i = 0; i < canvas.ChildCount; i++)
        {
            var part = canvas.GetChild(i);
            if (part != guide.Pointer && !IsPopup(part))
            {
                Gather(part, clear);
            }
        }

        guide.KeepClearOf = [.. clear];
    }

    private static bool IsPopup(SceneObject part)
    {
        for (var i = 0; i < part.ChildCount; i++)
        {
            if (part.GetChild(i).Get<Panel>() is { Blocking: true })
            {
                return true;
            }
        }

        return false;
    }

    private static void Gather(SceneObject o, List<UiElement> into)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement e and (Panel or Button or Slider))
            {
                into.Add(e);
            }
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            Gather(o.GetChild(i), into);
        }
    }

    /// <summary>A tall column of light over a chevron pointing down at the objective, seen from across the site.</summary>
    private static SceneObject Beacon(World world)
    {
        var beacon = world.Create("ObjectiveBeacon");
        var column = MeshCache.Get("objective-column", b => b.Cylinder(new Vector3(0, 39f, 0), Axis.Y, 1.5f, 60f, 12, Colour.White));
        var light = ModelParts.Glow();
        light.Colour = Colour.FromHex(0xFF4A10, 230);
        ModelParts.Shown(world, "Column", beacon, column, light).Get<MeshRenderer>()!.CastsShadows = false;
        var chevron = MeshCache.Get("objective-chevron", b => b.Frustum(Vector3.Zero, Axis.Y, 0f, 2.2f, 3f, 12, Palette.HiVis));
        ModelParts.Shown(world, "Chevron", beacon, chevron, ModelParts.Glow(), new Vector3(0, 6f, 0)).Get<MeshRenderer>()!.CastsShadows = false;
        beacon.SetActive(false);
        return beacon;
    }
}
