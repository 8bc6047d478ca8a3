using System.Numerics;
using Groundwork.Machine.Chains;
using Groundwork.Machine.Zones;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Play;
using Groundwork.Scenes.Level.Pieces;

namespace Groundwork.Scenes.Level.Levels;

/// <summary>
/// Level 12, clear the slab: a broken concrete slab with ten loose chunks lying in three groups up
/// its middle, each group within the bucket's reach of one stop on the way up; every chunk the
/// bucket breaks is a tenth of the job. A dozer works the rubble at the slab's side.
/// </summary>
public static class Level12
{
    /// <summary>What level 12 is: its cards' words, its time limits and the part of the level scene it switches on.</summary>
    public static readonly LevelDefinition Definition = new(
        Title: "Clear the slab",
        Job: "Break up all ten loose concrete chunks with the bucket.",
        Controls: ControlLines.Dig,
        Limits: new(Regular: 165),
        Setup: new(Popup: 12, Group: 12, Extras: [LevelTable.Extra.Concrete], Machine: LevelTable.Machine.Excavator, Spawn: 11),
        Build: Build);

    /// <summary>The three stops up the slab, and the swings at which each one's chunks lie.</summary>
    private static readonly (DigSite Stop, float[] Swings)[] Groups =
    [
        (new DigSite(new Vector3(0, 0, -80)), [-50f, -15f, 20f, 55f]),
        (new DigSite(new Vector3(0, 0, -66)), [-60f, -10f, 40f]),
        (new DigSite(new Vector3(0, 0, -52)), [-30f, 10f, 50f]),
    ];

    private const float Reach = 5.6f;

    private static void Build(LevelContext c)
    {
        var w = c.World;
        var n = 0;
        var chunks = new List<SceneObject>();
        foreach (var (stop, swings) in Groups)
        {
            foreach (var swing in swings)
            {
                n++;
                var chunk = HeapProps.ConcreteChunk(w, c.Extra, seed: n).At(stop.Under(swing, Reach), n * 47f);
                chunk.Name = $"ConcreteChunk{n}";
                chunk.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.4f, 1.2f, 1.4f), Center = new Vector3(0, 0.6f, 0) });
                chunk.Add(new StonesDestroy());
                chunk.Add(new BucketZone());
                chunks.Add(chunk);
            }
        }

        DigGuides.NextHeap(w, c.Extra!, c.Excavator.LadleLoad, [.. chunks]);

        Dress(c);
    }

    private static void Dress(LevelContext c)
    {
        var w = c.World;
        var g = c.Group;
        Yard.Road(w, g, LevelContext.Start + new Vector3(0, 0, -10), LevelContext.Start + new Vector3(0, 0, 4));
        var slab = MeshCache.Get("broken-slab", b => b.Box(new Vector3(0, -0.03f, 0), new Vector3(22f, 0.1f, 42f), Colour.White));
        ModelParts.Shown(w, "Slab", g, slab, ModelParts.Textured(TextureNames.Concrete, 3f)).At(new Vector3(0, 0, -64));

        // Rubble already pushed off the slab, and the dozer at work on it.
        HeapProps.StoneHeap(w, StoneKind.Concrete, g, 3.5f, seed: 31).At(new Vector3(-17, 0, -70));
        HeapProps.StoneHeap(w, StoneKind.Concrete, g, 2.8f, seed: 32).At(new Vector3(-18, 0, -56), 60);
        var dozer = DozerModel.Build(w, g, "WorkingDozer", tagged: false);
        dozer.Root.At(new Vector3(-14, 0, -59.5f));
        dozer.Root.Add(new BoxCollider { Size = dozer.BodyBox.Size, Center = dozer.BodyBox.Centre });
        Movers.Shuttle<Ambient.Move180to0>(w, g, dozer.Root, new Vector3(-14, 0, -59.5f), new Vector3(-14, 0, -66.5f), 1.5f);

        SiteStructures.ShippingContainer(w, Palette.Hoarding, g).At(new Vector3(17, 0, -70), 0);
        SiteStructures.Portacabin(w, g).At(new Vector3(16, 0, -88), 180);
        SiteStructures.SiteFence(w, g, 7).At(new Vector3(0, 0, -38));
        SiteStructures.LampPost(w, g).At(new Vector3(12, 0, -58), -90);
        Hazards.Solid(w, g, Hazards.Kind.Barrier, new Vector3(-11.5f, 0, -78), 90);
        Hazards.Solid(w, g, Hazards.Kind.Barrier, new Vector3(-11.5f, 0, -48), 90);
    }
}
