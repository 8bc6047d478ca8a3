using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>The pieces of a road and its furniture: asphalt with markings, parking bay lines, the finish gate.</summary>
public static class RoadProps
{
    private const float LineWidth = 0.15f;

    /// <summary>
    /// A straight stretch of asphalt along Z, centred on the origin, its surface 2 cm above the
    /// ground, with edge lines and a dashed centre line as a child "Markings".
    /// </summary>
    public static SceneObject Road(World world, SceneObject? parent = null, float length = 20f, float width = 8f)
    {
        var slab = MeshCache.Get($"road:{length}x{width}", b => b.Box(new Vector3(0, -0.04f, 0), new Vector3(width, 0.12f, length), Colour.White));
        var road = ModelParts.Shown(world, "Road", parent, slab, ModelParts.Textured(TextureNames.Asphalt, 4f));
        var lines = MeshCache.Get($"road-lines:{length}x{width}", b =>
        {
            var edge = (width * 0.5f) - 0.35f;
            b.Flat(new Vector3(-edge, 0.025f, 0), LineWidth, length, Palette.White)
                .Flat(new Vector3(edge, 0.025f, 0), LineWidth, length, Palette.White);
            for (var z = (-length * 0.5f) + 1.5f; z + 1.5f <= length * 0.5f; z += 6f)
            {
                b.Flat(new Vector3(0, 0.025f, z), LineWidth, 3f, Palette.White);
            }

            return b;
        });
        ModelParts.Shown(world, "Markings", road, lines, ModelParts.Matt());
        return road;
    }

    /// <summary>A parking bay: lines down both sides and across the far (-Z) end, open towards +Z.</summary>
    public static SceneObject BayLines(World world, SceneObject? parent = null, float width = 4f, float length = 10f)
    {
        var mesh = MeshCache.Get($"bay:{width}x{length}", b => b
            .Flat(new Vector3(-width * 0.5f, 0.03f, 0), LineWidth, length, Palette.White)
            .Flat(new Vector3(width * 0.5f, 0.03f, 0), LineWidth, length, Palette.White)
            .Flat(new Vector3(0, 0.03f, -length * 0.5f), width + LineWidth, LineWidth, Palette.White));
        return ModelParts.Shown(world, "BayLines", parent, mesh, ModelParts.Matt());
    }

    /// <summary>Two posts <paramref name="span"/> apart across X and a chequered banner between their tops.</summary>
    public static SceneObject FinishGate(World world, SceneObject? parent = null, float span = 10f)
    {
        var mesh = MeshCache.Get($"finish-gate:{span}", b =>
        {
            var half = span * 0.5f;
            foreach (var x in (ReadOnlySpan<float>)[-half, half])
            {
                b.Box(new Vector3(x, 2.6f, 0), new Vector3(0.35f, 5.2f, 0.35f), Palette.Charcoal)
                    .Box(new Vector3(x, 0.2f, 0), new Vector3(0.7f, 0.4f, 0.7f), Palette.Concrete);
            }

            b.Box(new Vector3(0, 5.15f, 0), new Vector3(span, 0.15f, 0.2f), Palette.Red);
            var columns = Math.Max(2, (int)MathF.Round((span - 0.35f) / 0.5f));
            var cell = (span - 0.35f) / columns;
            for (var c = 0; c < columns; c++)
            {
                for (var r = 0; r < 2; r++)
                {
                    var colour = ((c + r) & 1) == 0 ? Palette.White : Palette.Dark;
                    b.Panel(new Vector3(-half + 0.175f + ((c + 0.5f) * cell), 4.35f + (r * 0.5f), 0), cell, 0.5f, colour);
                }
            }

            return b;
        });
        return ModelParts.Shown(world, "FinishGate", parent, mesh, ModelParts.Matt());
    }
}
