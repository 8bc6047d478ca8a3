using System.Numerics;
using Groundwork.Ambient;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>Pickups as the player sees them, and the glints one leaves behind as it is taken.</summary>
public static class PickupProps
{
    /// <summary>How many times a hard hat's own size a pickup helmet is drawn, so it reads from across the site.</summary>
    public const float HelmetScale = 4f;

    private const int Glints = 12;

    /// <summary>
    /// A pickup helmet at the origin: a glowing disc on the ground that swells and settles, and over
    /// it, as the child "Beacon", a hard hat four times life size that bobs and turns.
    /// </summary>
    public static SceneObject Helmet(World world, SceneObject? parent = null)
    {
        var root = ModelParts.Empty(world, "Helmet", parent);
        var glow = MeshCache.Get("pickup-glow", b => b
            .Cylinder(new Vector3(0, 0.03f, 0), Axis.Y, 1.5f, 0.04f, 20, Palette.Amber)
            .Cylinder(new Vector3(0, 0.05f, 0), Axis.Y, 0.9f, 0.04f, 16, Palette.White));
        var disc = ModelParts.Shown(world, "Glow", root, glow, ModelParts.Glow());
        disc.Require<MeshRenderer>().CastsShadows = false;
        disc.Add(new Animator
        {
            Clip = new AnimationClip(
                new AnimationClip.Key(0f, Vector3.Zero, new Vector3(0.85f, 1f, 0.85f)),
                new AnimationClip.Key(0.8f, Vector3.Zero, new Vector3(1.1f, 1f, 1.1f)),
                new AnimationClip.Key(1.6f, Vector3.Zero, new Vector3(0.85f, 1f, 0.85f))),
        });
        var beacon = ModelParts.Empty(world, "Beacon", root, new Vector3(0, 1.1f, 0));
        beacon.Add(new PickupBob());
        PeopleProps.Helmet(world, beacon).Transform.LocalScale = new Vector3(HelmetScale);
        return root;
    }

    /// <summary>A hidden burst of glowing glints over <paramref name="position"/>, set off by the pickup.</summary>
    public static SceneObject Sparkle(World world, SceneObject? parent, Vector3 position)
    {
        var glint = MeshCache.Get("glint", b => b.Box(Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), new Vector3(45, 45, 0), Palette.Yellow));
        var pale = MeshCache.Get("glint-pale", b => b.Box(Vector3.Zero, new Vector3(0.36f, 0.36f, 0.36f), new Vector3(45, 45, 0), Palette.White));
        var burst = ModelParts.Empty(world, "Sparkle", parent, position + new Vector3(0, 1.2f, 0));
        for (var i = 0; i < Glints; i++)
        {
            ModelParts.Shown(world, "Glint", burst, i % 2 == 0 ? glint : pale, ModelParts.Glow()).Require<MeshRenderer>().CastsShadows = false;
        }

        burst.Add(new Sparkle());
        burst.SetActive(false);
        return burst;
    }
}
