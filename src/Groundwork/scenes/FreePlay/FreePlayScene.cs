using Groundwork.Machine.Driving;
using Groundwork.Machine.Panels;
using Groundwork.Platform.Objects;
using Groundwork.Scenes.Level;
using Groundwork.Scenes.Level.Themes;
using Groundwork.Ui;

namespace Groundwork.Scenes.FreePlay;

/// <summary>
/// Free play, the scene "FreePlay": the level's three machines on an open site with no clock, no
/// job and no way to lose, a sand pit and a truck to fill, and things for the dozer to push about.
/// The player steps from machine to machine; nothing here is stored.
/// </summary>
public static class FreePlayScene
{
    public static void Build(World world)
    {
        SiteGround.Build(world);
        PlayerView.Camera(world);

        var canvas = UiKit.Canvas(world, "FreePlayCanvas", order: 10);
        var controls = MachineControlsUi.Build(world, canvas);
        KeyHintStrip.Build(world, canvas, controls);
        LoadNoticeUi.Build(world, canvas);
        var (bedPanel, bedSlider) = BedPanel.Build(world, canvas);
        var machines = MachineSet.Build(world, controls, bedSlider);
        machines.Truck.Root.Add(new ControlPanelLink { Panel = bedPanel });

        var seat = world.Create("FreePlay").Add(new MachineSwitch
        {
            Machines = [machines.Dozer.Root, machines.Excavator.Root, machines.Truck.Root],
            Names = ["Dozer", "Excavator", "Truck"],
            MachineName = FreePlayUi.Badge(world, canvas),
        });
        seat.Hand = MachineRig.Handbrake(seat.Object, machines.DozerBody, controls);
        FreePlayUi.SwitchButton(world, controls.Root, seat);
        FreePlayUi.Hints(world, canvas);

        var recovery = PlayerView.Recovery(world);
        FreePlayUi.Pause(world, canvas, controls.Root, recovery);
        FreePlaySite.Build(world, machines);

        // The excavator waits with its boom up, its bucket clear of the first heap.
        controls.JointSliders[1].Value = FreePlaySite.BoomReady;
    }
}
