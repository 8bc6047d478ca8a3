using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Rendering;

namespace Groundwork.Scenes.Level.Themes;

/// <summary>Each level's theme, from what the level is: its place, its job and its time of day.</summary>
public static class SiteThemes
{
    private static readonly Colour White = Colour.White;

    private static readonly SiteTheme[] Themes =
    [
        // 1: the site road on a clear morning.
        new("site road", TextureNames.Dirt, White, Relief.Banks, Hex(0x8A6A4A), Hex(0x6F8A4A),
            Hex(0x3F86D8), Hex(0xCFE3F2), Hex(0xC9DCEA), 70f, 340f, Hex(0xFFF3DD), 1f, Hex(0x7D8CA3)),

        // 2: the barrel course on sandy ground, a warm afternoon.
        new("barrel yard", TextureNames.Sand, Hex(0xF2E6D0), Relief.Banks, Hex(0xC49A62), Hex(0x9C8B52),
            Hex(0x5A93C9), Hex(0xE9DCC4), Hex(0xE3D5BC), 60f, 320f, Hex(0xFFE2B8), 1.05f, Hex(0x8C8A94))
        {
            SunDirection = Vector3.Normalize(new Vector3(-0.7f, -0.8f, 0.2f)),
        },

        // 3: red stones in red earth, a hazy day.
        new("red earth", TextureNames.Dirt, Hex(0xF0B4A0), Relief.Banks, Hex(0x9A5A3E), Hex(0x7A6A3E),
            Hex(0x6B94C2), Hex(0xE6D2C2), Hex(0xDCC6B6), 50f, 300f, Hex(0xFFE8D2), 0.95f, Hex(0x8A8290)),

        // 4: the depot's warm, pale yard between green verges, on a clear morning with the sun low in the east.
        new("depot", TextureNames.Concrete, Hex(0xF0DEB8), Relief.Verges, Hex(0x6E9A44), Hex(0x4A7E32),
            Hex(0x1E6AD2), Hex(0xBCDCF6), Hex(0xB8D6EE), 90f, 360f, Hex(0xFFF4DC), 1.1f, Hex(0x7890B4))
        {
            SunDirection = Vector3.Normalize(new Vector3(-0.75f, -0.6f, 0.25f)),
        },

        // 5: a green-field site in spring.
        new("green field", TextureNames.Grass, Hex(0xE8F0D8), Relief.Banks, Hex(0x7E9A4C), Hex(0x5E8A3A),
            Hex(0x3A8AE0), Hex(0xD6EAF6), Hex(0xCFE4EE), 80f, 360f, Hex(0xFFF6E0), 1.05f, Hex(0x7E90A8)),

        // 6: the gravel works, dusty and pale.
        new("gravel works", TextureNames.Gravel, White, Relief.Banks, Hex(0x8E8A82), Hex(0x7A7A62),
            Hex(0x7A9CC0), Hex(0xDAD8D0), Hex(0xD2CFC6), 55f, 300f, Hex(0xFFF0DC), 0.95f, Hex(0x8A8E98))
        {
            GroundRepeat = 1.2f,
        },

        // 7: the town: paved streets, a blue sky.
        new("town", TextureNames.Concrete, Hex(0xE4E0D8), Relief.Verges, Hex(0x7A8A58), Hex(0x5E7E44),
            Hex(0x2F7FD8), Hex(0xC8DEF0), Hex(0xC4D8EA), 70f, 340f, Hex(0xFFF4E4), 1f, Hex(0x8090A8)),

        // 8: the quarry: gravel floor and benched stone walls in a dusty haze.
        new("quarry", TextureNames.Gravel, Hex(0xF0E8DC), Relief.Benches, Hex(0x9A826A), Hex(0x8A8664),
            Hex(0x6F98C4), Hex(0xE8DED0), Hex(0xDCD0C0), 80f, 330f, Hex(0xFFEBD0), 1f, Hex(0x948E92))
        {
            GroundRepeat = 1.2f,
        },

        // 9: the sand pits under a hot, yellow sky.
        new("sand pits", TextureNames.Sand, White, Relief.Banks, Hex(0xD2AE72), Hex(0xB89A5E),
            Hex(0x7EA0C0), Hex(0xF0E0B8), Hex(0xE8D6AE), 40f, 260f, Hex(0xFFE4B0), 1.1f, Hex(0x9A9088)),

        // 10: the workshop yard on an evening with a low orange sun.
        new("workshop yard", TextureNames.Asphalt, Hex(0xC8C4C0), Relief.Verges, Hex(0x6E6A50), Hex(0x5A6A3C),
            Hex(0x4A5E8E), Hex(0xF0B888), Hex(0xE0AE8A), 60f, 300f, Hex(0xFFC890), 0.9f, Hex(0x7A7088))
        {
            SunDirection = Vector3.Normalize(new Vector3(-0.9f, -0.35f, -0.2f)),
        },

        // 11: the harbour: a concrete quay and the sea, cool sea air.
        new("harbour", TextureNames.Concrete, Hex(0xD4D8DA), Relief.Quay, Hex(0x8A8A6E), Hex(0x6A8A52),
            Hex(0x4C8AC8), Hex(0xD4E4EC), Hex(0xC2D6E0), 60f, 320f, Hex(0xF2F6FA), 0.95f, Hex(0x8298AE)),

        // 12: a demolition site: dark broken concrete and brown rubble banks in a haze of brick dust.
        new("demolition", TextureNames.Concrete, Hex(0x9E9080), Relief.Banks, Hex(0x84604A), Hex(0x6E5C46),
            Hex(0x8A7A6A), Hex(0xCDB69A), Hex(0xC2AA8E), 25f, 220f, Hex(0xFFDCB4), 0.85f, Hex(0x8C7C6E)),

        // 13: the night shift: a dark sky, a little moonlight, and lamps.
        new("night shift", TextureNames.Asphalt, Hex(0xB0B4BC), Relief.Banks, Hex(0x4A4A48), Hex(0x3A4632),
            Hex(0x060B18), Hex(0x18223A), Hex(0x0E1422), 30f, 200f, Hex(0x9FB4E0), 0.22f, Hex(0x27324C), Night: true)
        {
            SunDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f)),
        },

        // 14: the long haul through rolling country, late afternoon.
        new("long haul", TextureNames.Grass, Hex(0xDCE4C0), Relief.Banks, Hex(0x8A9450), Hex(0x5E7E3A),
            Hex(0x4C88D0), Hex(0xF0DCB8), Hex(0xE4D8C0), 80f, 380f, Hex(0xFFDDAA), 1f, Hex(0x808CA0))
        {
            SunDirection = Vector3.Normalize(new Vector3(-0.8f, -0.55f, 0.3f)),
        },

        // 15: the final load: the whole site busy, bright midday.
        new("main site", TextureNames.Dirt, Hex(0xE8DCCC), Relief.Banks, Hex(0x7E5E42), Hex(0x6A7E44),
            Hex(0x3A7ED0), Hex(0xC6DEF2), Hex(0xC2D8EA), 70f, 340f, Hex(0xFFF6E6), 1.05f, Hex(0x7C8CA6)),
    ];

    /// <summary>Played level <paramref name="level"/>'s theme (1 to 15).</summary>
    public static SiteTheme Of(int level) => Themes[level - 1];

    private static Colour Hex(uint rgb) => Colour.FromHex(rgb);
}
