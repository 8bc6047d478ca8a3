using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Shell;
using Groundwork.Shell.Controls;
using Groundwork.Ui;

namespace Groundwork.Scenes.Level;

/// <summary>
/// The on-screen machine controls: pedals, steering and handbrake for every machine, the
/// excavator's four joint sliders in a compact panel and the dozer's blade slider. Each machine's
/// mapping gives the controls their keys and the gamepad's inputs.
/// </summary>
public sealed class MachineControlsUi
{
    private MachineControlsUi(SceneObject root)
    {
        Root = root;
    }

    public SceneObject Root { get; }

    public Button Gas => Pedals.Gas;

    public Button Reverse => Pedals.Reverse;

    public Button Left => Pedals.Left;

    public Button Right => Pedals.Right;

    public Button Handbrake => Pedals.Handbrake;

    /// <summary>The five driving controls together, as the machines' mappings read them.</summary>
    public Pedals Pedals { get; private init; } = null!;

    /// <summary>The excavator's panel, shown while the excavator is the machine in play.</summary>
    public SceneObject ExcavatorPanel { get; private init; } = null!;

    public Slider[] JointSliders { get; private init; } = [];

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
        var blade = JointSlider(world, dozer, "slider6", 0);
        blade.Object.Transform.LocalPosition = new Vector3(960, 130, 0);
        DozerMapping.Blade(blade, keys);
        Label(blade, "Blade");
        dozer.SetActive(false);
        var left = Pedal(world, root, "Leftbtn", "arrow-left", new Vector2(170, 170), new Vector2(200, 200));
        var right = Pedal(world, root, "Rightbtn", "arrow-right", new Vector2(400, 170), new Vector2(200, 200));
        var gas = Pedal(world, root, "Gasbtn", "gas", new Vector2(1790, 230), new Vector2(170, 300));
        var reverse = Pedal(world, root, "Backbtn", "reverse", new Vector2(1590, 180), new Vector2(170, 200));
        var pedals = new Pedals(gas, reverse, left, right, HandbrakeButton(world, root));
        var ui = new MachineControlsUi(root)
        {
            Pedals = pedals,
            ExcavatorPanel = excavator,
            DozerPanel = dozer,
            BladeSlider = blade,
            JointSliders =
            [
                // The swing's knob runs the way the body turns, so its range is reversed on screen.
                JointSlider(world, excavator, "slider1", 0, reversed: true),
                JointSlider(world, excavator, "slider2", 1),
                JointSlider(world, excavator, "slider3", 2),
                JointSlider(world, excavator, "slider4", 3),
            ],
        };
        DriveMapping.Assign(ui.Pedals, keys);
        var (swing, boom, stick, bucket) = (ui.JointSliders[0], ui.JointSliders[1], ui.JointSliders[2], ui.JointSliders[3]);
        ExcavatorMapping.Arm(swing, boom, stick, bucket, keys, ArmPatterns.Parse(GameSettings.Of(world).ArmPattern));
        Label(swing, "Swing");
        Label(boom, "Boom");
        Label(stick, "Stick");
        Label(bucket, "Bucket");
        UiScaling.Apply(UiScaling.Of(world), ui.Left.Object, ui.Right.Object, ui.Gas.Object, ui.Reverse.Object, ui.Handbrake.Object, backing, bladeBacking, blade.Object);
        foreach (var joint in ui.JointSliders)
        {
            UiScaling.Apply(UiScaling.Of(world), joint.Object);
        }

        return ui;
    }

    private static Button HandbrakeButton(World world, SceneObject root)
    {
        var b = Pedal(world, root, "Handbrakebtn", "handbrake", new Vector2(1590, 400), new Vector2(170, 150));
        b.Colour = Theme.Danger;
        return b;
    }

    private static Button Pedal(World world, SceneObject parent, string name, string icon, Vector2 centre, Vector2 size)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(centre, 0);
        return o.Add(new Button { Icon = icon, Size = size, Colour = Theme.Yellow.WithAlpha(225), LabelColour = Theme.Ink, CornerRadius = 36, Clicks = false });
    }

    private static Slider JointSlider(World world, SceneObject parent, string name, int row, bool reversed = false)
    {
        // Two by two in the bottom left corner, clear of the machine in the middle of the view;
        // the layout lifts them over the steering arrows while those are drawn.
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(row % 2 == 0 ? 140 : 385, row < 2 ? 250 : 130, 0);
        return o.Add(new Slider { Reversed = reversed, Size = new Vector2(200, 40), Colour = Theme.Yellow, TrackColour = Theme.Track, KnobColour = Theme.Text, LabelColour = Theme.Text });
    }

    /// <summary>Names the joint and its two keys as its mapping gave them, the key that moves the knob left first.</summary>
    private static void Label(Slider joint, string name) =>
        joint.Label = joint.Reversed ? SliderLabel(name, joint.IncreaseKey, joint.DecreaseKey) : SliderLabel(name, joint.DecreaseKey, joint.IncreaseKey);

    /// <summary>A joint's label with its two keys, as "Swing  Q / E".</summary>
    public static string SliderLabel(string joint, Key first, Key second) => $"{joint}  {KeyNames.Name(first)} / {KeyNames.Name(second)}";
}
