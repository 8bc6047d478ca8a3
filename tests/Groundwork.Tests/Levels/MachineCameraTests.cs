/*
 * Puts a real machine model, a reversing bay and a ChaseCamera into a small test world and checks
 * which view the camera chooses and where it looks. Rig builds the scene, then tests press the
 * camera key or move the machine frame by frame and read the camera's View and transform. The
 * driving tests depend on distance: the bay lies 20 m behind the machine, and speeds turn into
 * metres at 60 frames a second. The last test puts the same choice to ReversingRule directly, with
 * no world at all.
 */
using System.Numerics;
using Groundwork.Cameras;
using Groundwork.Models;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Scenes.Level;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Levels;

public sealed class MachineCameraTests
{
    public enum Machine
    {
        Truck,
        Excavator,
        Dozer,
    }

    /// <summary>One machine on its camera mount, facing +Z at the origin, and the camera following it.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// Only the excavator uses the swing; the truck and the dozer ignore it.
        /// </summary>
        public Rig(Machine kind, float swing = 0f)
        {
            Test = new TestWorld();
            Test.Open("S", w =>
            {
                switch (kind)
                {
                    case Machine.Truck:
                        Root = CameraMounts.Truck(TruckModel.Build(w)).Object;
                        break;
                    case Machine.Excavator:
                        var ex = ExcavatorModel.Build(w);
                        ex.Body.Transform.LocalEulerAngles = new Vector3(0, swing, 0);
                        // The excavator's cab turns with its upper body, so positions in the cab
                        // are measured from there and not from the root.
                        Seat = ex.Body;
                        Root = CameraMounts.Excavator(ex).Object;
                        break;
                    default:
                        Root = CameraMounts.Dozer(DozerModel.Build(w)).Object;
                        break;
                }

                Spot = w.Create("Bay");
                Spot.Transform.LocalPosition = new Vector3(0, 0, -20);
                Spot.Add(new ReversingSpot());
                Camera = w.Create("Camera").Add(new ChaseCamera());
            });
            // A truck or dozer has no turning part, so its root serves as the seat. This has to
            // follow Open, whose callback sets Root.
            Seat ??= Root;
            Test.Frames(2);
        }

        public TestWorld Test { get; }

        public SceneObject Root { get; private set; } = null!;

        public SceneObject Seat { get; private set; } = null!;

        public SceneObject Spot { get; private set; } = null!;

        public ChaseCamera Camera { get; private set; } = null!;

        /// <summary>
        /// Holds the key for one frame and releases it for another, so that calls in a row count as
        /// separate presses.
        /// </summary>
        public void PressCameraKey()
        {
            Test.World.Input.SetDeviceKey(Key.C, true);
            Test.Frames(1);
            Test.World.Input.SetDeviceKey(Key.C, false);
            Test.Frames(1);
        }

        /// <summary>Drives the machine along its forward at <paramref name="speed"/> m/s (negative backs it) for some frames.</summary>
        public void Drive(float speed, int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // The transform is moved directly, with no engine or physics involved. At -2 m/s a
                // frame covers 1/30 m, so 30 frames back the machine 1 m.
                Root.Transform.Position += Root.Transform.Forward * (speed / 60f);
                Test.Frames(1);
            }
        }
    }

    public static TheoryData<Machine, float, Vector3, Vector3> Cabs() => new()
    {
        // machine, the excavator's swing, then the cab's glass in the seat's space (min, max)
        { Machine.Truck, 0f, new Vector3(-1.16f, 2.1f, 2.4f), new Vector3(1.16f, 3.0f, 3.85f) },
        { Machine.Excavator, 0f, new Vector3(0.5f, 0.8f, -0.3f), new Vector3(1.35f, 2.05f, 1.25f) },
        { Machine.Excavator, 90f, new Vector3(0.5f, 0.8f, -0.3f), new Vector3(1.35f, 2.05f, 1.25f) },
        { Machine.Dozer, 0f, new Vector3(-0.7f, 1.55f, -1.3f), new Vector3(0.7f, 2.75f, -0.1f) },
    };

    [Theory]
    [MemberData(nameof(Cabs))]
    public void The_cab_view_sits_in_the_machines_own_cab_looking_ahead(Machine kind, float swing, Vector3 min, Vector3 max)
    {
        var rig = new Rig(kind, swing);
        rig.PressCameraKey();

        Assert.Equal(CameraView.Cab, rig.Camera.View);
        // In the seat's own space the same glass box fits any swing, which is why both excavator
        // rows share their bounds.
        var eye = rig.Seat.Transform.InverseTransformPoint(rig.Camera.Transform.Position);
        Assert.True(eye.X > min.X && eye.Y > min.Y && eye.Z > min.Z && eye.X < max.X && eye.Y < max.Y && eye.Z < max.Z, $"the eye at {eye} is outside the cab");
        var ahead = Vector3.Dot(rig.Camera.Transform.Forward, rig.Seat.Transform.Forward);
        // Both directions have length one, so their dot product is the cosine of the angle between
        // them; the view may be up to 25 degrees off.
        Assert.True(ahead > MathF.Cos(25f * MathF.PI / 180f), $"the cab view looks {MathF.Acos(ahead) * 180f / MathF.PI} degrees off ahead");
    }

    [Fact]
    public void The_excavators_chase_view_looks_at_the_arm_from_behind_and_to_the_right()
    {
        var rig = new Rig(Machine.Excavator, swing: 60f);
        // Four seconds' worth of frames let the following camera come round behind the swung body
        // before it is measured.
        rig.Test.Frames(240);

        var body = rig.Seat.Transform;
        var from = body.InverseTransformPoint(rig.Camera.Transform.Position);
        Assert.True(from.Z < -3f, $"the camera at {from} is not behind the upper body");
        // For a machine facing +Z, its right is the -X side here, hence the negative bound.
        Assert.True(from.X < -3f, $"the camera at {from} is not off to the right");
        Assert.True(Vector3.Dot(rig.Camera.Transform.Forward, body.Forward) > 0.5f, "the camera does not look out along the arm");
    }

    [Theory]
    [InlineData(Machine.Truck, new[] { CameraView.Cab, CameraView.Reversing, CameraView.Chase })]
    [InlineData(Machine.Excavator, new[] { CameraView.Cab, CameraView.Chase })]
    [InlineData(Machine.Dozer, new[] { CameraView.Cab, CameraView.Chase })]
    public void The_camera_key_steps_through_the_machines_views(Machine kind, CameraView[] steps)
    {
        var rig = new Rig(kind);
        Assert.Equal(CameraView.Chase, rig.Camera.View);
        // Each list ends in Chase, the view the rig starts in, so the steps also prove that the
        // cycle closes.
        foreach (var step in steps)
        {
            rig.PressCameraKey();
            Assert.Equal(step, rig.Camera.View);
        }
    }

    [Fact]
    public void The_reversing_view_comes_on_backing_slowly_up_to_a_bay_and_goes_off_driving_away()
    {
        var rig = new Rig(Machine.Truck);

        // 20 m out: not yet near. Two metres a second back for a second and a half brings it to 17.
        rig.Drive(-2f, 30);
        Assert.Equal(CameraView.Chase, rig.Camera.View);
        // The first leg left the truck 19 m out, still too far; this one brings it to 17 m.
        rig.Drive(-2f, 60);
        Assert.Equal(CameraView.Reversing, rig.Camera.View);
        var looks = rig.Camera.Transform.Forward;
        Assert.True(Vector3.Dot(looks, rig.Root.Transform.Forward) < -0.5f && looks.Y < -0.4f, "the reversing view does not look back and down");

        // Standing in the bay (parking, tipping) keeps it; driving off ends it.
        rig.Drive(0f, 120);
        Assert.Equal(CameraView.Reversing, rig.Camera.View);
        // Three metres forward is only 20 m out, where a standing truck would keep the view, so it
        // is the driving off that ends it and not the distance.
        rig.Drive(3f, 60);
        Assert.Equal(CameraView.Chase, rig.Camera.View);
    }

    [Fact]
    public void The_camera_key_waves_the_reversing_view_off_for_the_rest_of_that_approach()
    {
        var rig = new Rig(Machine.Truck);
        rig.Drive(-2f, 90);
        Assert.Equal(CameraView.Reversing, rig.Camera.View);

        rig.PressCameraKey();
        Assert.Equal(CameraView.Chase, rig.Camera.View);
        // Backing on from 17 to 15 m would normally bring the view up; the key press has to
        // outlast that.
        rig.Drive(-2f, 60);
        Assert.Equal(CameraView.Chase, rig.Camera.View);

        // Out and back again: the next approach brings it up once more.
        rig.Drive(3f, 60);
        // The truck went forward to 18 m and now backs to 16 m. Driving away ended the old
        // approach, so this counts as a new one.
        rig.Drive(-2f, 60);
        Assert.Equal(CameraView.Reversing, rig.Camera.View);
    }

    [Fact]
    public void Backing_fast_past_a_bay_or_with_no_bay_live_keeps_the_chase_view()
    {
        var fast = new Rig(Machine.Truck);
        // This covers 15 m and ends 5 m from the bay, well within range, so only the speed keeps
        // the view off.
        fast.Drive(-9f, 100);
        Assert.Equal(CameraView.Chase, fast.Camera.View);

        var closed = new Rig(Machine.Truck);
        closed.Spot.SetActive(false);
        // Eight metres back leaves the truck 12 m from the spot, near and slow enough had the spot
        // been active.
        closed.Drive(-2f, 240);
        Assert.Equal(CameraView.Chase, closed.Camera.View);
    }

    [Fact]
    public void A_chosen_cab_view_is_not_taken_over_by_the_reversing_view()
    {
        var rig = new Rig(Machine.Truck);
        rig.PressCameraKey();
        rig.Drive(-2f, 240);
        Assert.Equal(CameraView.Cab, rig.Camera.View);
    }

    /// <summary>
    /// Rows come in pairs around each limit: the view starts somewhere between 17 and 19 m but is
    /// held until between 23 and 25 m, a gap that stops it flickering at the edge. Backing at 6.5
    /// m/s still counts as slow, 8 m/s does not. An infinite distance never shows the view.
    /// </summary>
    public static TheoryData<bool, float, float, bool> Rule() => new()
    {
        // showing, forward speed (m/s), metres to the spot, then shown
        { false, -1f, 17f, true },
        { false, -1f, 19f, false },
        { false, -0.1f, 10f, false },
        { false, -8f, 10f, false },
        { false, 1f, 10f, false },
        { true, 0f, 23f, true },
        { true, 0f, 25f, false },
        { true, 1f, 10f, false },
        { true, -8f, 10f, false },
        { false, -6.5f, 10f, true },
        { false, -1f, float.PositiveInfinity, false },
    };

    /// <summary>
    /// Each row gets a new rule and passes in whether the view is showing, so no row depends on
    /// another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rule))]
    public void The_reversing_rule_starts_near_and_slow_and_holds_while_standing(bool showing, float speed, float distance, bool shown) =>
        Assert.Equal(shown, new ReversingRule().Wants(showing, speed, distance));
}
