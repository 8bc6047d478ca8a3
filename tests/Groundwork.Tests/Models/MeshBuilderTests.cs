/*
 * Builds shapes with MeshBuilder and checks their geometry. The Solids table gives each closed
 * shape a recipe, a point inside it and the limits it should fill, and its keys feed the theory,
 * so a new row is a new test case. MeshCheck.AssertValid covers the rules common to all meshes,
 * such as unit normals and matching winding, and the tests here add what depends on the shape.
 * Separate tests cover placement, seeded heaps and the vertex limit.
 */
using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Rendering;

namespace Groundwork.Tests.Models;

public class MeshBuilderTests
{
    private static readonly Colour Paint = Colour.White;

    /// <summary>
    /// Inside must be a point that every face looks away from, or the outward test fails on a good
    /// mesh. Min and Max are the limits in world axes after any turn: the 2 by 1 by 4 box turned 90
    /// degrees about Y spans 4 along X and 2 along Z.
    /// </summary>
    private static readonly Dictionary<string, (Func<MeshBuilder, MeshBuilder> Build, Vector3 Inside, Vector3 Min, Vector3 Max)> Solids = new()
    {
        ["box"] = (b => b.Box(new Vector3(1, 2, 3), new Vector3(2, 1, 4), Paint), new(1, 2, 3), new(0, 1.5f, 1), new(2, 2.5f, 5)),
        ["turned box"] = (b => b.Box(Vector3.Zero, new Vector3(2, 1, 4), new Vector3(0, 90, 0), Paint), Vector3.Zero, new(-2, -0.5f, -1), new(2, 0.5f, 1)),
        ["cylinder along X"] = (b => b.Cylinder(Vector3.Zero, Axis.X, 1, 2, 12, Paint), Vector3.Zero, new(-1, -1, -1), new(1, 1, 1)),
        ["cylinder along Y"] = (b => b.Cylinder(Vector3.Zero, Axis.Y, 1, 2, 12, Paint), Vector3.Zero, new(-1, -1, -1), new(1, 1, 1)),
        ["cylinder along Z"] = (b => b.Cylinder(Vector3.Zero, Axis.Z, 1, 2, 12, Paint), Vector3.Zero, new(-1, -1, -1), new(1, 1, 1)),
        ["cone"] = (b => b.Cone(Vector3.Zero, Axis.Y, 1, 2, 10, Paint), new(0, 0.5f, 0), new(-1, 0, -1), new(1, 2, 1)),
        ["wedge"] = (b => b.Wedge(Vector3.Zero, new Vector3(2, 1, 3), Paint), new(0, -0.2f, 0.5f), new(-1, -0.5f, -1.5f), new(1, 0.5f, 1.5f)),
        ["hexagonal prism"] = (b => b.Extrude(Axis.Z, Hexagon(), -1, 1, Paint), Vector3.Zero, new(-1, -1, -1), new(1, 1, 1)),
        ["beam"] = (b => b.Beam(Vector3.Zero, new Vector3(0, 3, 4), 0.4f, 0.4f, Paint), new(0, 1.5f, 2), new(-0.2f, -0.2f, -0.2f), new(0.2f, 3.2f, 4.2f)),
        ["rod"] = (b => b.Rod(new Vector3(0, 0, 0), new Vector3(2, 0, 0), 0.3f, 8, Paint), new(1, 0, 0), new(0, -0.3f, -0.3f), new(2, 0.3f, 0.3f)),
        ["rock"] = (b => b.Rock(Vector3.Zero, Vector3.One, Paint, seed: 3), Vector3.Zero, new(-0.63f, -0.63f, -0.63f), new(0.63f, 0.63f, 0.63f)),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void Closed_solids_face_outward_and_fill_the_space_asked_for(string solid)
    {
        var (build, inside, min, max) = Solids[solid];
        var mesh = build(new MeshBuilder()).Build(solid);

        MeshCheck.AssertValid(mesh);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var i = mesh.Indices[t * 3];
            // The middle of the triangle, whose direction from the inside point must agree with
            // the normal. For the first box the top is at 2.5 and the inside point at 2, so an
            // upward normal gives a positive product.
            var centroid = (mesh.Positions[i] + mesh.Positions[mesh.Indices[(t * 3) + 1]] + mesh.Positions[mesh.Indices[(t * 3) + 2]]) / 3f;
            Assert.True(Vector3.Dot(mesh.Normals[i], centroid - inside) > 0, $"{solid}: triangle {t} faces inward");
        }

        // Vector3.Min returns min itself unless the mesh goes below it, so the distance is the
        // amount of overshoot. A mesh may fall short here without failing.
        Assert.True(Vector3.Distance(min, Vector3.Min(min, mesh.Bounds.Min)) < 1e-4f && Vector3.Distance(max, Vector3.Max(max, mesh.Bounds.Max)) < 1e-4f, $"{solid}: {mesh.Bounds.Min}..{mesh.Bounds.Max} spills out of {min}..{max}");
        // The other half of the check: the diagonal must exceed 85 percent of the one asked for,
        // which leaves room for faceted shapes whose corners miss some of the limits.
        Assert.True(mesh.Bounds.Size.Length() > 0.85f * (max - min).Length(), $"{solid}: {mesh.Bounds.Size} falls short of {max - min}");
    }

    [Fact]
    public void Placement_turns_and_moves_what_follows_until_it_is_cleared()
    {
        var b = new MeshBuilder();
        // The quarter turn lays the box's length of 3 along X, and the move centres it on 5, so it
        // spans 3.5 to 6.5.
        b.Place(new Vector3(5, 0, 0), new Vector3(0, 90, 0)).Box(Vector3.Zero, new Vector3(1, 1, 3), Paint);
        var placed = b.Build("placed").Bounds;
        // Build does not empty the builder, so this mesh holds both boxes. Had the placement still
        // applied, the second box would sit around 5 and the lower corner could not reach -0.5.
        b.Unplace().Box(Vector3.Zero, Vector3.One, Paint);
        var both = b.Build("both").Bounds;

        AssertNear(new Vector3(3.5f, -0.5f, -0.5f), placed.Min);
        AssertNear(new Vector3(6.5f, 0.5f, 0.5f), placed.Max);
        AssertNear(new Vector3(-0.5f, -0.5f, -0.5f), both.Min);
    }

    [Fact]
    public void A_heap_is_a_lumpy_dome_on_its_base_and_its_seed_makes_it_again()
    {
        Mesh Heap(int seed) => new MeshBuilder().Heap(Vector3.Zero, 2f, 1.5f, 1f, Paint, seed).Build("heap");
        var heap = Heap(4);

        MeshCheck.AssertValid(heap);
        // Every normal points upwards, so the heap has no underside and is open at its base.
        Assert.All(heap.Normals, n => Assert.True(n.Y > 0, $"heap facet faces {n}"));
        Assert.Equal(0f, heap.Bounds.Min.Y);
        Assert.InRange(heap.Bounds.Max.Y, 0.9f, 1.1f);
        // The radii of 2 and 1.5 give spans of about 4 and 3, and the ranges leave room for the
        // lumps.
        Assert.InRange(heap.Bounds.Size.X, 3.6f, 4.6f);
        Assert.InRange(heap.Bounds.Size.Z, 2.7f, 3.5f);
        // Equal seeds must give identical positions, not merely similar ones, and another seed
        // must change them.
        Assert.Equal(heap.Positions, Heap(4).Positions);
        Assert.NotEqual(heap.Positions, Heap(5).Positions);
    }

    [Fact]
    public void A_mesh_refuses_more_vertices_than_its_indices_can_name()
    {
        var b = new MeshBuilder();
        // Each Flat adds 4 vertices, so 16384 of them make 65536, as many as a 16-bit index can
        // tell apart. The full mesh must still build, and only the next shape is refused.
        for (var i = 0; i < 16384; i++)
        {
            b.Flat(new Vector3(i, 0, 0), 0.5f, 0.5f, Paint);
        }

        Assert.Equal(65536, b.Build("full").Positions.Length);
        Assert.Throws<InvalidOperationException>(() => b.Flat(Vector3.Zero, 1, 1, Paint));
    }

    private static Vector2[] Hexagon()
    {
        var points = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            // Corners lie 60 degrees apart on a unit circle, starting at (1, 0) and then (0.5,
            // 0.866). One axis therefore reaches 1 but the other only 0.866, a shortfall that the
            // 85 percent rule accepts.
            var a = i * MathF.PI / 3;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }

        return points;
    }

    /// <summary>
    /// Compares by distance and not by equality, since turned corners carry small rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
