using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Scenes.Level.Themes;

/// <summary>The town's kerbs between the streets and the paved pavements, and striped crossings over the streets.</summary>
public static class TownStreets
{
    private const float KerbWidth = 0.3f;
    private const float KerbHeight = 0.15f;

    /// <summary>A crossing over a street: where its middle is, and whether the street runs along Z.</summary>
    public readonly record struct Crossing(Vector2 At, float StreetWidth, bool AlongZ);

    /// <summary>
    /// Kerbs along <paramref name="kerbs"/> (each a straight run from one end to the other, along X or
    /// Z) and crossings, one mesh for the lot.
    /// </summary>
    public static SceneObject Build(World world, SceneObject group, string name, ReadOnlySpan<(Vector2 From, Vector2 To)> kerbs, ReadOnlySpan<Crossing> crossings)
    {
        var runs = kerbs.ToArray();
        var stripes = crossings.ToArray();
        var mesh = MeshCache.Get($"town-streets:{name}", b =>
        {
            foreach (var (from, to) in runs)
            {
                var centre = (from + to) / 2;
                var size = to - from;
                b.Box(new Vector3(centre.X, KerbHeight / 2, centre.Y), new Vector3(MathF.Abs(size.X) + KerbWidth, KerbHeight, MathF.Abs(size.Y) + KerbWidth), Palette.Concrete);
            }

            foreach (var crossing in stripes)
            {
                // Bars along the traffic, half a metre wide and a metre apart, kept off the kerbs.
                var across = (crossing.StreetWidth / 2) - 0.6f;
                for (var offset = -across; offset <= across; offset += 1f)
                {
                    var at = crossing.AlongZ ? new Vector3(crossing.At.X + offset, 0.03f, crossing.At.Y) : new Vector3(crossing.At.X, 0.03f, crossing.At.Y + offset);
                    b.Flat(at, crossing.AlongZ ? 0.5f : 3f, crossing.AlongZ ? 3f : 0.5f, Palette.White);
                }
            }

            return b;
        });
        var streets = ModelParts.Shown(world, "TownStreets", group, mesh, ModelParts.Matt());
        streets.Get<MeshRenderer>()!.CastsShadows = false;
        return streets;
    }
}
