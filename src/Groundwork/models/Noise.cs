using System.Numerics;

namespace Groundwork.Models;

/// <summary>
/// Seeded, repeatable noise for textures and rough shapes. The tile functions wrap their lattice, so
/// a texture made from them repeats without a seam.
/// </summary>
public static class Noise
{
    public static uint Hash(int x, int y, int seed)
    {
        var h = ((uint)seed * 0x9E3779B1u) ^ ((uint)x * 0x85EBCA77u) ^ ((uint)y * 0xC2B2AE3Du);
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return h;
    }

    /// <summary>A value in 0 to 1 for a lattice point.</summary>
    public static float Unit(int x, int y, int seed) => (Hash(x, y, seed) & 0xFFFFFF) / 16777216f;

    /// <summary>A value in -1 to 1 for a lattice point.</summary>
    public static float Signed(int x, int y, int seed) => (Unit(x, y, seed) * 2f) - 1f;

    /// <summary>Smooth value noise in 0 to 1 over a tile (u, v in 0 to 1) with <paramref name="cells"/> lattice cells across.</summary>
    public static float Tile(float u, float v, int cells, int seed)
    {
        var x = u * cells;
        var y = v * cells;
        var xf = MathF.Floor(x);
        var yf = MathF.Floor(y);
        var tx = Smooth(x - xf);
        var ty = Smooth(y - yf);
        var x0 = Wrap((int)xf, cells);
        var y0 = Wrap((int)yf, cells);
        var x1 = Wrap(x0 + 1, cells);
        var y1 = Wrap(y0 + 1, cells);
        var top = Lerp(Unit(x0, y0, seed), Unit(x1, y0, seed), tx);
        var bottom = Lerp(Unit(x0, y1, seed), Unit(x1, y1, seed), tx);
        return Lerp(top, bottom, ty);
    }

    /// <summary>Octaves of <see cref="Tile"/>, each twice as fine and half as strong, normalised to 0 to 1.</summary>
    public static float Fractal(float u, float v, int cells, int octaves, int seed)
    {
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Tile(u, v, cells << i, seed + (i * 101)) * weight;
            total += weight;
            weight *= 0.5f;
        }

        return sum / total;
    }

    /// <summary>
    /// Cell noise over a tile: the distance (in cell widths) to the nearest and second nearest
    /// scattered point, and a 0 to 1 value that names the nearest point's cell. Pebbles, in short.
    /// </summary>
    public static (float Nearest, float Second, float Id) Cells(float u, float v, int cells, int seed)
    {
        var x = u * cells;
        var y = v * cells;
        var cx = (int)MathF.Floor(x);
        var cy = (int)MathF.Floor(y);
        var nearest = float.MaxValue;
        var second = float.MaxValue;
        var id = 0f;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var gx = Wrap(cx + dx, cells);
                var gy = Wrap(cy + dy, cells);
                var point = new Vector2(cx + dx + Unit(gx, gy, seed), cy + dy + Unit(gx, gy, seed + 7));
                var d = Vector2.Distance(point, new Vector2(x, y));
                if (d < nearest)
                {
                    second = nearest;
                    nearest = d;
                    id = Unit(gx, gy, seed + 13);
                }
                else if (d < second)
                {
                    second = d;
                }
            }
        }

        return (nearest, second, id);
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
