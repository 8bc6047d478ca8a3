using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>A crawler track for the excavator and the dozer: the belt loop, its grousers, and the wheels seen from outside.</summary>
public static class CrawlerTracks
{
    private const int ArcPoints = 4;

    /// <summary>
    /// A track standing on the ground below <paramref name="centre"/> (its bottom at centre.Y), running
    /// along Z. <paramref name="outerSide"/> is +1 or -1: the side of X whose face shows the sprocket,
    /// the idler and the road wheels.
    /// </summary>
    public static MeshBuilder CrawlerTrack(
        this MeshBuilder b,
        Vector3 centre,
        float length,
        float height,
        float width,
        float outerSide,
        int grousers,
        int roadWheels)
    {
        var r = height * 0.5f;
        var reach = (length * 0.5f) - r;
        Span<Vector2> profile = stackalloc Vector2[ArcPoints * 2];
        for (var i = 0; i < ArcPoints; i++)
        {
            var angle = (-90f + (i * 180f / (ArcPoints - 1))) * MathF.PI / 180f;
            profile[i] = new Vector2(centre.Y + r + (MathF.Sin(angle) * r), centre.Z + reach + (MathF.Cos(angle) * r));
            profile[ArcPoints + i] = new Vector2(centre.Y + r - (MathF.Sin(angle) * r), centre.Z - reach - (MathF.Cos(angle) * r));
        }

        var x0 = centre.X - (width * 0.5f);
        var x1 = centre.X + (width * 0.5f);
        b.Extrude(Axis.X, profile, x0, x1, Palette.Track);

        for (var i = 0; i < grousers; i++)
        {
            var z = centre.Z - reach + (2f * reach * (i + 0.5f) / grousers);
            b.Box(new Vector3(centre.X, centre.Y + height + 0.025f, z), new Vector3(width + 0.02f, 0.05f, 0.12f), Palette.Charcoal);
        }

        var face = centre.X + (outerSide * width * 0.5f);
        var caps = outerSide > 0 ? Caps.End : Caps.Start;
        var wheelAxle = centre.Y + r;
        var frame = new Vector3(face + (outerSide * 0.01f), wheelAxle, centre.Z);
        b.Box(frame, new Vector3(0.02f, height * 0.32f, 2f * reach), Palette.Charcoal);
        Disc(b, new Vector3(face, wheelAxle, centre.Z - reach), r * 0.85f, outerSide, caps, 10, Palette.Steel);
        Disc(b, new Vector3(face, wheelAxle, centre.Z + reach), r * 0.8f, outerSide, caps, 10, Palette.Steel);
        for (var i = 0; i < roadWheels; i++)
        {
            var z = centre.Z - (reach * 0.7f) + (1.4f * reach * i / Math.Max(1, roadWheels - 1));
            Disc(b, new Vector3(face, centre.Y + (height * 0.22f), z), height * 0.17f, outerSide, caps, 8, Palette.LightSteel);
        }

        return b;
    }

    private static void Disc(MeshBuilder b, Vector3 onFace, float radius, float outerSide, Caps caps, int segments, Colour colour) =>
        b.Cylinder(onFace + new Vector3(outerSide * 0.03f, 0, 0), Axis.X, radius, 0.06f, segments, colour, caps);
}
