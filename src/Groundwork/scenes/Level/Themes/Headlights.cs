using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Scenes.Level.Themes;

/// <summary>The truck's two headlamp beams, off until a night level switches them on.</summary>
public static class Headlights
{
    /// <summary>Where the truck's lamps sit in the cab's grille, left and right of the middle.</summary>
    private static readonly Vector3 Lamp = new(0.88f, 1.3f, 3.95f);

    public static IReadOnlyList<SceneObject> Fit(World world, SceneObject truck)
    {
        var beams = new SceneObject[2];
        for (var i = 0; i < 2; i++)
        {
            var beam = world.Create(i == 0 ? "HeadlightLeft" : "HeadlightRight", truck);
            beam.Transform.LocalPosition = Lamp with { X = i == 0 ? Lamp.X : -Lamp.X };

            // Dipped a little, so the beam lands on the road ahead.
            beam.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 6f * MathF.PI / 180f);
            beam.Add(new PointLight { Colour = Colour.FromHex(0xFFF2D0), Intensity = 2.6f, Range = 38f, ConeDegrees = 30f });
            beam.SetActive(false);
            beams[i] = beam;
        }

        return beams;
    }
}
