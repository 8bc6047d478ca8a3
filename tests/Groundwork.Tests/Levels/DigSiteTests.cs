/*
 * Checks DigSite's flat geometry against the built models. The first test poses a real excavator
 * and compares its bucket with the point that Under works out from swing and reach; the second
 * relies on Under to judge where a truck and its drop point are placed. Heights are left out of
 * the comparison with Under.
 */
using System.Numerics;
using Groundwork.Models;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Levels;

public class DigSiteTests
{
    /// <summary>Boom, stick and bucket for a bucket on the ground and for one raised over a truck bed.</summary>
    public static TheoryData<float, float, float, float, float> Poses() => new()
    {
        { 0f, 0f, 22f, -20f, 0f },
        { 0f, -80f, 22f, -20f, 70f },
        { 30f, 65f, -35f, -20f, -50f },
        { -90f, 90f, -35f, -20f, 70f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void What_the_site_sets_out_at_a_swing_and_reach_lies_under_the_bucket(float heading, float swing, float boom, float stick, float bucket)
    {
        var world = new TestWorld().World;
        var ex = ExcavatorModel.Build(world);
        (ex.liver1.Transform.LocalEulerAngles, ex.liver2.Transform.LocalEulerAngles, ex.ladle.Transform.LocalEulerAngles) =
            (new Vector3(boom, 0, 0), new Vector3(stick, 0, 0), new Vector3(bucket, 0, 0));
        // Measured while the machine still stands at the origin facing +Z, when the bucket's Z is
        // its reach. After the moves below it would mix in the site's position and turn.
        var reach = ex.LadleTrigger.Transform.Position.Z;

        var site = new DigSite(new Vector3(12, 0, -40), heading);
        ex.Root.Transform.Position = site.Spot;
        ex.Root.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        ex.Body.Transform.LocalEulerAngles = new Vector3(0, swing, 0);
        var ladle = ex.LadleTrigger.Transform.Position;
        var under = site.Under(swing, reach);

        Assert.Equal(under.X, ladle.X, 0.01f);
        Assert.Equal(under.Z, ladle.Z, 0.01f);
    }

    [Theory]
    [InlineData(0f, 90f, true)]
    [InlineData(0f, -90f, false)]
    [InlineData(35f, -90f, true)]
    public void A_trucks_drop_point_lies_under_the_bucket_and_runs_along_the_bed(float heading, float swing, bool cabAhead)
    {
        var world = new TestWorld().World;
        var parent = world.Create("Zone");
        parent.Transform.Position = new Vector3(150, 0, -260);
        var site = new DigSite(new Vector3(0, 0, -80), heading);

        var truck = site.Truck(world, parent, swing, 4.8f, cabAhead);
        var drop = DigSite.DropPoint(world, parent, truck, world.Create("Load"), "Drop");

        // Under answers in the space of the zone, which is itself moved, so its point is taken to
        // world space before comparing.
        var under = parent.Transform.TransformPoint(site.Under(swing, 4.8f));
        var at = drop.Transform.Position;
        Assert.Equal(under.X, at.X, 0.01f);
        Assert.Equal(under.Z, at.Z, 0.01f);
        Assert.InRange(at.Y, 3.2f, 3.7f);
        Assert.False(drop.ActiveSelf);
        var along = Vector3.Transform(Vector3.UnitZ, drop.Transform.Rotation);
        var bed = Vector3.Transform(Vector3.UnitZ, truck.Root.Transform.Rotation);
        // The drop point may face either way along the bed, so 1 and -1 both pass; lying across it
        // would give 0.
        Assert.Equal(1f, MathF.Abs(Vector3.Dot(along, bed)), 0.001f);
    }
}
