/*
 * Builds two stand-alone scene objects, each a single mesh with vertex colours under one paint
 * material. Each method asks MeshCache for its mesh by key, passing a builder that assembles it
 * from Solids shapes and cylinders, then hands the mesh to ModelParts.Shown to place it under the
 * parent.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>Traffic that is not the player's: a town car and a small cargo ship.</summary>
public static class VehicleProps
{
    /// <summary>A 4.2 m hatchback facing +Z on its wheels, painted <paramref name="paint"/>.</summary>
    public static SceneObject Car(World world, Colour paint, SceneObject? parent = null)
    {
        // The paint is baked into the mesh colours, so the key carries its channels; with one
        // fixed key, differently painted cars would share a mesh.
        var mesh = MeshCache.Get($"car:{paint.R}:{paint.G}:{paint.B}", b =>
        {
            // Points are (Y, Z), the section order for Axis.X. The base at 0.85 sinks 5 mm into
            // the body, whose top is 0.58 + 0.275 = 0.855.
            ReadOnlySpan<Vector2> cabin = [new(0.85f, -1.75f), new(0.85f, 0.95f), new(1.4f, 0.35f), new(1.4f, -1.55f)];
            b.Box(new Vector3(0, 0.58f, 0), new Vector3(1.8f, 0.55f, 4.2f), paint)
                .Extrude(Axis.X, cabin, -0.78f, 0.78f, Palette.Glass)
                .Box(new Vector3(0, 1.42f, -0.6f), new Vector3(1.5f, 0.05f, 1.9f), paint)
                .Box(new Vector3(0, 0.38f, 2.1f), new Vector3(1.84f, 0.18f, 0.1f), Palette.Dark)
                .Box(new Vector3(0, 0.38f, -2.1f), new Vector3(1.84f, 0.18f, 0.1f), Palette.Dark);
            foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The lamps' outer faces reach 2.115, 15 mm proud of the body's end at 2.1, so the
                // two don't coincide.
                b.Box(new Vector3(x * 0.62f, 0.68f, 2.105f), new Vector3(0.36f, 0.14f, 0.02f), Palette.Headlight)
                    .Box(new Vector3(x * 0.65f, 0.72f, -2.105f), new Vector3(0.3f, 0.12f, 0.02f), Palette.Taillight);
                foreach (var z in (ReadOnlySpan<float>)[-1.35f, 1.35f])
                {
                    // Dividing by the cosine puts the ten flat facets, not the corners, 0.33 from
                    // the axle, matching its height above the ground.
                    b.Cylinder(new Vector3(x * 0.82f, 0.33f, z), Axis.X, 0.33f / MathF.Cos(MathF.PI / 10), 0.22f, 10, Palette.Tyre);
                }
            }

            return b;
        });
        return ModelParts.Shown(world, "Car", parent, mesh, ModelParts.Paint());
    }

    /// <summary>
    /// A 22 m coaster facing +Z with its waterline on the origin: red antifouling below, dark hull
    /// above, containers on deck and the bridge at the stern.
    /// </summary>
    public static SceneObject Ship(World world, SceneObject? parent = null)
    {
        var mesh = MeshCache.Get("ship", b =>
        {
            // Points are (X, Y). Both hull sections share the 2.56 half-width at y = 0, so they
            // meet without a step.
            ReadOnlySpan<Vector2> lower = [new(-2.2f, -1.5f), new(2.2f, -1.5f), new(2.56f, 0f), new(-2.56f, 0f)];
            ReadOnlySpan<Vector2> upper = [new(-2.56f, 0f), new(2.56f, 0f), new(3f, 1.8f), new(-3f, 1.8f)];
            // For Axis.Y the points are (Z, X): each bow starts at z = 8, where the hull ends, and
            // narrows to a point.
            ReadOnlySpan<Vector2> lowerBow = [new(8f, -2.56f), new(8f, 2.56f), new(12f, 0f)];
            ReadOnlySpan<Vector2> upperBow = [new(8f, -3f), new(8f, 3f), new(12.5f, 0f)];
            b.Extrude(Axis.Z, lower, -10f, 8f, Palette.Antifouling)
                .Extrude(Axis.Z, upper, -10f, 8f, Palette.Hull)
                .Extrude(Axis.Y, lowerBow, -1.5f, 0f, Palette.Antifouling)
                .Extrude(Axis.Y, upperBow, 0f, 1.8f, Palette.Hull)
                .Box(new Vector3(0, 1.85f, -0.5f), new Vector3(5.8f, 0.1f, 18.5f), Palette.Rust)
                .Box(new Vector3(0, 3.3f, -8.2f), new Vector3(5f, 3f, 3.4f), Palette.White)
                .Box(new Vector3(0, 5.3f, -8.0f), new Vector3(5.6f, 1f, 2.6f), Palette.White)
                .Box(new Vector3(0, 5.4f, -6.69f), new Vector3(5f, 0.5f, 0.02f), Palette.Glass)
                .Cylinder(new Vector3(0, 6.3f, -9.3f), Axis.Y, 0.6f, 2f, 10, Palette.Red, Caps.Start)
                .Cylinder(new Vector3(0, 7.5f, -9.3f), Axis.Y, 0.6f, 0.4f, 10, Palette.Dark, Caps.End);
            ReadOnlySpan<Colour> boxes = [Palette.Red, Palette.Hoarding, Palette.Yellow, Palette.Cladding, Colour.FromHex(0x3F7F4F), Palette.Red];
            for (var i = 0; i < boxes.Length; i++)
            {
                // Even indices go to -X, odd to +X, and i / 2 drops the remainder to give the row:
                // i = 3 lands at x = 1.25, z = 0.5.
                var x = (i & 1) == 0 ? -1.25f : 1.25f;
                b.Box(new Vector3(x, 3.2f, -3.5f + ((i / 2) * 4f)), new Vector3(2.4f, 2.6f, 3.8f), boxes[i]);
            }

            return b;
        });
        return ModelParts.Shown(world, "Ship", parent, mesh, ModelParts.Paint());
    }
}
