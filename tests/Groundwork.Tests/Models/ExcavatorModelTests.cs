/*
 * Builds the excavator and checks that its joints form one chain and carry the bucket where the
 * work needs it. Body, boom, stick and bucket are nested, so a turn of one part carries the parts
 * below it along. The pose tests set local angles taken from the model's ranges and then read the
 * world position or direction of the ladle, which stands for the effect of the whole arm.
 */
using System.Numerics;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Models;

public class ExcavatorModelTests
{
    [Fact]
    public void The_arm_hangs_body_boom_stick_bucket_with_the_tagged_ladle_inside()
    {
        var ex = ExcavatorModel.Build(new TestWorld().World);

        Assert.Equal("player2", ex.Root.Name);
        Assert.Equal("Player", ex.Root.Tag);
        // Each entry must be the direct parent of the next, so the loop starts at 1 and looks
        // back. The names "ladle" and "Ladle" differ only in case: the first is the bucket, the
        // second the tagged trigger inside it.
        SceneObject[] chain = [ex.Root, ex.Body, ex.liver1, ex.liver2, ex.ladle, ex.LadleTrigger];
        string[] names = ["player2", "Body", "liver1", "liver2", "ladle", "Ladle"];
        for (var i = 1; i < chain.Length; i++)
        {
            Assert.Equal(names[i], chain[i].Name);
            Assert.Same(chain[i - 1], chain[i].Parent);
        }

        Assert.Equal("Ladle", ex.LadleTrigger.Tag);
        // The load sits beside the trigger under the bucket, and is built inactive.
        Assert.Same(ex.ladle, ex.LadleLoad.Parent);
        Assert.False(ex.LadleLoad.ActiveSelf);
    }

    [Fact]
    public void The_excavator_stands_on_the_ground_three_metres_wide_and_its_cab_three_point_two_tall()
    {
        var ex = ExcavatorModel.Build(new TestWorld().World);
        var whole = ModelProbe.WorldBounds(ex.Root);
        var body = ModelProbe.OwnBounds(ex.Body);

        // Lowest point and side-to-side centre both near zero put the model's origin on the
        // ground, midway across its width.
        ModelProbe.AssertNear(0, whole.Min.Y, 0.005f, "lowest point");
        ModelProbe.AssertNear(0, whole.Centre.X, 0.02f, "side to side centre");
        ModelProbe.AssertWithin(2.8f, 3.1f, whole.Size.X, "width");
        ModelProbe.AssertWithin(3.1f, 3.3f, body.Max.Y, "cab roof");
    }

    public static TheoryData<string, float, float, float, float> Poses => new()
    {
        // pose, ladle height low..high, reach from the turning centre low..high
        { "raised over a truck bed", 4.5f, 9f, 4f, 8f },
        { "stretched to the ground", -0.5f, 0.3f, 6f, 8f },
        { "dug in close", -0.5f, 0.3f, 3.5f, 6f },
        { "travelling", 0.8f, 2.5f, 3f, 6f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_slider_ranges_reach_from_above_a_truck_bed_to_the_ground_in_front(string pose, float lowY, float highY, float nearReach, float farReach)
    {
        var ex = ExcavatorModel.Build(new TestWorld().World);
        // Boom Min raises the arm and boom Max lowers it. With the boom down, stick Min stretches
        // the reach to between 6 and 8, while stick Start keeps it between 3.5 and 6.
        var (boom, stick) = pose switch
        {
            "raised over a truck bed" => (ex.BoomRange.Min, ex.StickRange.Min),
            "stretched to the ground" => (ex.BoomRange.Max, ex.StickRange.Min),
            "dug in close" => (ex.BoomRange.Max, ex.StickRange.Start),
            _ => (ex.BoomRange.Start, ex.StickRange.Start),
        };
        ex.liver1.Transform.LocalEulerAngles = new Vector3(boom, 0, 0);
        ex.liver2.Transform.LocalEulerAngles = new Vector3(stick, 0, 0);
        ex.ladle.Transform.LocalEulerAngles = new Vector3(ex.BucketRange.Start, 0, 0);

        // Read only after all three angles are set, because the trigger's position depends on
        // every joint above it.
        var at = ex.LadleTrigger.Transform.Position;
        // Reach is the level distance from the origin, so a ladle at (0, 0.1, 7) reaches 7. It has
        // no sign, which is why the test on Z follows to rule out a ladle behind the machine.
        var reach = new Vector2(at.X, at.Z).Length();
        ModelProbe.AssertWithin(lowY, highY, at.Y, pose + ": ladle height");
        ModelProbe.AssertWithin(nearReach, farReach, reach, pose + ": reach");
        Assert.True(at.Z > 0, pose + ": the ladle is in front of the machine");
    }

    [Fact]
    public void A_positive_body_angle_swings_the_arm_to_the_cab_side_and_each_range_starts_on_the_built_pose()
    {
        var ex = ExcavatorModel.Build(new TestWorld().World);
        // A start of zero means the unturned model is already in its start pose, and the strict
        // inequalities leave each joint room to move both ways.
        Assert.All([ex.BodyRange, ex.BoomRange, ex.StickRange, ex.BucketRange], r =>
        {
            Assert.True(r.Min < r.Start && r.Start < r.Max);
            Assert.Equal(0, r.Start);
        });

        // A quarter turn about Y carries +Z to +X, so an arm that reached ahead must now reach out
        // along positive X.
        ex.Body.Transform.LocalEulerAngles = new Vector3(0, 90, 0);

        Assert.True(ex.LadleTrigger.Transform.Position.X > 3f);
    }

    [Fact]
    public void The_bucket_curls_its_mouth_up_at_the_top_of_its_range_and_opens_it_down_at_the_bottom()
    {
        var ex = ExcavatorModel.Build(new TestWorld().World);

        // The mouth faces back towards the cab, a little up, in the built pose.
        var mouth = Vector3.Normalize(new Vector3(0, 0.45f, -0.9f));
        // A positive turn about X raises what lies towards -Z, where the mouth faces. Unturned,
        // the mouth's Y is about 0.45, so passing 0.5 needs a real curl upwards, and falling below
        // 0 needs a turn the other way.
        ex.ladle.Transform.LocalEulerAngles = new Vector3(ex.BucketRange.Max, 0, 0);
        var curled = ex.ladle.Transform.TransformDirection(mouth);
        ex.ladle.Transform.LocalEulerAngles = new Vector3(ex.BucketRange.Min, 0, 0);
        var open = ex.ladle.Transform.TransformDirection(mouth);

        Assert.True(curled.Y > 0.5f, $"curled mouth faces {curled}");
        Assert.True(open.Y < 0f, $"open mouth faces {open}");
    }
}
