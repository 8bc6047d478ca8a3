using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Shell.Controls;
using Groundwork.Ui;

namespace Groundwork.Scenes.Level;

/// <summary>
/// The on-screen machine controls: pedals, steering and handbrake for every machine, the
/// excavator's four joint sliders in a compact panel and the dozer's blade slider. Each control also
/// answers its keys and the gamepad.
/// </summary>
public sealed class MachineControlsUi
{
    private MachineControlsUi(SceneObject root)
    {
        Root = root;
    }

    public SceneObject Root { get; }

    public Button Gas { get; private init; } = null!;

    public Button Reverse { get; private init; } = null!;

    public Button Left { get; private init; } = null!;

    public Button Right { get; private init; } = null!;

    public Button Handbrake { get; private init; } = null!;

    /// <summary>The excavator's panel, shown while the excavator is the machine in play.</summary>
    public SceneObject ExcavatorPanel { get; private init; } = null!;

    public Slider[] JointSliders { get; private init; } = [];

    /// <summary>How long a held joint key takes to reach full speed: a tap nudges, a hold sweeps.</summary>
    public const float JointRampSeconds = 0.6f;

    /// <summary>The dozer's panel, shown while the dozer is the machine in play.</summary>
    public SceneObject DozerPanel { get; private init; } = null!;

    /// <summary>The dozer's blade arm, <c>slider6</c>: the blade lifts to the left and lowers to the right.</summary>
    public Slider BladeSlider { get; private init; } = null!;

    public static MachineControlsUi Build(World world, SceneObject canvas)
    {
        var keys = world.Services.Bindings;
        var root = world.Create("mobilecontrols", canvas);
        var excavator = world.Create("ExcavatorControls", root);
        var backing = world.Create("ArmPanel", excavator);
        backing.Transform.LocalPosition = new Vector3(262, 205, 0);
        backing.Add(new Panel { Size = new Vector2(500, 270), Colour = Theme.Panel.WithAlpha(170), CornerRadius = 30 });
        var dozer = world.Create("DozerControls", root);
        var bladeBacking = world.Create("BladePanel", dozer);
        bladeBacking.Transform.LocalPosition = new Vector3(960, 135, 0);
        bladeBacking.Add(new Panel { Size = new Vector2(300, 140), Colour = Theme.Panel.WithAlpha(170), CornerRadius = 30 });
        var blade = JointSlider(world, dozer, "slider6", "Blade", 0, keys, GameControls.BladeUp, GameControls.BladeDown);
        blade.Object.Transform.LocalPosition = new Vector3(960, 130, 0);
        blade.Axis = GamepadAxis.RightY;
        blade.InvertAxis = true;
        dozer.SetActive(false);
        var ui = new MachineControlsUi(root)
        {
            Left = Pedal(world, root, "Leftbtn", "arrow-left", new Vector2(170, 170), new Vector2(200, 200), keys.Keys(GameControls.SteerLeft), GamepadButton.DpadLeft),
            Right = Pedal(world, root, "Rightbtn", "arrow-right", new Vector2(400, 170), new Vector2(200, 200), keys.Keys(GameControls.SteerRight), GamepadButton.DpadRight),
            Gas = Pedal(world, root, "Gasbtn", "gas", new Vector2(1790, 230), new Vector2(170, 300), keys.Keys(GameControls.Gas)),
            Reverse = Pedal(world, root, "Backbtn", "reverse", new Vector2(1590, 180), new Vector2(170, 200), keys.Keys(GameControls.Reverse)),
            Handbrake = HandbrakeButton(world, root, keys.Keys(GameControls.Handbrake)),
            ExcavatorPanel = excavator,
            DozerPanel = dozer,
            BladeSlider = blade,
            JointSliders =
            [
                // A joint's angle grows as the upper body swings left, the boom lowers, the stick
                // comes in and the bucket curls. The swing's knob runs the way the body turns, so
                // its range is reversed on screen; each label names the key that moves the knob left first.
                JointSlider(world, excavator, "slider1", "Swing", 0, keys, GameControls.SwingRight, GameControls.SwingLeft, reversed: true),
                JointSlider(world, excavator, "slider2", "Boom", 1, keys, GameControls.BoomUp, GameControls.BoomDown),
                JointSlider(world, excavator, "slider3", "Stick", 2, keys, GameControls.StickOut, GameControls.StickIn),
                JointSlider(world, excavator, "slider4", "Bucket", 3, keys, GameControls.BucketOut, GameControls.BucketIn),
            ],
        };
        UiScaling.Apply(UiScaling.Of(world), ui.Left.Object, ui.Right.Object, ui.Gas.Object, ui.Reverse.Object, ui.Handbrake.Object, backing, bladeBacking, blade.Object);
        foreach (var joint in ui.JointSliders)
        {
            UiScaling.Apply(UiScaling.Of(world), joint.Object);
        }

        return ui;
    }

    private static Button HandbrakeButton(World world, SceneObject root, Key[] keys)
    {
        var b = Pedal(world, root, "Handbrakebtn", "handbrake", new Vector2(1590, 400), new Vector2(170, 150), keys);
        b.PadButton = GamepadButton.West;
        b.Colour = Theme.Danger;
        return b;
    }

    private static Button Pedal(World world, SceneObject parent, string name, string icon, Vector2 centre, Vector2 size, Key[] keys, GamepadButton? pad = null)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(centre, 0);
        return o.Add(new Button { Icon = icon, Size = size, Keys = keys, PadButton = pad, Colour = Theme.Yellow.WithAlpha(225), CornerRadius = 36, Clicks = false });
    }

    private static Slider JointSlider(World world, SceneObject parent, string name, string joint, int row, KeyBindings keys, string decrease, string increase, bool reversed = false)
    {
        // Two by two in the bottom left corner, clear of the machine in the middle of the view;
        // the layout lifts them over the steering arrows while those are drawn.
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(row % 2 == 0 ? 140 : 385, row < 2 ? 250 : 130, 0);
        return o.Add(new Slider
        {
            Label = reversed ? SliderLabel(joint, keys.Primary(increase), keys.Primary(decrease)) : SliderLabel(joint, keys.Primary(decrease), keys.Primary(increase)),
            Reversed = reversed,
            Size = new Vector2(200, 40),
            Colour = Theme.Yellow,
            TrackColour = Theme.Track,
            KnobColour = Theme.Text,
            LabelColour = Theme.Text,
            DecreaseKey = keys.Primary(decrease),
            IncreaseKey = keys.Primary(increase),
            KeyRate = 0.35f,
            KeyRampSeconds = JointRampSeconds,
        });
    }

    /// <summary>A joint's label with its two keys, as "Swing  Q / E".</summary>
    public static string SliderLabel(string joint, Key first, Key second) => $"{joint}  {KeyNames.Name(first)} / {KeyNames.Name(second)}";
}
