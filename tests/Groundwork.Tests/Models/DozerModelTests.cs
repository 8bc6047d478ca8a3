/*
 * Builds the dozer and measures it against the ground at height 0. The blade test turns dozerliver
 * to an angle from BladeRange and looks at where the cutting edge ends up, while the other test
 * checks names, parentage and bounds in the built pose.
 */
using System.Numerics;
using Groundwork.Models;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Models;

public class DozerModelTests
{
    [Theory]
    [InlineData("min", 0.5f, 1.5f)]
    [InlineData("start", 0f, 0.1f)]
    [InlineData("max", -0.15f, 0f)]
    public void The_blade_range_lifts_the_blade_clear_and_lowers_it_to_bite_the_ground(string end, float lowY, float highY)
    {
        var dozer = DozerModel.Build(new TestWorld().World);
        // A larger angle lowers the blade: Min must hold the edge at least 0.5 above the ground,
        // and Max may sink it by up to 0.15.
        var angle = end switch
        {
            "min" => dozer.BladeRange.Min,
            "max" => dozer.BladeRange.Max,
            _ => dozer.BladeRange.Start,
        };

        dozer.dozerliver.Transform.LocalEulerAngles = new Vector3(angle, 0, 0);

        // BladeEdge is a point in the blade's own space, so it is converted only after the angle
        // has been set.
        var edge = dozer.dozerliver.Transform.TransformPoint(dozer.BladeEdge);
        ModelProbe.AssertWithin(lowY, highY, edge.Y, "cutting edge at " + end);
        Assert.True(edge.Z > 2f, "the blade is in front of the tracks");
    }

    [Fact]
    public void The_dozer_is_tagged_and_stands_on_the_ground_with_its_blade_wider_than_its_tracks()
    {
        var dozer = DozerModel.Build(new TestWorld().World);
        var body = ModelProbe.OwnBounds(dozer.Root.Find("DozerBody")!);
        var blade = ModelProbe.OwnBounds(dozer.dozerliver);

        Assert.Equal("player3", dozer.Root.Name);
        Assert.Equal("Player", dozer.Root.Tag);
        // The blade must hang directly from the root, so that its local angle is measured against
        // the machine itself.
        Assert.Same(dozer.Root, dozer.dozerliver.Parent);
        ModelProbe.AssertNear(0, body.Min.Y, 0.005f, "lowest point");
        Assert.True(blade.Size.X > body.Size.X);
    }
}
