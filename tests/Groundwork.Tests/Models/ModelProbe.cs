using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Tests.Models;

/// <summary>Reads built models back: their renderers, and where their vertices end up in the world.</summary>
internal static class ModelProbe
{
    public static List<MeshRenderer> Renderers(SceneObject root, bool activeOnly)
    {
        var found = new List<MeshRenderer>();
        Collect(root, activeOnly, found);
        return found;
    }

    public static IEnumerable<Vector3> WorldVertices(MeshRenderer r)
    {
        var m = r.Object.Transform.WorldMatrix;
        return r.Mesh.Positions.Select(p => Vector3.Transform(p, m));
    }

    /// <summary>The world box round every vertex that is shown (active objects only).</summary>
    public static BoundingBox WorldBounds(SceneObject root) =>
        BoundingBox.Of(Renderers(root, activeOnly: true).SelectMany(WorldVertices).ToArray());

    /// <summary>The world box round the vertices of one object's own mesh.</summary>
    public static BoundingBox OwnBounds(SceneObject o) => BoundingBox.Of(WorldVertices(o.Require<MeshRenderer>()).ToArray());

    public static void AssertNear(float expected, float actual, float tolerance, string what) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"{what}: expected {expected} ± {tolerance}, got {actual}");

    public static void AssertWithin(float min, float max, float actual, string what) =>
        Assert.True(actual >= min && actual <= max, $"{what}: expected {min} to {max}, got {actual}");

    private static void Collect(SceneObject o, bool activeOnly, List<MeshRenderer> found)
    {
        if (activeOnly && !o.ActiveSelf)
        {
            return;
        }

        if (o.Get<MeshRenderer>() is { } r)
        {
            found.Add(r);
        }

        foreach (var child in o.Children)
        {
            Collect(child, activeOnly, found);
        }
    }
}
