using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>
/// Collects flat-shaded triangles and emits them as one mesh. Every face gets vertices of its own, so
/// the low-poly facets and the per-face colours stay crisp. Faces are counter-clockwise seen from the
/// front; the solids in <see cref="Solids"/>, <see cref="RoundSolids"/> and <see cref="RoughShapes"/>
/// build on the two face calls here.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Colour> colours = [];
    private readonly List<ushort> indices = [];

    /// <summary>Where the primitives that follow go: a turn and a move, never a scale.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>Places what follows turned by Euler angles (degrees, Z then X then Y), then moved to <paramref name="offset"/>.</summary>
    public MeshBuilder Place(Vector3 offset, Vector3 eulerDegrees = default)
    {
        Placement = Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(eulerDegrees)) * Matrix4x4.CreateTranslation(offset);
        return this;
    }

    public MeshBuilder Unplace()
    {
        Placement = Matrix4x4.Identity;
        return this;
    }

    /// <summary>A triangle, counter-clockwise seen from its front.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Colour colour, Vector2 ua, Vector2 ub, Vector2 uc)
    {
        a = Vector3.Transform(a, Placement);
        b = Vector3.Transform(b, Placement);
        c = Vector3.Transform(c, Placement);
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var first = Reserve(3);
        Add(a, n, ua, colour);
        Add(b, n, ub, colour);
        Add(c, n, uc, colour);
        indices.Add(first);
        indices.Add((ushort)(first + 1));
        indices.Add((ushort)(first + 2));
    }

    /// <summary>A flat quad, corners counter-clockwise seen from its front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Colour colour, Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud)
    {
        a = Vector3.Transform(a, Placement);
        b = Vector3.Transform(b, Placement);
        c = Vector3.Transform(c, Placement);
        d = Vector3.Transform(d, Placement);
        var n = Vector3.Normalize(Vector3.Cross(c - a, d - b));
        var first = Reserve(4);
        Add(a, n, ua, colour);
        Add(b, n, ub, colour);
        Add(c, n, uc, colour);
        Add(d, n, ud, colour);
        indices.Add(first);
        indices.Add((ushort)(first + 1));
        indices.Add((ushort)(first + 2));
        indices.Add(first);
        indices.Add((ushort)(first + 2));
        indices.Add((ushort)(first + 3));
    }

    /// <summary>A triangle turned so that its front faces along <paramref name="outward"/>, whatever order the corners come in.</summary>
    public void TriangleFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Colour colour, Vector2 ua, Vector2 ub, Vector2 uc)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0)
        {
            Triangle(a, c, b, colour, ua, uc, ub);
        }
        else
        {
            Triangle(a, b, c, colour, ua, ub, uc);
        }
    }

    /// <summary>A flat quad turned so that its front faces along <paramref name="outward"/>.</summary>
    public void QuadFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Colour colour, Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud)
    {
        if (Vector3.Dot(Vector3.Cross(c - a, d - b), outward) < 0)
        {
            Quad(a, d, c, b, colour, ua, ud, uc, ub);
        }
        else
        {
            Quad(a, b, c, d, colour, ua, ub, uc, ud);
        }
    }

    public Mesh Build(string name) =>
        new(name, [.. positions], [.. normals], [.. uvs], [.. colours], [.. indices]);

    private ushort Reserve(int count)
    {
        if (positions.Count + count > ushort.MaxValue + 1)
        {
            throw new InvalidOperationException("a mesh holds at most 65,536 vertices");
        }

        return (ushort)positions.Count;
    }

    private void Add(Vector3 position, Vector3 normal, Vector2 uv, Colour colour)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colours.Add(colour);
    }
}
