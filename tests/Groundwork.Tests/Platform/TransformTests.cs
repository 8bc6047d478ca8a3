/*
 * Checks the rotation and hierarchy maths of transforms, and the fixed stepper that turns elapsed
 * time into whole physics steps. Rotations are compared with quaternions built by hand, and
 * positions within a small tolerance.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Timing;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Platform;

public class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 0, 45)]
    [InlineData(20, 250, 10)]
    [InlineData(-60, 45, -30)]
    public void Euler_angles_turn_about_z_then_x_then_y_and_read_back_as_set(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        // In a quaternion product the rightmost factor applies first, so this turns about z, then
        // x, then y.
        var byHand = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathF.PI / 180);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(q, byHand)) > 0.99999f);

        // The round trip compares rotations, not angles, because different angle triples can
        // describe the same turn.
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f);
    }

    [Fact]
    public void Yaw_of_90_turns_forward_to_plus_x_and_children_follow_their_parent()
    {
        var t = new TestWorld();
        SceneObject? parent = null;
        SceneObject? child = null;
        t.Open("S", w =>
        {
            parent = w.Create("P");
            child = w.Create("C", parent);
        });
        parent!.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        child!.Transform.LocalPosition = new Vector3(0, 0, 2);

        AssertNear(new Vector3(1, 0, 0), parent.Transform.Forward);
        // The parent's yaw turns the child's offset (0, 0, 2) into (2, 0, 0), and 10 + 2 = 12.
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);

        // Setting a world position solves for the local one: the offset from the parent is (0, 5,
        // 0), which a yaw leaves unchanged.
        child.Transform.Position = new Vector3(10, 5, 0);
        AssertNear(new Vector3(0, 5, 0), child.Transform.LocalPosition);
        // To face along the world axes the child must undo the parent's 90 degrees, and -90 reads
        // back as 270.
        child.Transform.Rotation = Quaternion.Identity;
        AssertNear(new Vector3(0, 270, 0), child.Transform.LocalEulerAngles);
    }

    /// <summary>
    /// Half a step yields nothing yet, zero and negative time yield nothing, and 10 seconds, worth
    /// 600 steps, is capped at 5.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 1)]
    [InlineData(1.0 / 120, 0)]
    [InlineData(1.0 / 30, 2)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(10, 5)]
    public void The_fixed_stepper_counts_whole_steps_and_caps_the_backlog(double elapsed, int steps) =>
        Assert.Equal(steps, new FixedStepper().Advance(elapsed));

    [Fact]
    public void Sixty_hertz_frames_give_exactly_one_step_each_for_an_hour()
    {
        var stepper = new FixedStepper();
        for (var i = 0; i < 216_000; i++)
        {
            // The cast to float makes the frame time differ slightly from a sixtieth, and that
            // error must not produce a frame with 0 or 2 steps.
            Assert.Equal(1, stepper.Advance((float)(1.0 / 60)));
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
