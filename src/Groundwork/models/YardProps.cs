using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>Working pieces of the yard and the harbour: the receiver pit, the conveyor and open water.</summary>
public static class YardProps
{
    /// <summary>
    /// A square concrete hopper on the ground, <paramref name="size"/> across and 0.8 m high, with a
    /// hazard-striped rim. Its child "PitFill" (inactive) is the sand inside: its origin is on the
    /// floor, so scaling its Y fills the pit from the bottom (a Y scale of 1 brims it).
    /// </summary>
    public static SceneObject ReceiverPit(World world, SceneObject? parent = null, float size = 4.5f)
    {
        const float Wall = 0.3f;
        const float Height = 0.8f;
        var inner = size - (2 * Wall);
        var walls = MeshCache.Get($"pit:{size}", b =>
        {
            var edge = (size - Wall) * 0.5f;
            b.Box(new Vector3(-edge, Height * 0.5f, 0), new Vector3(Wall, Height, size), Colour.White)
                .Box(new Vector3(edge, Height * 0.5f, 0), new Vector3(Wall, Height, size), Colour.White)
                .Box(new Vector3(0, Height * 0.5f, -edge), new Vector3(inner, Height, Wall), Colour.White)
                .Box(new Vector3(0, Height * 0.5f, edge), new Vector3(inner, Height, Wall), Colour.White)
                .Flat(new Vector3(0, 0.02f, 0), inner, inner, Palette.DarkStone);
            return b;
        });
        var pit = ModelParts.Shown(world, "ReceiverPit", parent, walls, ModelParts.Textured(TextureNames.Concrete, 2f));
        var rim = MeshCache.Get($"pit-rim:{size}", b =>
        {
            var edge = (size - Wall) * 0.5f;
            b.Box(new Vector3(-edge, Height + 0.03f, 0), new Vector3(Wall, 0.06f, size), Colour.White)
                .Box(new Vector3(edge, Height + 0.03f, 0), new Vector3(Wall, 0.06f, size), Colour.White)
                .Box(new Vector3(0, Height + 0.03f, -edge), new Vector3(inner, 0.06f, Wall), Colour.White)
                .Box(new Vector3(0, Height + 0.03f, edge), new Vector3(inner, 0.06f, Wall), Colour.White);
            return b;
        });
        ModelParts.Shown(world, "PitRim", pit, rim, ModelParts.Textured(TextureNames.Hazard, 0.6f));
        var fillMesh = MeshCache.Get($"pit-fill:{size}", b => b.Box(new Vector3(0, Height * 0.5f, 0), new Vector3(inner - 0.02f, Height, inner - 0.02f), Colour.White));
        var fill = ModelParts.Shown(world, "PitFill", pit, fillMesh, ModelParts.Textured(TextureNames.Sand, 2f), new Vector3(0, 0.02f, 0));
        fill.SetActive(false);
        return pit;
    }

    /// <summary>
    /// An inclined belt conveyor running along +Z: <paramref name="length"/> metres of ground,
    /// rising <paramref name="rise"/> metres from its low end 0.8 m up. The belt's top is the child
    /// "Frame/Belt", textured with "belt" whose V runs along the belt, so moving its material's
    /// texture offset along Y runs the belt.
    /// </summary>
    public static SceneObject Conveyor(World world, SceneObject? parent = null, float length = 12f, float rise = 3f)
    {
        const float Width = 1.0f;
        const float Low = 0.8f;
        var run = MathF.Sqrt((length * length) + (rise * rise));
        var legs = MeshCache.Get($"conveyor-legs:{length}:{rise}", b =>
        {
            foreach (var along in (ReadOnlySpan<float>)[0.08f, 0.5f, 0.92f])
            {
                var top = Low + (rise * along) - 0.2f;
                foreach (var x in (ReadOnlySpan<float>)[-0.6f, 0.6f])
                {
                    b.Box(new Vector3(x, top * 0.5f, length * along), new Vector3(0.1f, top, 0.1f), Palette.Yellow);
                }

                b.Box(new Vector3(0, top * 0.55f, length * along), new Vector3(1.2f, 0.08f, 0.08f), Palette.DeepYellow);
            }

            return b;
        });
        var conveyor = ModelParts.Shown(world, "Conveyor", parent, legs, ModelParts.Paint());

        var frameMesh = MeshCache.Get($"conveyor-frame:{run}", b =>
        {
            foreach (var x in (ReadOnlySpan<float>)[-0.58f, 0.58f])
            {
                b.Box(new Vector3(x, -0.05f, run * 0.5f), new Vector3(0.1f, 0.25f, run), Palette.Yellow);
            }

            return b.Cylinder(new Vector3(0, -0.06f, 0), Axis.X, 0.12f, Width + 0.06f, 10, Palette.Steel)
                .Cylinder(new Vector3(0, -0.06f, run), Axis.X, 0.12f, Width + 0.06f, 10, Palette.Steel)
                .Box(new Vector3(0, -0.14f, run * 0.5f), new Vector3(Width, 0.04f, run), Palette.Dark);
        });
        var frame = ModelParts.Shown(world, "Frame", conveyor, frameMesh, ModelParts.Paint(), new Vector3(0, Low, 0));
        frame.Transform.LocalEulerAngles = new Vector3(-MathF.Atan2(rise, length) * 180f / MathF.PI, 0, 0);
        var beltMesh = MeshCache.Get($"conveyor-belt:{run}", b => b.Box(new Vector3(0, 0.04f, run * 0.5f), new Vector3(Width, 0.04f, run), Colour.White));
        ModelParts.Shown(world, "Belt", frame, beltMesh, ModelParts.Textured(TextureNames.Belt, 2f, 0.15f));
        return conveyor;
    }

    /// <summary>A flat sheet of water at y = 0, centred on the origin; its texture offset scrolls the ripples.</summary>
    public static SceneObject Water(World world, SceneObject? parent = null, float sizeX = 60f, float sizeZ = 60f)
    {
        var mesh = MeshCache.Get($"water:{sizeX}x{sizeZ}", b => b.Flat(Vector3.Zero, sizeX, sizeZ, Colour.White));
        var water = ModelParts.Shown(world, "Water", parent, mesh, ModelParts.Textured(TextureNames.Water, 6f, 0.8f));
        water.Get<MeshRenderer>()!.CastsShadows = false;
        return water;
    }
}
