/*
 * Follows the sand in the truck's bed from the start of a level until it has poured out. Some
 * tests open a real level and tip the bed through the crane's slider5; others build just the truck
 * or a grain stream in a test world and set the tilt themselves. BedLoad holds the amount and
 * shows the load, while a GrainStream throws pooled grains that land on a receiver's fill or on
 * the ground. Time is counted in frames, 60 to the second.
 */
using System.Numerics;
using Groundwork.Machine.Chains;
using Groundwork.Machine.Driving;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Scenes.Level;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Machine;

public sealed class BedLoadTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(8, true)]
    [InlineData(13, true)]
    public void Only_a_truck_that_must_tip_sand_starts_with_sand_in_its_bed(int level, bool loaded)
    {
        using var l = new OpenLevel(level);
        l.Frames(2);
        Assert.Equal(loaded, l.Find<BedLoad>().Load!.ActiveSelf);
    }

    /// <summary>
    /// Each pair of rows brackets the moment the bed runs empty: about 3 s at 40 degrees and about
    /// 6 s at 18. At 3 degrees the load must still be there after 5 s.
    /// </summary>
    [Theory]
    [InlineData(3f, 5f, true)]
    [InlineData(40f, 2.8f, true)]
    [InlineData(40f, 3.2f, false)]
    [InlineData(18f, 5.8f, true)]
    [InlineData(18f, 6.2f, false)]
    public void The_load_pours_off_a_tipped_bed_the_faster_the_steeper_and_then_is_gone(float angle, float seconds, bool stillThere)
    {
        using var l = new OpenLevel(2);
        l.Frames(2);
        var crane = l.Find<CraneControls>();
        crane.slider5!.Value = angle;
        // Seconds become whole frames: 2.8 s is 168 and 3.2 s is 192.
        l.Frames((int)(seconds * 60));
        Assert.Equal(stillThere, l.Find<BedLoad>().Load!.ActiveSelf);
    }

    [Fact]
    public void The_pour_throws_grains_that_land_behind_the_tail_and_an_empty_bed_throws_none()
    {
        using var l = new OpenLevel(2);
        l.Frames(2);
        var crane = l.Find<CraneControls>();
        var bed = l.Find<BedLoad>();
        var truck = bed.Object.Transform;
        var grains = l.Named("SandStream");
        crane.slider5!.Value = 45;
        l.Frames(60);

        var shown = Shown(grains);
        // The upper bound matches the 48 grains with which the receiver test below builds its
        // pool.
        Assert.InRange(shown.Count, 20, 48);
        var landed = shown.Where(g => g.Transform.Position.Y < 0.1f).ToList();
        Assert.NotEmpty(landed);
        // Measured in the space of the object that carries BedLoad, where -Z is behind, so the
        // range does not depend on where the level puts the truck.
        Assert.All(landed, g => Assert.InRange(truck.InverseTransformPoint(g.Transform.Position).Z, -8f, -3.5f));

        // Makes four seconds at 45 degrees, beyond the three or so that a full load takes at 40.
        l.Frames(180);
        Assert.False(bed.Load!.ActiveSelf);
        // Grains already thrown outlive the load, so they get another five seconds to vanish
        // before the pool is checked.
        l.Frames(300);
        Assert.Empty(Shown(grains));
        // The bed is still tipped, so its sliding object stays on; an empty bed shows in Load, not
        // here.
        Assert.True(bed.Sliding!.ActiveSelf);
    }

    private static List<SceneObject> Shown(SceneObject pool) => [.. pool.Children.Where(c => c.ActiveSelf)];

    [Fact]
    public void Grains_falling_over_a_receiver_rest_on_its_fill_and_beyond_it_on_the_ground()
    {
        var t = new TestWorld();
        GrainStream stream = null!;
        SceneObject fill = null!;
        t.Open("S", w =>
        {
            fill = YardProps.ReceiverPit(w, null, 5f).Find("PitFill")!;
            fill.SetActive(true);
            // Half height, so that grains resting on the fill can be told from grains on the
            // ground.
            fill.Transform.LocalScale = new Vector3(1f, 0.5f, 1f);
            var spout = w.Create("Spout");
            spout.Transform.Position = new Vector3(0, 2f, -1.5f);
            stream = GrainProps.Pool(w, "SandStream", 48).Add(new GrainStream { Spout = spout.Transform, Catch = fill.Require<MeshRenderer>(), Flow = 1f });
        });
        t.Frames(90);

        // Positions one frame apart separate resting grains from falling ones: a grain that is
        // shown and has not moved at all has landed. The index pairs each grain with its earlier
        // position, so the pool's order must not change in between.
        var before = stream.Object.Children.Select(g => g.Transform.Position).ToList();
        t.Frames(1);
        var landed = stream.Object.Children.Where((g, i) => g.ActiveSelf && g.Transform.Position == before[i]).Select(g => g.Transform.Position).ToList();
        Assert.NotEmpty(landed);
        Assert.All(landed, p => Assert.InRange(p.Y, 0.4f, 0.45f));

        // With the fill hidden the same stream has nothing to catch it, and grains must come down
        // to ground level.
        fill.SetActive(false);
        t.Frames(30);
        Assert.Contains(stream.Object.Children, g => g.ActiveSelf && g.Transform.Position.Y < 0.1f);
    }

    [Fact]
    public void A_pour_in_full_flow_allocates_nothing_a_frame()
    {
        var t = new TestWorld();
        BedLoad bed = null!;
        t.Open("S", w =>
        {
            var truck = TruckModel.Build(w);
            bed = TruckSand.Rig(w, truck);
            truck.TruckUp.Transform.LocalEulerAngles = new Vector3(45, 0, 0);
            truck.trucksandanim.SetActive(true);
        });
        t.Frames(2);
        bed.Fill();
        // Half a second of pouring first, so that one-time allocations at the start of the flow
        // fall outside the measurement.
        t.Frames(30);

        // This counter covers the calling thread alone, so the measurement relies on Frames
        // running its work on that thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Frames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the pour was still running, since an idle bed would pass the zero check
        // trivially. It comes after the reading because LINQ allocates.
        Assert.True(bed.Stream!.Object.Children.Count(g => g.ActiveSelf) > 20);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Free_plays_tipped_loads_become_the_beds_sand_and_pour_off_it()
    {
        var t = new TestWorld();
        BedLoad bed = null!;
        SceneObject[] loads = [];
        TruckParts truck = null!;
        t.Open("S", w =>
        {
            truck = TruckModel.Build(w);
            bed = TruckSand.Rig(w, truck);
            loads = Yard.Loads(w, truck, null);
            w.Create("Pit").Add(new SandPitRefill { TruckUp = truck.TruckUp, Loads = loads, Bed = bed, Refill = () => { } });
        });
        loads[0].SetActive(true);
        loads[1].SetActive(true);
        t.Frames(2);
        // Loads lying in a level bed stay as they are; the bed's own sand takes over once it tips.
        Assert.False(bed.Load!.ActiveSelf);

        truck.TruckUp.Transform.LocalEulerAngles = new Vector3(30, 0, 0);
        truck.trucksandanim.SetActive(true);
        t.Frames(1);
        Assert.All(loads, l => Assert.False(l.ActiveSelf));
        Assert.True(bed.Load.ActiveSelf);
        // Two loads make about two thirds of a bed. The lower bound leaves room for what pours off
        // during the frame of the handover.
        Assert.InRange(bed.Amount, 0.6f, 2f / 3f);
        t.Frames(150);
        Assert.False(bed.Load.ActiveSelf);
    }
}
