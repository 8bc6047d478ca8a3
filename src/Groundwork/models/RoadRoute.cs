using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>
/// One road along a route of points, laid as a single mesh of asphalt with mitred bends, and
/// its branches, each starting at this road's edge. Edge lines follow the bends and break where a
/// branch comes in; the dashed centre line stops short of every bend and starts clear of the
/// junction on a branch.
/// </summary>
public sealed class RoadRoute
{
    private const float LineWidth = 0.15f;
    private const float LineInset = 0.35f;
    private const float Dash = 3f;
    private const float Gap = 3f;
    private const float Top = 0.02f;
    private const float Bottom = -0.1f;

    private readonly List<RoadRoute> branches = [];
    private readonly List<(Vector2 A, Vector2 B)> openings = [];
    private readonly bool isBranch;

    public RoadRoute(float width, params Vector2[] points)
        : this(new RoadPlan(points, width), new RoadPlan(points, width - (2 * LineInset)), isBranch: false)
    {
    }

    private RoadRoute(RoadPlan plan, RoadPlan lines, bool isBranch)
    {
        Plan = plan;
        Lines = lines;
        this.isBranch = isBranch;
    }

    /// <summary>The asphalt's ground plan.</summary>
    public RoadPlan Plan { get; }

    /// <summary>The plan whose edges are the middles of the edge lines.</summary>
    public RoadPlan Lines { get; }

    public IReadOnlyList<RoadRoute> Branches => branches;

    /// <summary>A road leaving this one: its first point lies on this road's middle.</summary>
    public RoadRoute Branch(float width, params Vector2[] points)
    {
        var branch = new RoadRoute(RoadPlan.Branch(Plan, points, width), RoadPlan.Branch(Lines, points, width - (2 * LineInset)), isBranch: true);
        openings.Add((branch.Lines.Left[0], branch.Lines.Right[0]));
        branches.Add(branch);
        return branch;
    }

    /// <summary>Lays this road and its branches under <paramref name="parent"/>, in the parent's own space.</summary>
    public SceneObject Build(World world, SceneObject? parent)
    {
        var key = Key();
        var slab = MeshCache.Get("route:" + key, b => BuildSlab(b, Plan));
        var road = ModelParts.Shown(world, "Road", parent, slab, ModelParts.Textured(TextureNames.Asphalt, 4f));
        var lines = MeshCache.Get("route-lines:" + key, BuildLines);
        ModelParts.Shown(world, "Markings", road, lines, ModelParts.Matt());
        foreach (var branch in branches)
        {
            branch.Build(world, parent);
        }

        return road;
    }

    private static Vector3 At(Vector2 p, float y) => new(p.X, y, p.Y);

    private static Vector2 Uv(Vector2 p) => p;

    private static MeshBuilder BuildSlab(MeshBuilder b, RoadPlan plan)
    {
        foreach (var c in plan.Pieces())
        {
            b.QuadFacing(At(c[0], Top), At(c[1], Top), At(c[2], Top), At(c[3], Top), Vector3.UnitY, Colour.White, Uv(c[0]), Uv(c[1]), Uv(c[2]), Uv(c[3]));
            var middle = (c[0] + c[1] + c[2] + c[3]) * 0.25f;
            Skirt(b, c[0], c[3], middle);
            Skirt(b, c[1], c[2], middle);
        }

        var n = plan.Points.Length;
        Skirt(b, plan.Left[0], plan.Right[0], plan.Points[1]);
        Skirt(b, plan.Left[n - 1], plan.Right[n - 1], plan.Points[n - 2]);
        return b;
    }

    /// <summary>The slab's side between two corners, facing away from <paramref name="inside"/>.</summary>
    private static void Skirt(MeshBuilder b, Vector2 from, Vector2 to, Vector2 inside)
    {
        var outward = At(((from + to) * 0.5f) - inside, 0f);
        b.QuadFacing(At(from, Top), At(to, Top), At(to, Bottom), At(from, Bottom), outward, Colour.White, Uv(from), Uv(to), Uv(to), Uv(from));
    }

    private MeshBuilder BuildLines(MeshBuilder b)
    {
        EdgeLine(b, Lines.Left);
        EdgeLine(b, Lines.Right);
        CentreLine(b);
        return b;
    }

    /// <summary>A line along an edge, broken wherever a branch's own edge lines meet it.</summary>
    private void EdgeLine(MeshBuilder b, IReadOnlyList<Vector2> edge)
    {
        var strip = new RoadPlan(edge, LineWidth);
        var i = 0;
        foreach (var c in strip.Pieces())
        {
            var (from, to) = (edge[i], edge[i + 1]);
            var length = Vector2.Distance(from, to);
            var cuts = new List<(float Start, float End)>();
            foreach (var (a, bb) in openings)
            {
                if (OnSegment(a, from, to) is { } ta && OnSegment(bb, from, to) is { } tb)
                {
                    var pad = LineWidth / length;
                    cuts.Add((MathF.Min(ta, tb) - pad, MathF.Max(ta, tb) + pad));
                }
            }

            cuts.Sort();
            var start = 0f;
            foreach (var (s, e) in cuts)
            {
                Part(b, c, start, MathF.Max(start, s));
                start = MathF.Max(start, e);
            }

            Part(b, c, start, 1f);
            i++;
        }
    }

    /// <summary>Dashes down the middle of each stretch, kept a half-width clear of the bends and of a branch's junction.</summary>
    private void CentreLine(MeshBuilder b)
    {
        var points = Plan.Points;
        var clear = Plan.Width * 0.5f;
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var from = points[i];
            var to = points[i + 1];
            var length = Vector2.Distance(from, to);
            var along = (to - from) / length;
            var side = new Vector2(along.Y, -along.X) * (LineWidth * 0.5f);
            var first = i > 0 || isBranch ? clear : 1.5f;
            var last = i + 2 == points.Length ? length - 1.5f : length - clear;
            for (var s = first; s + Dash <= last; s += Dash + Gap)
            {
                var p0 = from + (along * s);
                var p1 = from + (along * (s + Dash));
                b.QuadFacing(At(p0 + side, Top + 0.005f), At(p0 - side, Top + 0.005f), At(p1 - side, Top + 0.005f), At(p1 + side, Top + 0.005f), Vector3.UnitY, Palette.White, Uv(p0), Uv(p0), Uv(p1), Uv(p1));
            }
        }
    }

    private static void Part(MeshBuilder b, Vector2[] c, float t0, float t1)
    {
        if (t1 - t0 <= 1e-3f)
        {
            return;
        }

        var a = Vector2.Lerp(c[0], c[3], t0);
        var bb = Vector2.Lerp(c[1], c[2], t0);
        var cc = Vector2.Lerp(c[1], c[2], t1);
        var d = Vector2.Lerp(c[0], c[3], t1);
        b.QuadFacing(At(a, Top + 0.005f), At(bb, Top + 0.005f), At(cc, Top + 0.005f), At(d, Top + 0.005f), Vector3.UnitY, Palette.White, Uv(a), Uv(bb), Uv(cc), Uv(d));
    }

    /// <summary>Where <paramref name="p"/> lies along the segment, 0 to 1, or null when it is off it.</summary>
    private static float? OnSegment(Vector2 p, Vector2 from, Vector2 to)
    {
        var d = to - from;
        var t = Vector2.Dot(p - from, d) / d.LengthSquared();
        var off = Vector2.Distance(p, from + (d * t));
        return t is >= 0f and <= 1f && off < 0.05f ? t : null;
    }

    private string Key() => string.Join(';', Plan.Points.Select(p => $"{p.X:0.###},{p.Y:0.###}")) + $"/{Plan.Width}/{string.Join(';', openings.Select(o => $"{o.A.X:0.##},{o.A.Y:0.##}"))}/{Plan.Left[0].X:0.##},{Plan.Left[0].Y:0.##}";
}
