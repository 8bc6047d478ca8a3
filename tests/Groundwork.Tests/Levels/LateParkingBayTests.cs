/*
 * Checks that a parking bay still finds and holds a truck that is switched on after it.
 */
using System.Numerics;
using Groundwork.Platform.Physics;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Levels;

public class LateParkingBayTests
{
    [Fact]
    public void A_bay_switched_on_with_its_level_before_the_truck_still_holds_the_parked_truck()
    {
        var f = new Fixture();
        // The machine stays off until the bay's group is on, so the bay cannot find it on waking
        // and has to pick it up later.
        f.Machine.SetActive(false);
        var slider = f.Make("truckslider", active: false);
        var group = f.Make("Level8", active: false);
        var bay = LateParkingBay.Build(f.World, group, slider, new Vector3(14, 0, 65), -90);

        group.SetActive(true);
        f.Machine.SetActive(true);
        f.Test.Frames(1);
        f.Stay(bay.Object, f.Make("Front", "Front"));
        f.Stay(bay.Object, f.Make("Back", "Back"));

        Assert.Same(f.Machine, bay.Player);
        Assert.Equal(100f, f.Machine.Require<RigidBody>().LinearDrag);
        Assert.True(slider.ActiveSelf);
    }
}
