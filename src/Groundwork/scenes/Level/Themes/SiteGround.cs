using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Themes;

/// <summary>The ground of the whole site, its light and its sky.</summary>
public static class SiteGround
{
    /// <summary>The name of the site's ground object.</summary>
    public const string GroundName = "Ground";

    public static SceneObject Build(World world)
    {
        var site = world.Create("Site");
        site.Add(new SceneLighting());
        var ground = world.Create(GroundName, site);
        var size = SiteLayout.GroundSize;
        ground.Add(new BoxCollider { Size = new Vector3(size.X, 2f, size.Y), Center = new Vector3(0, -1f, 0), Friction = 0f });
        var mesh = MeshCache.Get("site-ground", b => b.Flat(Vector3.Zero, size.X, size.Y, Colour.White));
        ground.Add(new MeshRenderer(mesh, ModelParts.Textured(TextureNames.Dirt, 8f)) { CastsShadows = false });
        return site;
    }
}
