using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>
/// The hoarding round a level's zone: the site ends there, so a machine driven off its roads meets a
/// fence rather than an empty plain. Each side is one solid wall, thick enough that a machine at full
/// speed cannot pass through it between two physics steps.
/// </summary>
public static class SiteEdge
{
    /// <summary>How far the fence stands outside the zone's own edge.</summary>
    public const float Margin = 1f;

    private const float PanelLength = 3.5f;
    private const float WallThickness = 2f;
    private const float WallHeight = 3f;

    /// <summary>The fence's half extents across (X) and along (Z) the zone, to its inner face.</summary>
    public static Vector2 HalfExtents => new((SiteLayout.ZoneWidth / 2) + Margin, (SiteLayout.ZoneLength / 2) + Margin);

    public static SceneObject Build(World world, SceneObject group)
    {
        var edge = world.Create("SiteEdge", group);
        var half = HalfExtents;
        Side(world, edge, "SiteEdgeNorth", new Vector3(0, 0, half.Y), 0f, half.X * 2);
        Side(world, edge, "SiteEdgeSouth", new Vector3(0, 0, -half.Y), 180f, half.X * 2);
        Side(world, edge, "SiteEdgeEast", new Vector3(half.X, 0, 0), 90f, half.Y * 2);
        Side(world, edge, "SiteEdgeWest", new Vector3(-half.X, 0, 0), -90f, half.Y * 2);
        return edge;
    }

    private static void Side(World world, SceneObject edge, string name, Vector3 at, float heading, float length)
    {
        var panels = (int)MathF.Ceiling(length / PanelLength);
        var fence = SiteStructures.SiteFence(world, edge, panels).At(at, heading);
        fence.Name = name;
        fence.Get<MeshRenderer>()!.CastsShadows = false;

        // The wall's inner face is the fence line; the rest of it lies outside the site.
        fence.Add(new BoxCollider
        {
            Size = new Vector3((panels * PanelLength) + (WallThickness * 2), WallHeight, WallThickness),
            Center = new Vector3(0, WallHeight / 2, WallThickness / 2),
        });
    }
}
