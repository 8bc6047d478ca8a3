using System.Numerics;
using Groundwork.Machine.Driving;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Screens;
using Groundwork.Shell.Controls;
using Groundwork.Ui;

namespace Groundwork.Scenes.FreePlay;

/// <summary>
/// Free play's own screen furniture: the name of the machine in use, the switch button, a line of
/// key hints, the pause button and the pause panel with resume, recover and home.
/// </summary>
public static class FreePlayUi
{
    /// <summary>The machine badge at the top left; returns the text that names the machine in use.</summary>
    public static Text Badge(World world, SceneObject canvas)
    {
        var badge = UiKit.Panel(world, canvas, "MachineBadge", new Vector2(250, 1010), new Vector2(420, 100));
        UiKit.Label(world, badge, "FreePlayLabel", "FREE PLAY", new Vector2(-95, 0), 30, Theme.Yellow, bold: true, width: 200);
        return UiKit.Label(world, badge, "MachineName", "", new Vector2(95, 0), 38, Theme.Text, bold: true, width: 200);
    }

    /// <summary>
    /// The switch button, answering its key and the pad's north button as well as the pointer; it
    /// sits with the machine controls, so it rests while they are hidden by the pause.
    /// </summary>
    public static Button SwitchButton(World world, SceneObject controls, MachineSwitch seat)
    {
        var keys = world.Services.Bindings;
        var label = $"Switch  {KeyNames.Name(keys.Primary(GameControls.SwitchMachine))}";
        var button = UiKit.Button(world, controls, "SwitchMachine", label, new Vector2(1560, 1000), seat, nameof(MachineSwitch.SwitchMachine), new Vector2(330, 110));
        button.Keys = keys.Keys(GameControls.SwitchMachine);
        button.PadButton = GamepadButton.North;
        button.FontSize = 38;
        return button;
    }

    /// <summary>One quiet line of the keys that free play adds, under the top bar.</summary>
    public static void Hints(World world, SceneObject canvas)
    {
        var keys = world.Services.Bindings;
        var text = $"{KeyNames.Name(keys.Primary(GameControls.Recover))}: recover    {KeyNames.Name(keys.Primary(GameControls.ControlsOverlay))}: controls    {KeyNames.Name(Key.Escape)}: pause";
        var strip = world.Create("HintStrip", canvas);
        strip.Transform.LocalPosition = new Vector3(UiKit.Width / 2, 1010, 0);
        strip.Add(new Panel { Size = new Vector2(760, 64), Colour = Theme.Panel.WithAlpha(190), CornerRadius = 32 });
        UiKit.Label(world, strip, "Hints", text, Vector2.Zero, 30, Theme.Text, width: 740);
    }

    public static FreePlayMenu Pause(World world, SceneObject canvas, SceneObject controls, RecoverMachine recovery)
    {
        var menu = canvas.Add(new FreePlayMenu { controls = controls, recover = recovery.Recover });
        (menu.Pausemenu, menu.ResumeMenuParent) = Level.PauseUi.Furniture(world, canvas, Level.PauseUi.PauseButton(world, canvas), menu, "Free play", [("Resume", "Resume"), ("Recover", "Recover machine"), ("Home", "Home")]);
        return menu;
    }
}
