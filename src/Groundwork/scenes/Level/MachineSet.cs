using System.Numerics;
using Groundwork.Machine.Driving;
using Groundwork.Machine.Feedback;
using Groundwork.Machine.Markers;
using Groundwork.Machine.Panels;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Ui;
using Groundwork.Shell.Controls;

namespace Groundwork.Scenes.Level;

/// <summary>
/// The three machines the player works, rigged and on the controls: the dump truck, the excavator
/// and the dozer, their bodies and colliders, their sounds, and the joint sliders wired to their
/// joints through one <see cref="CraneControls"/>. The handbrake is the scene's to add: a level gives
/// each machine its own, free play one that follows the machine in use.
/// </summary>
public sealed record MachineSet(TruckParts Truck, ExcavatorParts Excavator, DozerParts Dozer, CraneControls Crane)
{
    public RigidBody TruckBody => Truck.Root.Require<RigidBody>();

    public RigidBody ExcavatorBody => Excavator.Root.Require<RigidBody>();

    public RigidBody DozerBody => Dozer.Root.Require<RigidBody>();

    public static MachineSet Build(World world, MachineControlsUi controls, Slider bed)
    {
        var truck = TruckModel.Build(world);
        MachineRig.Drive(truck.Root, truck.BodyBox, 14000, TruckMapping.Drive(controls.Pedals), tracked: false, topSpeed: 13f, acceleration: 3.2f);
        MachineRig.Box(truck.Front, truck.FrontBox, trigger: true);
        MachineRig.Box(truck.Back, truck.BackBox, trigger: true);
        MachineRig.Box(truck.trucksandanim, new ColliderBox(Vector3.Zero, new Vector3(2f, 1f, 2f)), trigger: true);
        truck.Root.Add(new MachineSound { Controller = truck.Root.Get<VehicleController>(), Joints = [truck.TruckUp] });
        TruckSand.Rig(world, truck);
        CameraMounts.Truck(truck);

        var excavator = ExcavatorModel.Build(world);
        MachineRig.Drive(excavator.Root, excavator.BodyBox, 22000, ExcavatorMapping.Drive(controls.Pedals), tracked: true, topSpeed: 3.2f, acceleration: 1.6f);
        MachineRig.Box(excavator.Body, excavator.UpperBodyBox);
        excavator.LadleTrigger.Add(new RigidBody { IsKinematic = true, Mass = 400 });
        MachineRig.Box(excavator.LadleTrigger, excavator.LadleBox, trigger: true);

        // The bucket's solid box (it strikes obstacles) sits on an untagged child of the same body:
        // a zone then hears the bucket once, through the "Ladle" trigger, and a strike still names
        // the "Ladle" object that holds the body.
        MachineRig.Box(world.Create("LadleSolid", excavator.LadleTrigger), excavator.LadleBox);
        excavator.Root.Add(new ControlPanelLink { Panel = controls.ExcavatorPanel });
        excavator.Root.Add(new MachineSound { Controller = excavator.Root.Get<VehicleController>(), Joints = [excavator.Body, excavator.liver1, excavator.liver2, excavator.ladle] });
        excavator.LadleLoad.Add(new CueSound { Clip = "scoop" });
        controls.ExcavatorPanel.SetActive(false);
        var (lit, loaded) = BucketRing.Build(world, excavator.LadleTrigger);
        excavator.LadleTrigger.Add(new BucketZoneRing { Lit = lit, Loaded = loaded, Load = excavator.LadleLoad });
        CameraMounts.Excavator(excavator);

        var dozer = DozerModel.Build(world);
        MachineRig.Drive(dozer.Root, dozer.BodyBox, 18000, DozerMapping.Drive(controls.Pedals), tracked: true, topSpeed: 3.5f, acceleration: 1.8f);
        MachineRig.Box(dozer.dozerliver, dozer.BladeBox);
        dozer.Root.Add(new ControlPanelLink { Panel = controls.DozerPanel });
        dozer.Root.Add(new MachineSound { Controller = dozer.Root.Get<VehicleController>(), Joints = [dozer.dozerliver] });
        CameraMounts.Dozer(dozer);

        var crane = world.Create("Controls").Add(new CraneControls
        {
            Body = excavator.Body,
            liver1 = excavator.liver1,
            liver2 = excavator.liver2,
            ladle = excavator.ladle,
            TruckUp = truck.TruckUp,
            trucksandanim = truck.trucksandanim,
            tuckupsandAnimator = truck.tuckupsandAnimator,
            dozerliver = dozer.dozerliver,
        });
        WireSliders(crane, controls, bed, excavator, truck, dozer);
        return new MachineSet(truck, excavator, dozer, crane);
    }

    private static void WireSliders(CraneControls crane, MachineControlsUi controls, Slider bed, ExcavatorParts excavator, TruckParts truck, DozerParts dozer)
    {
        var ranges = new[] { excavator.BodyRange, excavator.BoomRange, excavator.StickRange, excavator.BucketRange };
        var operations = new[] { nameof(CraneControls.Slider1), nameof(CraneControls.Slider2), nameof(CraneControls.Slider3), nameof(CraneControls.Slider4) };
        for (var i = 0; i < 4; i++)
        {
            Range(controls.JointSliders[i], ranges[i]);
            controls.JointSliders[i].ValueChanged.Bind(crane, operations[i]);
        }

        (crane.slider1, crane.slider2, crane.slider3, crane.slider4) = (controls.JointSliders[0], controls.JointSliders[1], controls.JointSliders[2], controls.JointSliders[3]);

        Range(bed, truck.BedRange);
        bed.ValueChanged.Bind(crane, nameof(CraneControls.Slider5));
        crane.slider5 = bed;

        Range(controls.BladeSlider, dozer.BladeRange);
        controls.BladeSlider.ValueChanged.Bind(crane, nameof(CraneControls.Slider6));
        crane.slider6 = controls.BladeSlider;
    }

    private static void Range(Slider s, JointRange range)
    {
        (s.Min, s.Max) = (range.Min, range.Max);
        s.SetWithoutNotify(range.Start);
    }
}
