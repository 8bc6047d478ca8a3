/*
 * Checks the two guides that help the player dig: the marker over the next heap and the ring on
 * the bucket. Heaps and Bucket each build a small scene with one guide script, and the tests
 * change heaps, triggers or positions, then run frames, because the scripts react when a frame
 * runs. The marker skips heaps that are dug, closed, hidden or removed, and hides while the bucket
 * is loaded. The ring shows Lit in or over an open bucket zone, otherwise Loaded if there is a
 * load.
 */
using System.Numerics;
using Groundwork.Machine.Markers;
using Groundwork.Machine.Zones;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Machine;

public sealed class DigGuideTests
{
    /// <summary>Three stone heaps in a row with two stones each, the bucket's load and the marker over the next heap.</summary>
    private sealed class Heaps
    {
        public Heaps()
        {
            Test = new TestWorld();
            Test.Open("S", w =>
            {
                for (var i = 0; i < 3; i++)
                {
                    var heap = w.Create($"Heap{i + 1}");
                    heap.Transform.LocalPosition = new Vector3(i * 5f, 0, 10);
                    // The trigger's Enabled flag is what marks a heap as open or closed to the
                    // marker.
                    heap.Add(new BoxCollider { IsTrigger = true });
                    w.Create("StoneA", heap);
                    w.Create("StoneB", heap);
                    All[i] = heap;
                }

                Load = w.Create("Load");
                Load.SetActive(false);
                Marker = w.Create("Marker");
                Script = w.Create("NextHeap").Add(new HeapMarker { Heaps = All, Load = Load, Marker = Marker });
            });
            // Lets HeapMarker choose its first heap, so that tests start with the marker in place.
            Test.Frames(1);
        }

        public TestWorld Test { get; }

        public SceneObject[] All { get; } = new SceneObject[3];

        public SceneObject Load { get; private set; } = null!;

        public SceneObject Marker { get; private set; } = null!;

        public HeapMarker Script { get; private set; } = null!;

        /// <summary>
        /// Hides the stones but leaves the heap active with its trigger open, so the marker can
        /// tell from the stones alone that it is dug. It takes effect at the next frame.
        /// </summary>
        public void Dig(int heap)
        {
            foreach (var stone in All[heap].Children)
            {
                stone.SetActive(false);
            }
        }
    }

    [Fact]
    public void The_marker_stands_over_the_first_heap_still_to_dig_and_moves_on_as_heaps_are_emptied()
    {
        var heaps = new Heaps();
        Assert.Same(heaps.All[0], heaps.Script.Over);
        Assert.True(heaps.Marker.ActiveSelf);
        // The marker stands 3.4 m above the heap's own origin, at the same x and z.
        Assert.Equal(new Vector3(0, 3.4f, 10), heaps.Marker.Transform.Position);

        heaps.Dig(0);
        heaps.Test.Frames(1);
        Assert.Same(heaps.All[1], heaps.Script.Over);
        Assert.Equal(new Vector3(5, 3.4f, 10), heaps.Marker.Transform.Position);
    }

    [Fact]
    public void Closed_hidden_and_removed_heaps_are_passed_over()
    {
        var heaps = new Heaps();
        // The three heaps are ruled out in three different ways: a closed trigger, a hidden object
        // and, further down, removal from the world.
        heaps.All[0].Require<BoxCollider>().Enabled = false;
        heaps.All[1].SetActive(false);
        heaps.Test.Frames(1);
        Assert.Same(heaps.All[2], heaps.Script.Over);

        heaps.Test.World.Remove(heaps.All[2]);
        heaps.Test.Frames(1);
        // Two heaps still exist, though neither can be dug, so the marker is hidden and not
        // removed; compare the next test.
        Assert.Null(heaps.Script.Over);
        Assert.False(heaps.Marker.ActiveSelf);
    }

    [Fact]
    public void Once_every_heap_is_removed_the_marker_goes_too()
    {
        var heaps = new Heaps();
        foreach (var heap in heaps.All)
        {
            heaps.Test.World.Remove(heap);
        }

        heaps.Test.Frames(2);
        Assert.True(heaps.Marker.IsRemoved);
        // With no heap left in the world the script's own object goes as well, not only the marker
        // it moved.
        Assert.True(heaps.Script.Object.IsRemoved);
    }

    [Fact]
    public void A_loaded_bucket_hides_the_marker_until_it_has_poured()
    {
        var heaps = new Heaps();
        // The first heap is still there to dig, so the load is the sole reason for the marker to
        // go.
        heaps.Load.SetActive(true);
        heaps.Test.Frames(1);
        Assert.False(heaps.Marker.ActiveSelf);

        heaps.Load.SetActive(false);
        heaps.Test.Frames(1);
        Assert.True(heaps.Marker.ActiveSelf);
    }

    [Fact]
    public void A_sand_heap_keeps_the_marker_before_and_while_its_scooped_copy_sinks_until_its_trigger_closes()
    {
        var t = new TestWorld();
        SceneObject[] sand = [];
        HeapMarker script = null!;
        t.Open("S", w =>
        {
            var site = w.Create("Site");
            // Real heaps from SandChain, because the test needs the Scooped copy that they carry
            // as a child.
            sand = [SandChain.Heap(w, site, "Sand1", Vector3.Zero, 1, scoopable: true), SandChain.Heap(w, site, "Sand2", new Vector3(5, 0, 0), 2, scoopable: true)];
            var load = w.Create("Load");
            load.SetActive(false);
            script = w.Create("NextHeap").Add(new HeapMarker { Heaps = sand, Load = load, Marker = w.Create("Marker") });
        });
        t.Frames(1);
        Assert.Same(sand[0], script.Over);

        // Scooped: the heap's own mesh goes off and its copy sinks in its place.
        sand[0].Require<MeshRenderer>().Enabled = false;
        t.Frames(3);
        // The copy has appeared while the trigger is still open, so the heap counts as unfinished
        // and the marker must not jump ahead.
        Assert.True(sand[0].Find("Scooped")!.ActiveSelf);
        Assert.Same(sand[0], script.Over);

        // Closing the trigger is the step that ends the heap for the marker; the hidden mesh alone
        // did not.
        sand[0].Require<BoxCollider>().Enabled = false;
        t.Frames(1);
        Assert.Same(sand[1], script.Over);
    }

    /// <summary>The bucket with its ring, a heap's zone (3 x 2 x 3 m, centred 10 m out) and a trigger that is no zone of the bucket's.</summary>
    private sealed class Bucket
    {
        public Bucket()
        {
            Test = new TestWorld();
            Test.Open("S", w =>
            {
                Ladle = w.Create("Ladle");
                Lit = w.Create("Lit", Ladle);
                Loaded = w.Create("Loaded", Ladle);
                Load = w.Create("Load", Ladle);
                // The bucket starts empty; tests switch Load on themselves to stand for a scoop.
                Load.SetActive(false);
                Ladle.Add(new BucketZoneRing { Lit = Lit, Loaded = Loaded, Load = Load });

                var heap = w.Create("Heap");
                heap.Transform.LocalPosition = new Vector3(10, 0, 0);
                Zone = heap.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3, 2, 3) });
                // This component makes the trigger a zone for the ring.
                heap.Add(new BucketZone());

                var finish = w.Create("Finish");
                finish.Transform.LocalPosition = new Vector3(-10, 0, 0);
                // Same size and kind of trigger as the heap's, but without a BucketZone, so a ring
                // that reacted to triggers in general would light here.
                finish.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3, 2, 3) });
            });
        }

        public TestWorld Test { get; }

        public SceneObject Ladle { get; private set; } = null!;

        public SceneObject Lit { get; private set; } = null!;

        public SceneObject Loaded { get; private set; } = null!;

        public SceneObject Load { get; private set; } = null!;

        public BoxCollider Zone { get; private set; } = null!;

        /// <summary>
        /// Places the bucket at the given x and y with z at the zones' centre, runs one frame so
        /// that the ring can react, and returns which of its two parts is showing.
        /// </summary>
        public (bool Lit, bool Loaded) MoveTo(float x, float y = 0f)
        {
            Ladle.Transform.Position = new Vector3(x, y, 0);
            Test.Frames(1);
            return (Lit.ActiveSelf, Loaded.ActiveSelf);
        }
    }

    public static TheoryData<float, float, bool> Places() => new()
    {
        // where the bucket is (x, y), then whether the ring lights: the zone's box runs from x 8.5
        // to 11.5 and y -1 to 1, and the bucket counts as over it up to 4 m above its top
        { 0f, 0f, false },
        { -10f, 0f, false },
        { 10f, 0f, true },
        { 11.4f, -0.9f, true },
        { 10f, 4.9f, true },
        { 10f, 5.2f, false },
        { 11.7f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_bucket_ring_lights_in_or_over_a_zone_of_the_bucket_only(float x, float y, bool lit)
    {
        var bucket = new Bucket();
        // The bucket carries no load here, so the second value is false even where the ring does
        // not light.
        Assert.Equal((lit, false), bucket.MoveTo(x, y));
    }

    [Fact]
    public void A_loaded_bucket_shows_amber_away_from_zones_and_green_over_one_and_a_closed_zone_does_not_light()
    {
        var bucket = new Bucket();
        bucket.Load.SetActive(true);
        Assert.Equal((false, true), bucket.MoveTo(0));
        // At y 3 the bucket is 2 m above the zone's top at y 1, within the 4 m allowed. Lit
        // replaces Loaded; the two do not show together.
        Assert.Equal((true, false), bucket.MoveTo(10, 3));

        bucket.Zone.Enabled = false;
        // Same place as before, so the closed trigger alone turns green back to amber.
        Assert.Equal((false, true), bucket.MoveTo(10, 3));
        bucket.Load.SetActive(false);
        // Neither a zone nor a load is left, so both parts go dark.
        Assert.Equal((false, false), bucket.MoveTo(10, 0));
    }

    [Fact]
    public void A_zone_built_after_the_bucket_started_lights_the_ring_within_a_second()
    {
        var bucket = new Bucket();
        // Created after Open has finished building the scene, so a ring that gathered its zones
        // just once at the start would miss it.
        var refilled = bucket.Test.World.Create("RefilledHeap");
        refilled.Transform.LocalPosition = new Vector3(0, 0, 20);
        refilled.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3, 2, 3) });
        refilled.Add(new BucketZone());
        // The other zone and the finish trigger lie over 20 m away, so only the new heap can light
        // the ring.
        bucket.Ladle.Transform.Position = new Vector3(0, 0, 20);
        // Sixty frames are one second. The ring may take that long to notice a new zone, so
        // checking after a single frame would ask for more than the rule promises.
        bucket.Test.Frames(60);
        Assert.True(bucket.Lit.ActiveSelf);
    }
}
