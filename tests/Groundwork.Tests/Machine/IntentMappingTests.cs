/*
 * Checks that keys, on-screen controls and the gamepad turn into the same drive intents and slider
 * movements for the truck, excavator and dozer. Site builds the controls, the bed panel and the
 * machines in one test world, and a Probe per watched machine stores what its mapping returns in
 * each frame. A test sets device input, runs frames, then reads either the stored intent or a
 * slider's value. Input stays as set until a test changes it, so held devices add up within one
 * test.
 */
using Groundwork.Machine.Driving;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;
using Groundwork.Scenes.Level;
using Groundwork.Shell;
using Groundwork.Shell.Controls;
using Groundwork.Tests.Support;
using Groundwork.Ui;

namespace Groundwork.Tests.Machine;

public sealed class IntentMappingTests
{
    /// <summary>The three machines on the level's controls, wired as a level wires them, in the player's arm pattern.</summary>
    private sealed class Site
    {
        /// <summary>
        /// The build order matters: MachineSet needs the finished controls and bed slider, and the
        /// probes need the machines' roots. The bed and excavator panels are switched on for every
        /// test, while the blade tests switch the dozer panel on themselves.
        /// </summary>
        public Site(string pattern = "iso", bool blocked = false)
        {
            Test = new TestWorld(settings: new GameSettings { ArmPattern = pattern });
            Test.Open("S", w =>
            {
                var canvas = UiKit.Canvas(w, "Canvas");
                Controls = MachineControlsUi.Build(w, canvas);
                (_, Bed) = BedPanel.Build(w, canvas);
                Machines = MachineSet.Build(w, Controls, Bed);
                // The shade is created even when nothing is blocked, so a test can switch it off
                // later without rebuilding the scene.
                Cover = UiKit.Shade(w, canvas, 160);
                Cover.SetActive(blocked);
                TruckProbe = w.Create("TruckProbe").Add(new Probe { Machine = Machines.Truck.Root });
                ExcavatorProbe = w.Create("ExcavatorProbe").Add(new Probe { Machine = Machines.Excavator.Root });
            });
            Controls.ExcavatorPanel.SetActive(true);
            Bed.Object.Parent!.SetActive(true);
            // Gives the probes a first reading, so that Truck and Excavator hold real mapping
            // results before any input is set.
            Test.Frames(2);
        }

        public TestWorld Test { get; }

        public World World => Test.World;

        public MachineControlsUi Controls { get; private set; } = null!;

        public MachineSet Machines { get; private set; } = null!;

        public Slider Bed { get; private set; } = null!;

        public SceneObject Cover { get; private set; } = null!;

        /// <summary>
        /// Holds the reading of the last frame run, so an input change shows here only after
        /// another frame.
        /// </summary>
        public DriveIntent Truck => TruckProbe.Seen;

        public DriveIntent Excavator => ExcavatorProbe.Seen;

        private Probe TruckProbe { get; set; } = null!;

        private Probe ExcavatorProbe { get; set; } = null!;
    }

    /// <summary>What a machine's mapping gives it in the frame, read where the machine reads it.</summary>
    private sealed class Probe : Script
    {
        public SceneObject? Machine;

        public DriveIntent Seen { get; private set; }

        protected override void OnFrame() => Seen = Machine!.Require<VehicleController>().Mapping!.Read(World);
    }

    /// <summary>
    /// Expected intents, by position: drive (1 for gas, -1 for reverse), steering (1 right, -1
    /// left), the handbrake, and a flag that is true in the trigger rows alone. A trigger therefore
    /// differs from a key or pedal in that last value.
    /// </summary>
    public static TheoryData<string, DriveIntent> TruckDevices() => new()
    {
        { "key W", new(1f, 0f, false, false) },
        { "pointer on Gasbtn", new(1f, 0f, false, false) },
        { "right trigger", new(1f, 0f, false, true) },
        { "key Down", new(-1f, 0f, false, false) },
        { "left trigger", new(-1f, 0f, false, true) },
        { "key D", new(0f, 1f, false, false) },
        { "pointer on Leftbtn", new(0f, -1f, false, false) },
        { "d-pad right", new(0f, 1f, false, false) },
        { "left stick left", new(0f, -1f, false, false) },
        { "key Space", new(0f, 0f, true, false) },
        { "pad west", new(0f, 0f, true, false) },
    };

    /// <summary>
    /// Presses a device and runs one frame without releasing it, so a second call comes on top of
    /// the first. An unknown name throws, since a misspelt row would otherwise run with no input at
    /// all.
    /// </summary>
    private static void Use(Site site, string device)
    {
        var input = site.World.Input;
        switch (device)
        {
            case "key W": input.SetDeviceKey(Key.W, true); break;
            case "key Down": input.SetDeviceKey(Key.Down, true); break;
            case "key D": input.SetDeviceKey(Key.D, true); break;
            case "key Space": input.SetDeviceKey(Key.Space, true); break;
            case "pointer on Gasbtn": input.SetDevicePointer(site.Controls.Gas.Centre, true); break;
            case "pointer on Leftbtn": input.SetDevicePointer(site.Controls.Left.Centre, true); break;
            case "right trigger": input.SetGamepadAxis(GamepadAxis.RightTrigger, 1f); break;
            case "left trigger": input.SetGamepadAxis(GamepadAxis.LeftTrigger, 1f); break;
            case "d-pad right": input.SetGamepadButton(GamepadButton.DpadRight, true); break;
            case "left stick left": input.SetGamepadAxis(GamepadAxis.LeftX, -1f); break;
            case "pad west": input.SetGamepadButton(GamepadButton.West, true); break;
            default: throw new ArgumentException(device);
        }

        site.Test.Frames(1);
    }

    [Theory]
    [MemberData(nameof(TruckDevices))]
    public void A_key_a_pedal_on_screen_and_the_pad_ask_the_same_of_the_truck(string device, DriveIntent expected)
    {
        var site = new Site();
        // Shows the intent to be empty beforehand, so the later match can only come from the
        // device.
        Assert.Equal(default, site.Truck);
        Use(site, device);
        Assert.Equal(expected, site.Truck);
    }

    [Fact]
    public void The_excavators_left_stick_works_the_arm_not_the_steering_and_its_d_pad_still_steers()
    {
        var site = new Site();
        Use(site, "left stick left");
        Assert.Equal(new DriveIntent(0f, -1f, false, false), site.Truck);
        Assert.Equal(default, site.Excavator);
        // The left stick is still pushed fully left at this point. The excavator's steering must
        // nevertheless be exactly 1, which shows that the stick adds nothing to it.
        Use(site, "d-pad right");
        Assert.Equal(new DriveIntent(0f, 1f, false, false), site.Excavator);
    }

    /// <summary>
    /// Half a second at 0.35 a second covers 0.175 of a joint's range: 63 degrees of swing means a
    /// range of 360, and 15.75 degrees of stick means one of 90. The zeros matter too, because the
    /// joints not being worked must stay where they were.
    /// </summary>
    public static TheoryData<string, GamepadAxis, float[]> Sticks() => new()
    {
        // pattern, the stick axis pushed to +1 for half a second, then the swing, boom, stick and
        // bucket angles: a joint sweeps 0.35 of its range a second at full push.
        { "iso", GamepadAxis.RightY, [0f, 10.33f, 0f, 0f] },
        { "iso", GamepadAxis.LeftY, [0f, 0f, -15.75f, 0f] },
        { "sae", GamepadAxis.LeftY, [0f, 10.33f, 0f, 0f] },
        { "sae", GamepadAxis.RightY, [0f, 0f, -15.75f, 0f] },
        { "iso", GamepadAxis.LeftX, [-63f, 0f, 0f, 0f] },
        { "sae", GamepadAxis.RightX, [0f, 0f, 0f, -24.5f] },
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void The_arm_pattern_swaps_which_stick_works_the_boom_and_which_the_stick(string pattern, GamepadAxis axis, float[] angles)
    {
        var site = new Site(pattern);
        site.World.Input.SetGamepadAxis(axis, 1f);
        site.Test.Frames(30);
        var joints = site.Controls.JointSliders;
        // Rounding to two decimals allows an exact comparison of the whole array, so movement in a
        // wrong joint fails as well.
        Assert.Equal(angles, joints.Select(j => MathF.Round(j.Value, 2)).ToArray());

        // The sliders are the joints: the arm stands at their angles.
        var arm = site.Machines.Excavator;
        // Local Euler angles can come back as 344.25 where the slider says -15.75, so they are
        // made signed before comparing.
        Assert.Equal(angles[1], Signed(arm.liver1.Transform.LocalEulerAngles.X), 2);
        Assert.Equal(angles[2], Signed(arm.liver2.Transform.LocalEulerAngles.X), 2);
    }

    /// <summary>
    /// Worked from a start of 0: the bed gains 0.4 * 50 * 0.5 = 10, and the blade moves 0.35 * 22 *
    /// 0.5 = 3.85. Pulling the stick back would reach 3.85 but stops at the blade's upper limit of
    /// 2, and key Z finds the bed already at its lower limit of 0.
    /// </summary>
    public static TheoryData<string, string, float> BedAndBlade() => new()
    {
        // device held for half a second, the slider it works, and where that slider then stands: the bed
        // tips 0.4 of its 0 to 50 degrees a second; the blade's stick sweeps 0.35 of its -20 to 2 a second.
        { "key X", "slider5", 10f },
        { "d-pad up", "slider5", 10f },
        { "key Z", "slider5", 0f },
        { "right stick forward", "slider6", -3.85f },
        { "right stick back", "slider6", 2f },
    };

    [Theory]
    [MemberData(nameof(BedAndBlade))]
    public void The_bed_and_the_blade_answer_their_keys_and_the_pad(string device, string slider, float value)
    {
        var site = new Site();
        site.Controls.DozerPanel.SetActive(true);
        site.Test.Frames(1);
        var input = site.World.Input;
        switch (device)
        {
            case "key X": input.SetDeviceKey(Key.X, true); break;
            case "key Z": input.SetDeviceKey(Key.Z, true); break;
            case "d-pad up": input.SetGamepadButton(GamepadButton.DpadUp, true); break;
            case "right stick forward": input.SetGamepadAxis(GamepadAxis.RightY, 1f); break;
            case "right stick back": input.SetGamepadAxis(GamepadAxis.RightY, -1f); break;
            default: throw new ArgumentException(device);
        }

        site.Test.Frames(30);
        // Any name other than slider5 selects the blade.
        var moved = slider == "slider5" ? site.Bed : site.Controls.BladeSlider;
        Assert.Equal(value, moved.Value, 2);
    }

    [Fact]
    public void The_blade_keys_lift_and_lower_the_blade()
    {
        var site = new Site();
        site.Controls.DozerPanel.SetActive(true);
        site.World.Input.SetDeviceKey(Key.J, true);
        site.Test.Frames(30);
        Assert.True(site.Controls.BladeSlider.Value < 0f, "J did not lift the blade");
        // J is let go before U goes down, otherwise both directions would be asked for at once.
        site.World.Input.SetDeviceKey(Key.J, false);
        site.World.Input.SetDeviceKey(Key.U, true);
        site.Test.Frames(60);
        // Sixty frames are enough to run into the upper limit, so the value is exactly 2 and needs
        // no tolerance.
        Assert.Equal(2f, site.Controls.BladeSlider.Value);
    }

    [Fact]
    public void Nothing_under_a_blocking_panel_asks_anything_of_a_machine_until_the_panel_goes()
    {
        // The inputs are set once and stay held while the shade goes away, so the second half also
        // shows that a held input takes effect without a new press.
        var site = new Site(blocked: true);
        var input = site.World.Input;
        input.SetDeviceKey(Key.W, true);
        input.SetDeviceKey(Key.X, true);
        input.SetDeviceKey(Key.R, true);
        input.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        input.SetDevicePointer(site.Controls.Gas.Centre, true);
        site.Test.Frames(20);
        Assert.Equal(default, site.Truck);
        Assert.Equal(0f, site.Bed.Value);
        Assert.Equal(0f, site.Controls.JointSliders[1].Value);

        site.Cover.SetActive(false);
        site.Test.Frames(20);
        // Key, trigger and pointer all ask for gas together, yet the drive value stays at 1; the
        // last flag is true because the trigger is among them.
        Assert.Equal(new DriveIntent(1f, 0f, false, true), site.Truck);
        Assert.True(site.Bed.Value > 0f, "the bed key did not reach the bed once the panel went");
        Assert.True(site.Controls.JointSliders[1].Value < 0f, "the boom key did not reach the boom once the panel went");
    }

    /// <summary>
    /// Turns an angle from 0 to 360 into one from -180 to 180: 344.25 becomes -15.75, while 180
    /// itself stays positive.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
