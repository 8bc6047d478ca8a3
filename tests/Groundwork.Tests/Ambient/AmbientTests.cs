/*
 * Steps the shuttling movers and the texture scrollers through small test worlds and checks where
 * they stand after a counted number of frames. Shuttle builds the common scene of two ends, a ship
 * and a mover; the tests then advance the world and read the mover's position, its reverseMove
 * flag and the ship's heading. Frame counts are often written as 1 plus the frames of motion,
 * because the first frame brings no progress along a leg or a scroll. Sixty frames make one second
 * of game time.
 */
using System.Numerics;
using Groundwork.Ambient;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Ambient;

public class AmbientTests
{
    /// <summary>
    /// The ends lie 10 units apart along z under one zone, so parentAt shifts the whole path
    /// without changing its length. The mover joins the world last, when both ends, the ship and
    /// the speed are set.
    /// </summary>
    private static (TestWorld World, ShuttleMover Mover) Shuttle(ShuttleMover mover, float speed, Vector3 parentAt = default)
    {
        var t = new TestWorld().Open("S", w =>
        {
            var zone = w.Create("Zone");
            zone.Transform.LocalPosition = parentAt;
            mover.pointA = w.Create("A", zone);
            mover.pointB = w.Create("B", zone);
            mover.pointB.Transform.LocalPosition = new Vector3(0, 0, 10);
            mover.Ship = w.Create("Ship", zone);
            mover.speed = speed;
            w.Create("Mover", zone).Add(mover);
        });
        return (t, mover);
    }

    /// <summary>
    /// A rotation with no turn about y returns 0 without a conversion; other angles are rounded to
    /// whole degrees so that the tests can compare them exactly.
    /// </summary>
    private static float Heading(SceneObject o) => MathF.Round(o.Transform.Rotation.Y == 0 ? 0 : EulerAngles.FromQuaternion(o.Transform.Rotation).Y);

    public static TheoryData<ShuttleMover, float, float> Headings() => new()
    {
        { new Move0to180(), 180, 0 },
        { new car2move(), 180, 0 },
        { new Move180to0(), 0, 180 },
        { new Move270Walking(), 270, 90 },
        { new Move90Walking(), 90, 270 },
    };

    /// <summary>
    /// Ten units at speed 2 take 5 s, or 300 frames. Frame 1 sets reverseMove, frame 2 finds the
    /// mover just off B (0.1 is three steps of 2/60), and 300 frames later it has reached A and
    /// turned the ship again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Headings))]
    public void The_first_frame_is_an_arrival_and_each_end_turns_the_display_to_its_heading(ShuttleMover mover, float first, float second)
    {
        var (t, m) = Shuttle(mover, 2f);
        t.Frames(1);
        Assert.True(m.reverseMove);
        Assert.Equal(first, Heading(m.Ship!));
        t.Frames(1);
        Assert.True(Vector3.Distance(m.Transform.Position, new Vector3(0, 0, 10)) < 0.1f);
        t.Frames(300);
        Assert.False(m.reverseMove);
        Assert.Equal(second, Heading(m.Ship!));
    }

    [Fact]
    public void Ten_units_at_speed_two_take_five_seconds_a_leg_and_a_pause_holds_the_mover()
    {
        var (t, m) = Shuttle(new Move0to180(), 2f);
        // After the arrival frame, 150 steps of 2/60 cover 5 of the 10 units, so the mover stands
        // halfway between B and A.
        t.Frames(1 + 150);
        Assert.Equal(5f, m.Transform.Position.Z, 3);
        t.World.Clock.TimeScale = 0;
        t.Frames(120);
        Assert.Equal(5f, m.Transform.Position.Z, 3);
        t.World.Clock.TimeScale = 1;
        t.Frames(150);
        Assert.False(m.reverseMove);
        Assert.Equal(0f, Heading(m.Ship!));
    }

    [Fact]
    public void At_speed_zero_the_mover_swaps_ends_every_frame()
    {
        // With no speed there is no travel to wait for, so z jumps between the ends. The exact
        // list would also catch a NaN from a division by the speed.
        var (t, m) = Shuttle(new Move90Walking(), 0f);
        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            t.Frames(1);
            seen.Add(m.Transform.Position.Z);
        }

        Assert.Equal([0f, 10f, 0f, 10f], seen);
    }

    [Fact]
    public void An_end_the_interpolation_misses_by_a_thousandth_is_never_an_arrival()
    {
        // From 100000 down to 0.001 the single-precision step lands on 0, a thousandth short of the end.
        var mover = new Move0to180();
        var t = new TestWorld().Open("S", w =>
        {
            mover.pointA = w.Create("A");
            mover.pointA.Transform.Position = new Vector3(0, 0, 100000f);
            mover.pointB = w.Create("B");
            mover.pointB.Transform.Position = new Vector3(0, 0, 0.001f);
            mover.Ship = w.Create("Ship");
            mover.speed = 50000f;
            w.Create("Mover").Add(mover);
        });
        // A leg of 100000 units at 50000 takes 2 s, so 5 s leave time for one leg each way. Floats
        // near 100000 lie about 0.008 apart, which is why the 0.001 is lost in the subtraction.
        t.Frames(1 + 60 * 5);
        Assert.Equal(0f, mover.Transform.Position.Z);
        Assert.False(mover.reverseMove);
        // Ten more seconds would hold five legs, so an unchanged position and flag show that the
        // mover is stuck and not just between arrivals.
        t.Frames(60 * 10);
        Assert.Equal(0f, mover.Transform.Position.Z);
        Assert.False(mover.reverseMove);
    }

    [Fact]
    public void A_mover_in_a_level_zone_keeps_shuttling_for_ten_minutes()
    {
        var (t, m) = Shuttle(new car2move(), 7f, new Vector3(-300, 0, -260));
        // Ten units at speed 7 take about 86 frames, so 36000 frames give some 419 legs. The
        // zone's offset makes the coordinates large against the path, where rounding could spoil
        // an arrival.
        var legs = 0;
        var last = m.reverseMove;
        for (var i = 0; i < 60 * 600; i++)
        {
            t.World.RunFrame(1f / 60);
            if (m.reverseMove != last)
            {
                legs++;
                last = m.reverseMove;
            }
        }

        Assert.InRange(legs, 410, 430);
    }

    [Fact]
    public void Scrollers_follow_game_time_on_their_own_material_and_hold_while_paused()
    {
        // Both renderers start from this one material, so a scroller that wrote to it would move
        // the other's texture too; its offset must still be zero at the end.
        var shared = new Material { Texture = "water" };
        renderAnim? belt = null;
        offsetrenderAnim? water = null;
        var t = new TestWorld().Open("S", w =>
        {
            var mesh = new Mesh("m", [default, default, default], [default, default, default], [default, default, default], [default, default, default], [0, 1, 2]);
            var one = w.Create("Belt");
            one.Add(new MeshRenderer(mesh, shared));
            belt = one.Add(new renderAnim());
            var two = w.Create("Water");
            two.Add(new MeshRenderer(mesh, shared));
            water = two.Add(new offsetrenderAnim());
        });
        // The 180 frames after the first are 3 s, and half a unit a second gives 1.5.
        t.Frames(1 + 180);
        var beltOffset = belt!.Object.Require<MeshRenderer>().Material.TextureOffset;
        Near(new Vector2(1.5f, 1.5f), beltOffset);
        Near(new Vector2(0, -1.5f), water!.Object.Require<MeshRenderer>().Material.TextureOffset);
        Assert.Equal(Vector2.Zero, shared.TextureOffset);
        t.World.Clock.TimeScale = 0;
        t.Frames(60);
        // Compared exactly, without Near's tolerance, because a paused scroller must not change
        // its offset at all.
        Assert.Equal(beltOffset, belt.Object.Require<MeshRenderer>().Material.TextureOffset);
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
