using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Themes;

/// <summary>
/// The land round a site, outside its fence: one flat-shaded mesh whose ground rises from the fence
/// into banks, spoil heaps or a quarry's benches and rolls on into hills on the horizon. Inside the
/// fence it adds nothing, so the ground the machines drive on stays the site's own flat ground; its
/// foot is buried just under that ground so the two never flicker where they meet. The theme's sun
/// and sky are painted into its faces when it is built, so the renderer draws its many distant
/// pixels unlit, with only the fog to add.
/// </summary>
public static class SiteTerrain
{
    /// <summary>How far the land reaches from the zone's centre, past where the fog closes in.</summary>
    public const float Reach = 400f;

    /// <summary>The height of the buried foot along the fence.</summary>
    public const float Foot = -0.4f;

    /// <summary>The strip outside the fence that stays flat, so the fence stands on level ground.</summary>
    private const float Apron = 2.5f;

    /// <summary>A quarry's bench: 10 m from one wall's foot to the next, the wall 2.5 m of it, 5 m high.</summary>
    private const float BenchRun = 10f;

    private const float BenchRiser = 2.5f;
    private const float BenchRise = 5f;
    private const int Benches = 6;

    public static SceneObject Build(World world, SceneObject parent, SiteTheme theme, int seed)
    {
        var land = ModelParts.Shown(world, "Terrain", parent, Mesh(theme, seed), ModelParts.Glow());
        land.Get<MeshRenderer>()!.CastsShadows = false;
        return land;
    }

    /// <summary>The land's mesh for a theme, in zone coordinates; built once per theme and seed.</summary>
    public static Mesh Mesh(SiteTheme theme, int seed) => MeshCache.Get($"terrain:{theme.Name}:{seed}", b => Shape(b, theme, seed));

    /// <summary>The land's height at (x, z) in zone coordinates.</summary>
    public static float Height(Relief relief, float x, float z, int seed)
    {
        var half = SiteEdge.HalfExtents;
        var dx = MathF.Max(MathF.Abs(x) - half.X, 0f);
        var dz = MathF.Max(MathF.Abs(z) - half.Y, 0f);
        var d = MathF.Sqrt((dx * dx) + (dz * dz));
        if (d <= Apron)
        {
            return Foot;
        }

        var t = d - Apron;
        var hills = 48f * Smooth((t - 30f) / 200f) * (0.4f + (0.6f * Bumps(x / 120f, z / 120f, seed + 7)));
        return relief switch
        {
            Relief.Benches => BenchHeight(t) + (0.6f * Bumps(x / 9f, z / 9f, seed)) + (hills * 0.5f),
            Relief.Quay when x < -half.X => Foot,
            Relief.Quay => Bank(t, x, z, seed, 5f) + hills,
            Relief.Verges => (2.5f * Smooth(t / 14f)) + (0.8f * Bumps(x / 20f, z / 20f, seed) * Smooth(t / 30f)) + (hills * 0.7f),
            _ => Bank(t, x, z, seed, 10f) + hills,
        };
    }

    private static MeshBuilder Shape(MeshBuilder b, SiteTheme theme, int seed)
    {
        var half = SiteEdge.HalfExtents;
        var near = theme.Relief == Relief.Benches ? BenchRiser : 6f;
        var nearReach = theme.Relief == Relief.Benches ? BenchRun * Benches : 36f;
        var xs = Lines(half.X, near, nearReach);
        var zs = Lines(half.Y, near, nearReach);
        var heights = new float[xs.Length, zs.Length];
        for (var i = 0; i < xs.Length; i++)
        {
            for (var j = 0; j < zs.Length; j++)
            {
                heights[i, j] = Height(theme.Relief, xs[i], zs[j], seed);
            }
        }

        for (var i = 0; i + 1 < xs.Length; i++)
        {
            for (var j = 0; j + 1 < zs.Length; j++)
            {
                // Cells wholly inside the fence belong to the site's own ground.
                if (MathF.Abs(xs[i]) < half.X + 0.01f && MathF.Abs(xs[i + 1]) < half.X + 0.01f && MathF.Abs(zs[j]) < half.Y + 0.01f && MathF.Abs(zs[j + 1]) < half.Y + 0.01f)
                {
                    continue;
                }

                var a = new Vector3(xs[i], heights[i, j], zs[j]);
                var c = new Vector3(xs[i + 1], heights[i + 1, j], zs[j]);
                var e = new Vector3(xs[i + 1], heights[i + 1, j + 1], zs[j + 1]);
                var f = new Vector3(xs[i], heights[i, j + 1], zs[j + 1]);
                if (a.Y <= Foot && c.Y <= Foot && e.Y <= Foot && f.Y <= Foot)
                {
                    continue;
                }

                var shade = Paint(theme, a, c, e, f, Noise.Unit(i, j, seed));
                b.Triangle(a, f, e, shade, Vector2.Zero, Vector2.Zero, Vector2.Zero);
                b.Triangle(a, e, c, shade, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            }
        }

        return b;
    }

    /// <summary>A face's colour: bare and dark where it is steep, greening towards the crests, each cell a shade apart.</summary>
    private static Colour Paint(SiteTheme theme, Vector3 a, Vector3 c, Vector3 e, Vector3 f, float grain)
    {
        var normal = Vector3.Normalize(Vector3.Cross(f - a, e - a) + Vector3.Cross(e - a, c - a));
        var height = (a.Y + c.Y + e.Y + f.Y) * 0.25f;
        var steep = 1f - Math.Clamp((normal.Y - 0.55f) / 0.35f, 0f, 1f);
        var crest = Math.Clamp((height - 2f) / 14f, 0f, 1f) * (1f - steep);
        var colour = Mix(theme.Bank, theme.Crest, crest);
        colour = Mix(colour, Scale(theme.Bank, 0.72f), steep);
        return Lit(theme, Scale(colour, 0.92f + (grain * 0.14f)), normal);
    }

    /// <summary>
    /// A face's colour under the theme's sun and sky, worked as the lit shader works it: in linear
    /// colour (the square of sRGB), the sun by Lambert, a sky ambient from above and a warm bounce
    /// from the ground below.
    /// </summary>
    private static Colour Lit(SiteTheme theme, Colour paint, Vector3 normal)
    {
        var toSun = -Vector3.Normalize(theme.SunDirection);
        var sun = Linear(theme.Sun) * theme.SunStrength;
        var sky = Linear(theme.Ambient);
        var bounce = (sky * 0.25f) + (sun * new Vector3(1f, 0.8f, 0.55f) * (0.3f * MathF.Max(toSun.Y, 0.2f)));
        var ambient = Vector3.Lerp(bounce, sky, (normal.Y * 0.5f) + 0.5f);
        var light = Linear(paint) * (ambient + (sun * MathF.Max(Vector3.Dot(normal, toSun), 0f)));
        return new Colour(Srgb(light.X), Srgb(light.Y), Srgb(light.Z), 255);
    }

    private static Vector3 Linear(Colour c)
    {
        var v = new Vector3(c.R, c.G, c.B) / 255f;
        return v * v;
    }

    private static byte Srgb(float linear) => (byte)(MathF.Sqrt(Math.Clamp(linear, 0f, 1f)) * 255f);

    /// <summary>Grid lines along one axis: coarse across the site, fine near the fence, ever wider out to the horizon.</summary>
    private static float[] Lines(float half, float near, float nearReach)
    {
        var outside = new List<float>();
        for (var t = 0f; t <= nearReach + 0.01f; t += near)
        {
            outside.Add(half + t);
        }

        var step = near;
        while (outside[^1] < Reach)
        {
            step *= 1.5f;
            outside.Add(MathF.Min(outside[^1] + step, Reach));
        }

        var inner = (int)MathF.Ceiling(half * 2f / 40f);
        var lines = new List<float>();
        lines.AddRange(outside.Select(o => -o).Reverse());
        for (var k = 1; k < inner; k++)
        {
            lines.Add(-half + (half * 2f * k / inner));
        }

        lines.AddRange(outside);
        return [.. lines];
    }

    /// <summary>An earth bank up from the fence, spoil heaps heaped along its top.</summary>
    private static float Bank(float t, float x, float z, int seed, float height)
    {
        var bank = height * Smooth(t / 20f) * (0.75f + (0.5f * Bumps(x / 40f, z / 40f, seed + 3)));
        var heaps = 8f * MathF.Max(0f, (Bumps(x / 16f, z / 16f, seed + 5) * 1.6f) - 0.6f) * Smooth((t - 4f) / 16f);
        return bank + heaps;
    }

    private static float BenchHeight(float t)
    {
        var bench = MathF.Floor(t / BenchRun);
        if (bench >= Benches)
        {
            return Benches * BenchRise;
        }

        var along = t - (bench * BenchRun);
        return BenchRise * (bench + Math.Clamp(along / BenchRiser, 0f, 1f));
    }

    /// <summary>Smooth value noise, 0 to 1, one bump per unit.</summary>
    private static float Bumps(float u, float v, int seed)
    {
        var iu = (int)MathF.Floor(u);
        var iv = (int)MathF.Floor(v);
        var fu = Smooth(u - iu);
        var fv = Smooth(v - iv);
        var top = float.Lerp(Noise.Unit(iu, iv, seed), Noise.Unit(iu + 1, iv, seed), fu);
        var bottom = float.Lerp(Noise.Unit(iu, iv + 1, seed), Noise.Unit(iu + 1, iv + 1, seed), fu);
        return float.Lerp(top, bottom, fv);
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static Colour Mix(Colour a, Colour b, float t) => new(
        (byte)float.Lerp(a.R, b.R, t),
        (byte)float.Lerp(a.G, b.G, t),
        (byte)float.Lerp(a.B, b.B, t),
        255);

    private static Colour Scale(Colour c, float k) => new(
        (byte)Math.Clamp(c.R * k, 0f, 255f),
        (byte)Math.Clamp(c.G * k, 0f, 255f),
        (byte)Math.Clamp(c.B * k, 0f, 255f),
        255);
}
