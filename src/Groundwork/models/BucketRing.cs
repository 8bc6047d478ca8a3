using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>
/// Two glowing rings round the excavator's bucket, both hidden at first: a green one that says the
/// bucket can dig or pour where it is, and an amber one that says it holds a load.
/// </summary>
public static class BucketRing
{
    private const float Radius = 0.95f;
    private const int Segments = 16;

    public static (SceneObject Lit, SceneObject Loaded) Build(World world, SceneObject bucket)
    {
        var lit = Ring(world, bucket, "BucketRingLit", Palette.Go);
        var loaded = Ring(world, bucket, "BucketRingLoaded", Palette.Amber);
        return (lit, loaded);
    }

    private static SceneObject Ring(World world, SceneObject bucket, string name, Colour colour)
    {
        var mesh = MeshCache.Get($"bucket-ring:{colour.R:x2}{colour.G:x2}{colour.B:x2}", b =>
        {
            for (var i = 0; i < Segments; i++)
            {
                b.Rod(Point(i), Point(i + 1), 0.075f, 6, colour);
            }

            return b;
        });
        var ring = ModelParts.Shown(world, name, bucket, mesh, ModelParts.Glow());
        ring.Get<MeshRenderer>()!.CastsShadows = false;
        ring.SetActive(false);
        return ring;
    }

    private static Vector3 Point(int i)
    {
        var angle = i * MathF.Tau / Segments;
        return new Vector3(MathF.Cos(angle) * Radius, 0, MathF.Sin(angle) * Radius);
    }
}
