/*
 * Checks which object the guide names as the next objective and how it shows it: by beacon, job
 * panel, pickup count or an arrow at the screen's edge. Most tests open a level, change the state
 * the guide reads, such as triggers, colliders, active flags or the machine's pose, step frames
 * and read the guide again. Changes need at least one frame to reach the guide, and a turned
 * machine needs many more, so that the camera can follow. The last two tests call the direction
 * calculation directly, without a level.
 */
using System.Numerics;
using Groundwork.Guidance;
using Groundwork.Machine.Chains;
using Groundwork.Machine.Markers;
using Groundwork.Machine.Zones;
using Groundwork.Platform.Physics;
using Groundwork.Play;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Play.Guidance;

public class ObjectiveGuideTests
{
    /// <summary>The objective a level starts with: the object that holds its zone's trigger.</summary>
    public static TheoryData<int, string> FirstObjectives() => new()
    {
        { 1, "Finish" },
        { 2, "ReceiverZone" },
        { 4, "BayZone" },
        { 7, "Finish" },
        { 8, "BayZone" },
        { 10, "Level10Finish" },
        { 11, "Finish" },
        { 13, "BayZone" },
        { 14, "Finish" },
    };

    /// <summary>
    /// Target is the object that holds the trigger, and the beacon must share its position exactly,
    /// so moving one without the other fails here.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstObjectives))]
    public void A_driving_level_starts_with_its_finish_bay_or_receiver_under_the_beacon(int level, string objective)
    {
        using var play = new OpenLevel(level);
        play.Frames(1);
        var guide = play.Find<ObjectiveGuide>();

        Assert.Equal(objective, guide.Target?.Name);
        Assert.True(guide.Target!.ActiveInHierarchy);
        Assert.True(guide.Beacon!.ActiveInHierarchy);
        Assert.Equal(guide.Target.Transform.Position, guide.Beacon.Transform.Position);
    }

    /// <summary>
    /// Any of three components marks a valid digging target. Its collider must be enabled as well,
    /// since that is what keeps a heap open, and the guide's own beacon stays hidden.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(15)]
    public void A_digging_level_starts_with_a_heap_or_a_chunk_for_the_bucket_and_leaves_the_beacon_to_the_digs_own_markers(int level)
    {
        using var play = new OpenLevel(level);
        play.Frames(1);
        var guide = play.Find<ObjectiveGuide>();

        var target = guide.Target!;
        Assert.True(target.Get<StoneHeap>() is not null || target.Get<SandHeap>() is not null || target.Get<StonesDestroy>() is not null, $"level {level} points at {target.Path}");
        Assert.True(target.Require<BoxCollider>().Enabled);
        Assert.False(guide.Beacon!.ActiveInHierarchy);
    }

    /// <summary>
    /// Both triggers are needed. With the front one alone the bay remains the target; only when the
    /// back one is set too does the guide move on to the receiver, taking the beacon with it.
    /// </summary>
    [Fact]
    public void Once_the_truck_stands_parked_in_the_bay_the_receiver_is_next()
    {
        using var play = new OpenLevel(4);
        var guide = play.Find<ObjectiveGuide>();
        var bay = guide.Target!.Get<FinishTag>()!;

        bay.Fronttrigger = true;
        play.Frames(1);
        Assert.Equal("BayZone", guide.Target!.Name);

        bay.Backtrigger = true;
        play.Frames(1);
        Assert.Equal("ReceiverZone", guide.Target!.Name);
        Assert.Equal(guide.Target.Transform.Position, guide.Beacon!.Transform.Position);
    }

    [Fact]
    public void The_excavator_is_sent_to_the_nearest_open_heap_and_with_a_load_in_the_bucket_to_the_drop_point()
    {
        using var play = new OpenLevel(3);
        var guide = play.Find<ObjectiveGuide>();
        var machine = play.World.FindWithTag(Tags.Player)!.Transform.Position;
        var heaps = new[] { "RedStonePickup", "Redstonepickup2", "Redstonepickup3" }.Select(play.Named).ToArray();
        // The expected heap is worked out from the positions in the level, so the test does not
        // depend on which of the three is placed closest.
        var nearest = heaps.MinBy(h => Vector3.Distance(h.Transform.Position, machine))!;
        Assert.Same(nearest, guide.Target);

        // The bucket takes the nearest heap: every heap closes and the drop point opens.
        foreach (var heap in heaps)
        {
            heap.Require<BoxCollider>().Enabled = false;
        }

        var drop = play.Named("RedstoneladlePicup");
        drop.SetActive(true);
        play.Frames(1);
        Assert.Same(drop, guide.Target);

        // The load lands: the drop point closes and the two other heaps open again.
        drop.SetActive(false);
        // The used heap is switched off, yet its collider is enabled below with the others. The
        // guide must therefore skip it because it is inactive and choose one of the other two.
        nearest.SetActive(false);
        heaps[0].Require<BoxCollider>().Enabled = heaps[1].Require<BoxCollider>().Enabled = heaps[2].Require<BoxCollider>().Enabled = true;
        play.Frames(1);
        Assert.Contains(guide.Target, heaps.Where(h => h != nearest));
    }

    /// <summary>
    /// Which marker shows depends on the load in the bucket: both cases below have the drop point
    /// active, and only the load's active flag changes between them.
    /// </summary>
    [Fact]
    public void At_the_dig_one_marker_stands_at_a_time_and_the_arrow_gives_way_to_it_within_reach()
    {
        using var play = new OpenLevel(3);
        var guide = play.Find<ObjectiveGuide>();
        var drop = play.Named("RedstoneladlePicup");
        var dropMarker = drop.GetChild(0);
        var heaps = drop.Parent!.Find("NextHeap")!.Require<HeapMarker>();
        var heapMarker = heaps.Marker!;
        var load = heaps.Load!;

        // The drop point open and the bucket empty: the heap's marker alone.
        drop.SetActive(true);
        play.Frames(1);
        // Each pair reads heap marker first, then drop marker, so comparing them as one value also
        // rules out both showing or neither.
        Assert.Equal((true, false), (heapMarker.ActiveInHierarchy, dropMarker.ActiveInHierarchy));

        // A load in the bucket: the drop point's marker alone.
        load.SetActive(true);
        play.Frames(1);
        Assert.Equal((false, true), (heapMarker.ActiveInHierarchy, dropMarker.ActiveInHierarchy));

        // Turned away from the drop point within the arm's reach of it, no arrow; 40 m off, the arrow.
        var excavator = play.World.FindWithTag(Tags.Player)!;
        var toDrop = drop.Transform.Position - excavator.Transform.Position;
        // Guards the setup: the drop point must lie within 12 units on the ground, or the missing
        // arrow below would prove nothing about reach.
        Assert.InRange(new Vector2(toDrop.X, toDrop.Z).Length(), 0f, 12f);
        // Negating both parts of the offset gives the yaw that faces directly away from the drop
        // point, which puts it out of view once the camera has swung round.
        excavator.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-toDrop.X, -toDrop.Z));
        // Four seconds let the chase camera come round behind the turned machine; sampled too
        // early, the drop point could still be in view and hide the arrow for the wrong reason.
        play.Frames(240);
        Assert.Same(drop, guide.Target);
        Assert.False(guide.Pointer!.ActiveInHierarchy);

        // Moves the machine 40 units further from the drop point along the ground without turning
        // it, so only the distance changes and the arrow must appear.
        excavator.Transform.Position -= Vector3.Normalize(new Vector3(toDrop.X, 0, toDrop.Z)) * 40f;
        play.Frames(240);
        Assert.True(guide.Pointer.ActiveInHierarchy);
    }

    [Fact]
    public void The_helmet_run_counts_its_pickups_and_points_at_the_nearest_one_left()
    {
        using var play = new OpenLevel(5);
        var guide = play.Find<ObjectiveGuide>();
        Assert.True(guide.Count!.ActiveInHierarchy);
        Assert.Equal("Helmets 0 / 10", guide.CountText!.Value);

        // Each round removes whatever the guide points at, so the target must change every time
        // and the count rises from 0 to 3.
        for (var i = 0; i < 3; i++)
        {
            var nearest = guide.Target!;
            Assert.NotNull(nearest.Get<Helthbarfull>());
            play.World.Remove(nearest);
            play.Frames(1);
            Assert.NotSame(nearest, guide.Target);
        }

        Assert.Equal("Helmets 3 / 10", guide.CountText.Value);
        var machine = play.World.FindWithTag(Tags.Player)!.Transform.Position;
        // The helmets are counted from the scene itself: 10 less the 3 removed leaves 7, and the
        // nearest of those must be the target. Removed ones are filtered out in case they are
        // still listed as children.
        var left = play.Named("Levels").Find("Level2")!.Children.Where(c => c.Get<Helthbarfull>() is not null && !c.IsRemoved).ToList();
        Assert.Equal(7, left.Count);
        Assert.Same(left.MinBy(h => Vector3.Distance(h.Transform.Position, machine)), guide.Target);
    }

    /// <summary>Levels whose job meter moves: the loading levels and the pickup levels.</summary>
    public static TheoryData<int, bool, bool> JobBars() => new()
    {
        { 1, false, false },
        { 2, false, false },
        { 3, true, false },
        { 4, false, false },
        { 5, true, true },
        { 7, false, false },
        { 9, true, false },
        { 11, true, true },
        { 12, true, false },
        { 13, false, false },
        { 14, true, true },
        { 15, true, false },
    };

    /// <summary>
    /// A level with a pickup count also draws the job bar, but not the reverse: level 3 draws the
    /// bar without a count. The meter has to be live even where its bar is hidden.
    /// </summary>
    [Theory]
    [MemberData(nameof(JobBars))]
    public void The_job_bar_is_drawn_only_where_the_job_meter_moves_while_the_meter_itself_runs_everywhere(int level, bool drawn, bool counted)
    {
        using var play = new OpenLevel(level);
        play.Frames(1);
        var guide = play.Find<ObjectiveGuide>();

        Assert.True(play.Find<playerHealthbar>().IsLive);
        Assert.Equal(drawn, guide.JobPanel!.ActiveInHierarchy);
        Assert.Equal(counted, guide.Count!.ActiveInHierarchy);
    }

    [Fact]
    public void Facing_away_from_the_objective_shows_the_arrow_with_its_distance_and_facing_it_hides_the_arrow()
    {
        using var play = new OpenLevel(1);
        var guide = play.Find<ObjectiveGuide>();
        play.Frames(30);
        Assert.False(guide.Pointer!.ActiveInHierarchy);

        var truck = play.World.FindWithTag(Tags.Player)!;
        // The turn is about the vertical axis by half a circle, so the finish that was in view
        // ahead ends up behind the camera after the 240 frames.
        truck.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        play.Frames(240);
        Assert.True(guide.Pointer.ActiveInHierarchy);
        // The label is the straight line distance from machine to target, height included, rounded
        // to whole metres; it is measured from the machine and not from the camera.
        var metres = Vector3.Distance(truck.Transform.Position, guide.Target!.Transform.Position);
        Assert.Equal($"{MathF.Round(metres):0} m", guide.PointerDistance!.Value);
    }

    /// <summary>A camera at the origin looking along +Z, the target, and where the arrow should point (x right, y up).</summary>
    public static TheoryData<float, float, float, float, float> Directions() => new()
    {
        { -60, 0, 10, 1, 0 },
        { 60, 0, 10, -1, 0 },
        { 0, 80, 20, 0, 1 },
        { 0, 0, -50, 0, -1 },
        { -30, 0, -30, 1, -0.4f },
    };

    /// <summary>
    /// Looking along +Z, screen right is world -X, so a target at x -60 gives an arrow to the
    /// right. One directly behind gives an arrow pointing down, and one behind and to the side
    /// points sideways and slightly down.
    /// </summary>
    [Theory]
    [MemberData(nameof(Directions))]
    public void The_arrow_points_the_way_the_objective_lies_off_screen(float x, float y, float z, float right, float up)
    {
        var world = new TestWorld().World;
        var eye = world.Create("Eye").Transform;

        var d = ObjectiveGuide.OffScreenDirection(eye, 55f, new Vector3(x, y, z));

        Assert.NotNull(d);
        // Both vectors have length 1 if the result is normalised, so a dot product above 0.9
        // allows an error of about 25 degrees; the rows fix the general direction, not the exact
        // angle.
        Assert.True(Vector2.Dot(d!.Value, Vector2.Normalize(new Vector2(right, up))) > 0.9f, $"pointed {d}");
    }

    /// <summary>
    /// A null result means that no arrow is needed. The widest case, 20 across at a depth of 60,
    /// lies about 18 degrees off the view axis, against about 80 for the sideways rows above.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50)]
    [InlineData(20, 5, 60)]
    [InlineData(-8, -3, 30)]
    public void A_target_in_view_gets_no_arrow(float x, float y, float z)
    {
        var world = new TestWorld().World;
        var eye = world.Create("Eye").Transform;

        Assert.Null(ObjectiveGuide.OffScreenDirection(eye, 55f, new Vector3(x, y, z)));
    }
}
