using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Tests.Models;

/// <summary>The rules every mesh the game builds must keep, whatever its shape.</summary>
internal static class MeshCheck
{
    /// <summary>Smallest triangle worth drawing: a square millimetre.</summary>
    private const float MinArea = 1e-6f;

    public static void AssertValid(Mesh mesh)
    {
        Assert.True(mesh.TriangleCount > 0, $"{mesh.Name}: no triangles");
        var n = mesh.Positions.Length;
        for (var v = 0; v < n; v++)
        {
            Assert.True(float.IsFinite(mesh.Positions[v].X + mesh.Positions[v].Y + mesh.Positions[v].Z), $"{mesh.Name}: vertex {v} is not finite");
            var length = mesh.Normals[v].Length();
            Assert.True(MathF.Abs(length - 1f) < 1e-3f, $"{mesh.Name}: normal {v} has length {length}");
        }

        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var i0 = mesh.Indices[t * 3];
            var i1 = mesh.Indices[(t * 3) + 1];
            var i2 = mesh.Indices[(t * 3) + 2];
            Assert.True(i0 < n && i1 < n && i2 < n, $"{mesh.Name}: triangle {t} indexes past {n} vertices");
            var a = mesh.Positions[i0];
            var cross = Vector3.Cross(mesh.Positions[i1] - a, mesh.Positions[i2] - a);
            Assert.True(cross.Length() * 0.5f > MinArea, $"{mesh.Name}: triangle {t} is degenerate");

            // Front faces are counter-clockwise: the winding must agree with the normals it is lit by.
            Assert.True(Vector3.Dot(cross, mesh.Normals[i0]) > 0, $"{mesh.Name}: triangle {t} is wound against its normal");
        }
    }
}
