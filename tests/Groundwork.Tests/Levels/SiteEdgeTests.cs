using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Levels;

public class SiteEdgeTests
{
    /// <summary>Where the truck starts its run in level 1's zone and the way it faces: at each of the four fences.</summary>
    public static TheoryData<float, float, float> Runs() => new()
    {
        { -50, 0, 90 },
        { 50, 0, -90 },
        { 0, 20, 0 },
        { 0, -20, 180 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_truck_driven_flat_out_at_the_site_edge_is_held_inside_it(float x, float z, float heading)
    {
        using var play = new OpenLevel(1);
        var zone = SiteLayout.ZoneOrigin(1);
        var truck = play.World.FindWithTag(Tags.Player)!;
        truck.Transform.Position = zone + new Vector3(x, 0.05f, z);
        truck.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        play.World.Input.SetDeviceKey(Key.W, true);

        // 60 m of run-up and more reach top speed; the truck then pushes at the fence for a while.
        var fastest = 0f;
        var last = truck.Transform.Position;
        for (var step = 0; step < 60 * 20; step++)
        {
            play.Frames(1);
            var at = truck.Transform.Position;
            fastest = MathF.Max(fastest, Vector3.Distance(at, last) * 60f);
            last = at;
            var local = at - zone;
            Assert.True(MathF.Abs(local.X) < 61f && MathF.Abs(local.Z) < 116f && at.Y > -0.5f, $"the truck got out to {local} at {fastest:F1} m/s");
        }

        Assert.True(fastest > 10f, $"the truck only reached {fastest:F1} m/s");
    }
}
