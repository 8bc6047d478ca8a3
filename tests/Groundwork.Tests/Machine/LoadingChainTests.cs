/*
 * Plays the loading jobs by sending the ladle or the machine's body into trigger zones, and checks
 * the bucket, the truck loads, the score and the scene. SandChain wires heaps that open one after
 * another, each with its own drop zone; StoneChain wires three heaps open together that share one
 * drop. In both, a scoop fills the bucket and switches on a drop, and the drop empties the bucket,
 * shows a load and adds to playerHealthbar.Health. That score is static, so the exact totals here
 * depend on it starting at zero with each new Fixture.
 */
using Groundwork.Machine.Chains;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Play;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Machine;

public class LoadingChainTests
{
    private sealed class SandChain
    {
        /// <summary>
        /// The links run heap to drop to next heap: a scoop shows the following heap and its own
        /// drop, and the drop then makes that following heap usable. The third heap and the
        /// Lastcollider have no successor, which ends the chain.
        /// </summary>
        public SandChain()
        {
            var f = F;
            InBucket = f.Make("LadleLoad", active: false);
            Pour = f.Make("Pour", active: false);
            Loads = [f.Make("Load1", active: false), f.Make("Load2", active: false), f.Make("Load3", active: false)];
            Heaps = [f.Zone("Heap1"), f.Zone("Heap2", active: false), f.Zone("Heap3", active: false)];
            // Later heaps start with their colliders off as well as inactive, because being shown
            // and being ready to scoop are two separate steps.
            Heaps[1].Require<BoxCollider>().Enabled = false;
            Heaps[2].Require<BoxCollider>().Enabled = false;
            Drops = [f.Zone("Drop1", active: false), f.Zone("Drop2", active: false), f.Zone("Final", active: false)];
            // The field named collider takes the whole drop zone object, not a collider component.
            Heaps[0].Add(new Sand1Pickup { ladleinsand = InBucket, sand2 = Heaps[1], collider = Drops[0] });
            Heaps[1].Add(new sand2pickup { ladleinsand = InBucket, sand3 = Heaps[2], collider = Drops[1] });
            Heaps[2].Add(new sand3pickup { ladleinsand = InBucket, collider = Drops[2] });
            Drops[0].Add(new LadlePickup { sand2 = Heaps[1], particleeffect = Pour, insand1 = InBucket, trucksand1 = Loads[0] });
            Drops[1].Add(new LadlePickup { sand2 = Heaps[2], particleeffect = Pour, insand1 = InBucket, trucksand1 = Loads[1] });
            Drops[2].Add(new Lastcollider { particleeffect = Pour, insand = InBucket, trucksand3 = Loads[2] });
        }

        /// <summary>
        /// Property initialisers run before the constructor body, so the fixture is ready when the
        /// constructor starts making objects in it.
        /// </summary>
        public Fixture F { get; } = new();

        public SceneObject InBucket { get; }

        public SceneObject Pour { get; }

        public SceneObject[] Loads { get; }

        public SceneObject[] Heaps { get; }

        public SceneObject[] Drops { get; }
    }

    [Fact]
    public void The_sand_chain_takes_three_scoops_and_three_drops_and_wins_three_point_three_seconds_after_the_last()
    {
        var c = new SandChain();
        var f = c.F;
        // The machine's own body entering a heap must do nothing; the ladle is what scoops.
        f.Enter(c.Heaps[0], f.Machine);
        Assert.False(c.InBucket.ActiveSelf);

        f.Enter(c.Heaps[0], f.Ladle);
        Assert.True(c.InBucket.ActiveSelf);
        Assert.True(c.Heaps[1].ActiveSelf);
        // The next heap is visible now but stays closed until the first load has been dropped.
        Assert.False(c.Heaps[1].Require<BoxCollider>().Enabled);
        Assert.True(c.Drops[0].ActiveSelf);
        Assert.False(c.Heaps[0].Require<Groundwork.Platform.Rendering.MeshRenderer>().Enabled);
        Assert.False(c.Heaps[0].Require<BoxCollider>().Enabled);
        // The heap's renderer and collider go off at once, while the object itself is removed
        // within the next half second.
        f.Seconds(0.5);
        Assert.True(c.Heaps[0].IsRemoved);

        f.Enter(c.Drops[0], f.Machine);
        Assert.False(c.Pour.ActiveSelf);
        f.Enter(c.Drops[0], f.Ladle);
        Assert.True(c.Heaps[1].Require<BoxCollider>().Enabled);
        Assert.True(c.Pour.ActiveSelf);
        Assert.False(c.InBucket.ActiveSelf);
        f.Seconds(0.5);
        // Enters the same drop again while it is still pouring. Health must then be 0.34 and not
        // 0.68, so one sand load cannot count twice.
        f.Enter(c.Drops[0], f.Ladle);
        f.Seconds(1.6);
        Assert.Equal(0.34f, playerHealthbar.Health);
        Assert.True(c.Loads[0].ActiveSelf);
        Assert.False(c.Pour.ActiveSelf);
        Assert.True(c.Drops[0].IsRemoved);

        // The remaining two rounds pair each heap with the drop of the same index. The last pair
        // goes through Lastcollider, and the 2.1 seconds cover its pour.
        foreach (var (heap, drop) in new[] { (1, 1), (2, 2) })
        {
            f.Enter(c.Heaps[heap], f.Ladle);
            f.Enter(c.Drops[drop], f.Machine);
            Assert.True(c.InBucket.ActiveSelf);
            Assert.False(c.Pour.ActiveSelf);
            f.Enter(c.Drops[drop], f.Ladle);
            Assert.False(c.InBucket.ActiveSelf);
            Assert.True(c.Pour.ActiveSelf);
            f.Seconds(2.1);
        }

        Assert.False(c.Pour.ActiveSelf);
        // Three drops at 0.34 come to 1.02, just past a full meter.
        Assert.Equal(1.02f, playerHealthbar.Health);
        Assert.True(c.Loads[2].ActiveSelf);
        // Brackets the delay after the last drop: 2.1 + 1.1 = 3.2 seconds is still the level, and
        // 3.35 seconds is the win scene.
        f.Seconds(1.1);
        Assert.Equal("MainLevel", f.Scene);
        f.Seconds(0.15);
        Assert.Equal("Win", f.Scene);
    }

    private sealed class StoneChain
    {
        /// <summary>
        /// The flag picks the small-stone or the red-stone family of heap scripts, with a different
        /// class for each position. Everything else is wired alike, so one test can cover both
        /// families.
        /// </summary>
        public StoneChain(bool small)
        {
            var f = F;
            InBucket = f.Make("Stones", active: false);
            Loads = [f.Make("T1", active: false), f.Make("T2", active: false), f.Make("T3", active: false)];
            Drop = f.Zone("Drop", active: false);
            Heaps = [f.Zone("H1", Tags.Stone1), f.Zone("H2", Tags.Stone2), f.Zone("H3", Tags.Stone3)];
            Stones = [f.Make("S1"), f.Make("S2"), f.Make("S3")];
            for (var i = 0; i < 3; i++)
            {
                StoneHeap heap = (small, i) switch
                {
                    (true, 0) => new SmallStonesPickup(),
                    (true, 1) => new SmallStonesPickup2(),
                    (true, _) => new SmallStonesPickup3(),
                    (false, 0) => new RedStonePickup(),
                    (false, 1) => new Redstonepickup2(),
                    _ => new Redstonepickup3(),
                };
                // Each heap script is given the bucket, all three heaps and the shared drop, since
                // one scoop closes the other heaps too.
                heap.LadleinsidePickup = InBucket;
                (heap.pickup1, heap.pickup2, heap.pickup3, heap.collider1) = (Heaps[0], Heaps[1], Heaps[2], Drop);
                if (heap is SmallStoneHeap s)
                {
                    (s.Smallstone1, s.Smallstone2, s.Smallstone3) = (Stones[0], Stones[1], Stones[2]);
                }
                else if (heap is RedStoneHeap r)
                {
                    // A red heap has twelve stone fields. The first three take the stones the test
                    // checks, and this one object fills the other nine.
                    var extra = f.Make("R");
                    (r.Redstone1, r.Redstone2, r.Redstone3, r.Redstone4, r.Redstone5, r.Redstone6) = (Stones[0], Stones[1], Stones[2], extra, extra, extra);
                    (r.Redstone7, r.Redstone8, r.Redstone9, r.Redstone10, r.Redstone11, r.Redstone12) = (extra, extra, extra, extra, extra, extra);
                }

                Heaps[i].Add(heap);
            }

            Drop.Add(Point = new RedstoneladlePicup
            {
                LadleInsidePickup = InBucket,
                truckInsideredstone1 = Loads[0],
                truckInsideredstone2 = Loads[1],
                truckInsideredstone3 = Loads[2],
                stonepickup1 = Heaps[0],
                stonepickup2 = Heaps[1],
                stonepickup3 = Heaps[2],
            });
        }

        public Fixture F { get; } = new();

        public SceneObject InBucket { get; }

        public SceneObject[] Loads { get; }

        public SceneObject Drop { get; }

        public SceneObject[] Heaps { get; }

        public SceneObject[] Stones { get; }

        public RedstoneladlePicup Point { get; private set; } = null!;

        public bool AllOpen => Heaps.All(h => h.Require<BoxCollider>().Enabled);

        public bool AllClosed => Heaps.All(h => !h.Require<BoxCollider>().Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stone_heaps_in_any_order_fill_loads_one_two_three_and_the_meter_wins(bool small)
    {
        var c = new StoneChain(small);
        var f = c.F;
        // The heaps are taken in the order third, first, second while the loads fill first,
        // second, third, so the load shown depends on the number of drops and not on which heap
        // was scooped.
        foreach (var (heap, load) in new[] { (2, 0), (0, 1), (1, 2) })
        {
            f.Enter(c.Heaps[heap], f.Ladle);
            Assert.True(c.InBucket.ActiveSelf);
            // A scoop closes every heap, so a full bucket cannot be filled again. The drop opens
            // them in the same call, before any time passes.
            Assert.True(c.AllClosed);
            Assert.True(c.Drop.ActiveSelf);
            f.Enter(c.Drop, f.Ladle);
            Assert.False(c.InBucket.ActiveSelf);
            Assert.True(c.Loads[load].ActiveSelf);
            Assert.True(c.AllOpen);
            // The shared drop point switches itself off within this time, and the next scoop has
            // to switch it on again.
            f.Seconds(0.55);
            Assert.False(c.Drop.ActiveSelf);
        }

        Assert.All(c.Stones, s => Assert.False(s.ActiveSelf));
        Assert.Equal(1.02f, playerHealthbar.Health);
        Assert.Equal(3, c.Point.count);
    }

    [Fact]
    public void An_untagged_heap_never_reacts_and_two_quick_drops_both_count()
    {
        var c = new StoneChain(small: true);
        var f = c.F;
        // The heap script goes by its own object's tag, so clearing it makes even the ladle's
        // entry do nothing.
        c.Heaps[0].Tag = Tags.Untagged;
        f.Enter(c.Heaps[0], f.Ladle);
        Assert.False(c.InBucket.ActiveSelf);

        f.Enter(c.Heaps[1], f.Ladle);
        f.Enter(c.Drop, f.Ladle);
        // A second entry before the drop point switches off counts as another load, with no scoop
        // in between. That gives a count of 2 and 2 * 0.34 = 0.68, unlike the sand drop, which
        // counts once.
        f.Enter(c.Drop, f.Ladle);
        f.Seconds(0.55);
        Assert.Equal(2, c.Point.count);
        Assert.True(c.Loads[0].ActiveSelf && c.Loads[1].ActiveSelf);
        Assert.Equal(0.68f, playerHealthbar.Health);
    }

    /// <summary>
    /// The odd last digits are float rounding from adding 0.1 repeatedly, and the comparison is
    /// exact. Changing how progress is summed could therefore fail these rows.
    /// </summary>
    [Theory]
    [InlineData(9, 0.9000001f, false)]
    [InlineData(10, 1.0000001f, true)]
    public void Loose_stones_are_worth_a_tenth_each(int stones, float progress, bool wins)
    {
        var f = new Fixture();
        var meter = f.Make("JobMeter");
        meter.Add(new playerHealthbar { HealthBar = f.Make("Bar").Add(new Groundwork.Platform.Ui.Image()) });
        for (var i = 0; i < stones; i++)
        {
            var stone = f.Zone($"Chunk{i}");
            stone.Add(new StonesDestroy());
            f.Enter(stone, f.Machine);
            Assert.False(stone.IsRemoved);
            f.Enter(stone, f.Ladle);
            Assert.True(stone.IsRemoved);
        }

        Assert.Equal(progress, playerHealthbar.Health);
        // There is no final drop point here: nine stones leave the level running, while the tenth
        // takes the score past 1 and brings the win within 1.6 seconds.
        f.Seconds(1.6);
        Assert.Equal(wins ? "Win" : "MainLevel", f.Scene);
    }

    /// <summary>
    /// Uses the last drop point alone, with a bucket that starts full and no heap or earlier loads.
    /// The two waits bracket the delay: still the level at 1.75 seconds, won by 1.85.
    /// </summary>
    [Fact]
    public void A_final_stone_drop_point_wins_by_itself_after_one_point_eight_seconds()
    {
        var f = new Fixture();
        var inBucket = f.Make("Stones");
        var load = f.Make("Load3", active: false);
        var last = f.Zone("Last");
        last.Add(new Redstonelastcollider { Ladlepickup = inBucket, Redstone3 = load });
        f.Enter(last, f.Machine);
        Assert.False(load.ActiveSelf);
        f.Enter(last, f.Ladle);
        Assert.False(inBucket.ActiveSelf);
        Assert.True(load.ActiveSelf);
        f.Seconds(1.75);
        Assert.Equal("MainLevel", f.Scene);
        f.Seconds(0.1);
        Assert.Equal("Win", f.Scene);
    }
}
