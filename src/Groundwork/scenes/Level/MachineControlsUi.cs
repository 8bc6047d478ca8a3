using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;

namespace Groundwork.Scenes.Level;

/// <summary>
/// The on-screen machine controls: pedals, steering and handbrake for every machine, and the
/// excavator's four joint sliders. Each control also answers its keys and the gamepad.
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

    public static MachineControlsUi Build(World world, SceneObject canvas)
    {
        var root = world.Create("mobilecontrols", canvas);
        var excavator = world.Create("ExcavatorControls", root);
        var backing = world.Create("ArmPanel", excavator);
        backing.Transform.LocalPosition = new Vector3(960, 190, 0);
        backing.Add(new Panel { Size = new Vector2(880, 300), Colour = Theme.Panel.WithAlpha(170), CornerRadius = 30 });
        return new MachineControlsUi(root)
        {
            Left = Pedal(world, root, "Leftbtn", "arrow-left", new Vector2(170, 170), new Vector2(200, 200), [Key.A, Key.Left]),
            Right = Pedal(world, root, "Rightbtn", "arrow-right", new Vector2(400, 170), new Vector2(200, 200), [Key.D, Key.Right]),
            Gas = Pedal(world, root, "Gasbtn", "gas", new Vector2(1790, 230), new Vector2(170, 300), [Key.W, Key.Up]),
            Reverse = Pedal(world, root, "Backbtn", "reverse", new Vector2(1590, 180), new Vector2(170, 200), [Key.S, Key.Down]),
            Handbrake = HandbrakeButton(world, root),
            ExcavatorPanel = excavator,
            JointSliders =
            [
                JointSlider(world, excavator, "slider1", "Swing  Q / E", 0, Key.Q, Key.E),
                JointSlider(world, excavator, "slider2", "Boom  R / F", 1, Key.R, Key.F),
                JointSlider(world, excavator, "slider3", "Arm  T / G", 2, Key.T, Key.G),
                JointSlider(world, excavator, "slider4", "Bucket  Y / H", 3, Key.Y, Key.H),
            ],
        };
    }

    private static Button HandbrakeButton(World world, SceneObject root)
    {
        var b = Pedal(world, root, "Handbrakebtn", "handbrake", new Vector2(1590, 400), new Vector2(170, 150), [Key.Space]);
        b.PadButton = GamepadButton.West;
        b.Colour = Theme.Danger;
        return b;
    }

    private static Button Pedal(World world, SceneObject parent, string name, string icon, Vector2 centre, Vector2 size, Key[] keys)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(centre, 0);
        return o.Add(new Button { Icon = icon, Size = size, Keys = keys, Colour = Theme.Yellow.WithAlpha(225), CornerRadius = 36, Clicks = false });
    }

    private static Slider JointSlider(World world, SceneObject parent, string name, string label, int row, Key decrease, Key increase)
    {
        // Two by two at the bottom middle, between the steering and the pedals, clear of the view.
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(row % 2 == 0 ? 760 : 1160, row < 2 ? 250 : 110, 0);
        return o.Add(new Slider
        {
            Label = label,
            Size = new Vector2(340, 48),
            DecreaseKey = decrease,
            IncreaseKey = increase,
            KeyRate = 0.35f,
        });
    }
}
