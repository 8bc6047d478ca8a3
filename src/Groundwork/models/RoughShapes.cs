using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>Irregular solids from a seed: heaps of sand and stone, and single stones and chunks.</summary>
public static class RoughShapes
{
    private const int Rings = 4;

    /// <summary>
    /// A low dome standing on <paramref name="baseCentre"/>, elliptical with radii along X and Z,
    /// its rim on the base plane and its surface a little lumpy. Texture coordinates are ground metres.
    /// </summary>
    public static MeshBuilder Heap(
        this MeshBuilder b,
        Vector3 baseCentre,
        float radiusX,
        float radiusZ,
        float height,
        Colour colour,
        int seed,
        int segments = 12,
        float roughness = 1f)
    {
        var ring = new Vector3[Rings + 1, segments];
        for (var k = 1; k <= Rings; k++)
        {
            var rho = k / (float)Rings;
            var lift = MathF.Pow(1f - (rho * rho), 0.9f);
            for (var i = 0; i < segments; i++)
            {
                var angle = (i + (0.5f * (k & 1))) * MathF.Tau / segments;
                var spread = rho * (1f + (0.1f * roughness * Noise.Signed(k, i, seed)));
                var bump = k < Rings ? 0.08f * roughness * height * Noise.Signed(i, k, seed + 1) : 0f;
                ring[k, i] = baseCentre + new Vector3(MathF.Cos(angle) * radiusX * spread, (lift * height) + bump, MathF.Sin(angle) * radiusZ * spread);
            }
        }

        var top = baseCentre + new Vector3(0, height * (1f + (0.05f * roughness * Noise.Signed(0, 0, seed + 2))), 0);
        var centre = baseCentre - new Vector3(0, height, 0);
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % segments;
            Face(b, top, ring[1, i], ring[1, j], centre, colour);
            for (var k = 1; k < Rings; k++)
            {
                Face(b, ring[k, i], ring[k + 1, i], ring[k + 1, j], centre, colour);
                Face(b, ring[k, i], ring[k + 1, j], ring[k, j], centre, colour);
            }
        }

        return b;
    }

    /// <summary>
    /// A stone or chunk: a box of <paramref name="size"/> whose corners are pushed about by up to
    /// <paramref name="jitter"/> of the size, twelve flat facets.
    /// </summary>
    public static MeshBuilder Rock(this MeshBuilder b, Vector3 centre, Vector3 size, Colour colour, int seed, float jitter = 0.25f)
    {
        Span<Vector3> corner = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var sign = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var push = new Vector3(Noise.Signed(i, 0, seed), Noise.Signed(i, 1, seed), Noise.Signed(i, 2, seed)) * jitter;
            corner[i] = centre + (sign * size * 0.5f * (Vector3.One + push));
        }

        // Each face of the box by its four corner numbers, in ring order.
        ReadOnlySpan<int> faces = [0, 1, 3, 2, 4, 5, 7, 6, 0, 1, 5, 4, 2, 3, 7, 6, 0, 2, 6, 4, 1, 3, 7, 5];
        for (var f = 0; f < 6; f++)
        {
            var a = corner[faces[f * 4]];
            var c1 = corner[faces[(f * 4) + 1]];
            var c2 = corner[faces[(f * 4) + 2]];
            var d = corner[faces[(f * 4) + 3]];
            Face(b, a, c1, c2, centre, colour);
            Face(b, a, c2, d, centre, colour);
        }

        return b;
    }

    private static void Face(MeshBuilder b, Vector3 p, Vector3 q, Vector3 r, Vector3 inside, Colour colour) =>
        b.TriangleFacing(p, q, r, ((p + q + r) / 3f) - inside, colour, new Vector2(p.X, p.Z), new Vector2(q.X, q.Z), new Vector2(r.X, r.Z));
}
