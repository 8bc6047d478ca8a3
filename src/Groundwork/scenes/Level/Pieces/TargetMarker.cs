/*
 * Builds the arrow as one mesh under the given parent, with its shadow switched off, and returns
 * it for the caller to keep or move.
 */
using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Objects;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>A glowing arrow pointing down at where the bucket has to go next.</summary>
public static class TargetMarker
{
    public static SceneObject Build(World world, SceneObject parent, Vector3 position)
    {
        // The key is fixed, so a size or colour that varied per marker would have to become part
        // of it.
        var mesh = MeshCache.Get("target-marker", b => b
            .Frustum(Vector3.Zero, Axis.Y, 0f, 0.45f, 0.7f, 10, Palette.HiVis)
            .Cylinder(new Vector3(0, 1.05f, 0), Axis.Y, 0.16f, 0.7f, 8, Palette.HiVis));
        var marker = ModelParts.Shown(world, "Marker", parent, mesh, ModelParts.Glow(), position);
        marker.Get<Platform.Rendering.MeshRenderer>()!.CastsShadows = false;
        return marker;
    }
}
