/*
 * Drives the chase camera through a test world and checks its heading and distance after orbiting,
 * zooming and meeting a wall. The orbit and zoom tests feed device input, step frames and read the
 * camera's transform or Distance. The wall tests use WalledYard, which adds physics bodies and
 * must be disposed because it owns a PhysicsWorld. Each scene tags its machine Player, and the
 * input tests run two frames first so that the camera has settled before input arrives.
 */
using System.Numerics;
using Groundwork.Cameras;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Shell;
using Groundwork.Tests.Physics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Play;

public sealed class ChaseCameraTests
{
    /// <summary>The camera's heading after the mouse drags 100 canvas units right with the right button held.</summary>
    private static float HeadingAfterDrag(float sensitivity, bool invert)
    {
        // Each call builds a new world, so the settings and the orbit of one measurement cannot
        // leak into the next. The settings are written before the scene opens.
        var t = new TestWorld();
        var settings = GameSettings.Of(t.World);
        settings.CameraSensitivity = sensitivity;
        settings.InvertOrbit = invert;
        ChaseCamera? camera = null;
        t.Open("S", w =>
        {
            w.Create("Machine").Tag = "Player";
            camera = w.Create("Camera").Add(new ChaseCamera());
        });
        t.Frames(2);
        t.World.Input.SetDeviceSecondary(true);
        t.World.Input.SetDevicePointer(new Vector2(100, 0), false);
        t.Frames(1);
        return Heading(camera!.Transform);
    }

    /// <summary>
    /// Yaw in degrees from the forward vector: 0 looks along +Z and 90 along +X. Pitch drops out
    /// because only the ratio of X to Z counts.
    /// </summary>
    private static float Heading(Transform t) => MathF.Atan2(t.Forward.X, t.Forward.Z) * 180f / MathF.PI;

    [Fact]
    public void Sensitivity_scales_the_orbit_and_invert_turns_it_the_other_way()
    {
        var plain = HeadingAfterDrag(1f, invert: false);
        // At sensitivity 1 a drag of 100 units turns the view by 25 degrees, a quarter degree per
        // unit, and a drag to the right lowers the heading.
        Assert.Equal(-25f, plain, 2);
        Assert.Equal(2 * plain, HeadingAfterDrag(2f, invert: false), 2);
        Assert.Equal(-plain, HeadingAfterDrag(1f, invert: true), 2);
    }

    [Fact]
    public void A_let_go_orbit_holds_a_moment_then_swings_back_behind_the_machine()
    {
        var t = new TestWorld();
        ChaseCamera? camera = null;
        t.Open("S", w =>
        {
            var machine = w.Create("Machine");
            machine.Tag = "Player";
            machine.Transform.LocalEulerAngles = new Vector3(0, 40, 0);
            camera = w.Create("Camera").Add(new ChaseCamera());
        });
        t.Frames(2);
        t.World.Input.SetDeviceSecondary(true);
        // At a quarter degree per unit, 360 units make 90 degrees, so the heading goes from the
        // machine's 40 to -50.
        t.World.Input.SetDevicePointer(new Vector2(360, 0), false);
        t.Frames(1);
        t.World.Input.SetDeviceSecondary(false);
        Assert.Equal(40f - 90f, Heading(camera!.Transform), 1f);

        // Half a second after release the orbit must still hold; the 240 frames further down give
        // it 4 seconds to return to the machine's own heading of 40.
        t.Frames(30);
        Assert.Equal(40f - 90f, Heading(camera.Transform), 1f);

        t.Frames(240);
        Assert.Equal(40f, Heading(camera.Transform), 1f);
    }

    [Fact]
    public void A_wheel_notch_zooms_in_by_an_eighth_without_a_jump()
    {
        var t = new TestWorld();
        ChaseCamera? camera = null;
        t.Open("S", w =>
        {
            w.Create("Machine").Tag = "Player";
            camera = w.Create("Camera").Add(new ChaseCamera());
        });
        t.Frames(2);
        Assert.Equal(16f, camera!.Distance, 0.01f);

        t.World.Input.SetWheel(1);
        t.Frames(1);
        t.World.Input.SetWheel(0);
        // One frame after the notch the distance may have shrunk by at most half a unit, which
        // shows that the zoom is eased. It settles at 16 × 0.88 = 14.08 within the next 60 frames.
        Assert.InRange(camera.Distance, 15.5f, 16f);
        t.Frames(60);
        Assert.Equal(16f * 0.88f, camera.Distance, 0.05f);
    }

    /// <summary>A machine standing at the origin facing +Z, a wall across its back and the camera on it.</summary>
    private sealed class WalledYard : IDisposable
    {
        public const float WallFace = -7.5f;

        public WalledYard()
        {
            Physics = new PhysicsWorld(w =>
            {
                var machine = w.Create("Machine");
                machine.Tag = "Player";
                machine.Add(new RigidBody { IsKinematic = true });
                machine.Add(new BoxCollider { Size = new Vector3(2.5f, 3f, 8f), Center = new Vector3(0, 1.5f, 0) });
                // At 16 units and a pitch of 22 degrees the camera would stand about 14.8 behind
                // the focus, well past the wall at -7.5, so the wall has to pull it in.
                machine.Add(new CameraMount { Focus = new Vector3(0, 2f, 0), ChasePitch = 22f, ChaseDistance = 16f });
                Wall = w.Create("Wall");
                // The wall is 1 thick, so its centre lies half a unit behind the face that looks
                // at the machine.
                Wall.Transform.LocalPosition = new Vector3(0, 0, WallFace - 0.5f);
                Wall.Add(new BoxCollider { Size = new Vector3(30f, 20f, 1f) });
                Camera = w.Create("Camera").Add(new ChaseCamera());
            });
        }

        public PhysicsWorld Physics { get; }

        public SceneObject Wall { get; private set; } = null!;

        public ChaseCamera Camera { get; private set; } = null!;

        public void Dispose() => Physics.Dispose();
    }

    [Fact]
    public void The_chase_view_stays_on_the_machines_side_of_a_wall_and_eases_back_out_once_it_is_gone()
    {
        using var yard = new WalledYard();
        for (var i = 0; i < 60; i++)
        {
            // The check runs after every step, the first included, because a camera that starts
            // behind the wall and eases forward would pass a check made only at the end.
            yard.Physics.Step();
            Assert.True(yard.Camera.Transform.Position.Z > WalledYard.WallFace, $"frame {i}: the camera at z {yard.Camera.Transform.Position.Z} is in or behind the wall");
        }

        // Pulled in to just short of the wall, not all the way to the machine.
        Assert.InRange(yard.Camera.Transform.Position.Z, WalledYard.WallFace, WalledYard.WallFace + 1f);

        yard.Wall.SetActive(false);
        var last = yard.Camera.Distance;
        for (var i = 0; i < 240; i++)
        {
            yard.Physics.Step();
            // With the wall gone the distance may only grow, and by no more than half a unit a
            // step, so neither a snap outwards nor a dip passes.
            Assert.InRange(yard.Camera.Distance - last, 0f, 0.5f);
            last = yard.Camera.Distance;
        }

        Assert.Equal(16f, yard.Camera.Distance, 0.2f);
    }

    [Fact]
    public void The_machines_own_body_is_not_a_wall()
    {
        using var yard = new WalledYard();
        // Only the machine's own box is left. It reaches back to z -4 and encloses the focus, so a
        // camera that counted it as an obstacle would come out shorter than 16.
        yard.Wall.SetActive(false);
        yard.Physics.Step(10);
        Assert.Equal(16f, yard.Camera.Distance, 0.01f);
    }
}
