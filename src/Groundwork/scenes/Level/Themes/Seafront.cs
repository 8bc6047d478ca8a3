using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Themes;

/// <summary>
/// The harbour's edge: a concrete coping with bollards along the quay, the open sea past the
/// site's west fence and a ship moored there.
/// </summary>
public static class Seafront
{
    /// <summary>
    /// Dresses the quay whose water edge runs along <paramref name="edgeX"/> from
    /// <paramref name="fromZ"/> to <paramref name="toZ"/>, with the sea to the west of it.
    /// </summary>
    public static void Build(World world, SceneObject group, float edgeX, float fromZ, float toZ)
    {
        var length = toZ - fromZ;
        var coping = MeshCache.Get($"quay-edge:{length}", b =>
        {
            b.Box(new Vector3(0, 0.15f, 0), new Vector3(0.8f, 0.3f, length), Palette.Concrete);
            for (var z = (-length / 2) + 4f; z < length / 2; z += 12f)
            {
                b.Cylinder(new Vector3(0.9f, 0f, z), Axis.Y, 0.22f, 0.6f, 8, Palette.Dark, Caps.End)
                    .Cylinder(new Vector3(0.9f, 0.6f, z), Axis.Y, 0.3f, 0.1f, 8, Palette.Dark, Caps.Both);
            }

            return b;
        });
        var edge = ModelParts.Shown(world, "QuayEdge", group, coping, ModelParts.Matt()).At(new Vector3(edgeX - 0.4f, 0, (fromZ + toZ) / 2));
        edge.Get<MeshRenderer>()!.CastsShadows = false;

        var fence = SiteEdge.HalfExtents.X;
        var sea = YardProps.Water(world, group, SiteTerrain.Reach - fence, SiteTerrain.Reach * 2f).At(new Vector3(-(fence + SiteTerrain.Reach) / 2, 0.03f, 0));
        sea.Name = "Sea";
        sea.Add(new Ambient.offsetrenderAnim { scrolly = -0.03f });
        VehicleProps.Ship(world, group).At(new Vector3(-fence - 9f, 0, 20f), 0);
    }
}
