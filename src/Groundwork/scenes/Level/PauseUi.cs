using System.Numerics;
using Groundwork.Machine.Driving;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;
using Groundwork.Screens;
using Groundwork.Ui;

namespace Groundwork.Scenes.Level;

/// <summary>The pause button of play and the pause panel with resume, recover, retry and home.</summary>
public static class PauseUi
{
    /// <param name="pauseButton">The pause button, made by <see cref="PauseButton"/> before the level's popups so their shades cover it.</param>
    public static pausemenu Build(World world, SceneObject canvas, SceneObject pauseButton, SceneObject controls, RecoverMachine recovery)
    {
        var menu = canvas.Add(new pausemenu { controls = controls, recover = recovery.Recover });
        (menu.Pausemenu, menu.ResumeMenuParent) = Furniture(world, canvas, pauseButton, menu, "Paused", [("Resume", "Resume"), ("Recover", "Recover (-10 s)"), ("Retry", "Retry"), ("Home", "Home")]);
        return menu;
    }

    /// <summary>The pause button at the top right, drawn where it is made: a popup made after it lies over it.</summary>
    public static SceneObject PauseButton(World world, SceneObject canvas)
    {
        var pauseButton = world.Create("Pause", canvas);
        pauseButton.Transform.LocalPosition = new Vector3(1820, 1000, 0);
        pauseButton.Add(new Button { Icon = "pause", Size = new Vector2(110, 110), CornerRadius = 30, Colour = Theme.SlateLight, LabelColour = Theme.Text });
        UiScaling.Apply(UiScaling.Of(world), pauseButton);
        return pauseButton;
    }

    /// <summary>
    /// The pause button (from <see cref="PauseButton"/>) bound to <paramref name="menu"/> and the hidden
    /// pause panel under a shade, every button bound to <paramref name="menu"/>'s
    /// <c>OnButtonClick</c> with its own name; the first button is the panel's main one. The panel
    /// has a canvas of its own just above the play canvas, so it comes up in front of any popup or
    /// help card (a focus loss pauses under them).
    /// </summary>
    public static (SceneObject PauseButton, SceneObject Panel) Furniture(World world, SceneObject canvas, SceneObject pauseButton, Script menu, string title, (string Name, string Label)[] buttons)
    {
        pauseButton.Require<Button>().Pressed.Bind(menu, nameof(pausemenu.OnButtonClick), "Pause");

        var panel = world.Create("ResumeMenuParent");
        panel.Add(new Canvas { Order = (canvas.Get<Canvas>()?.Order ?? 0) + 1 });
        UiKit.Shade(world, panel, 150);
        var height = 220f + (140f * buttons.Length);
        var card = UiKit.Panel(world, panel, "Card", new Vector2(UiKit.Width / 2, 540), new Vector2(700, height));
        UiKit.Label(world, card, "Title", title, new Vector2(0, (height / 2) - 100), 80, Theme.Yellow, bold: true, width: 600);
        var y = (height / 2) - 240f;
        foreach (var (name, label) in buttons)
        {
            var o = world.Create(name, card);
            o.Transform.LocalPosition = new Vector3(0, y, 0);
            var b = o.Add(new Button { Label = label, Size = new Vector2(440, 110), Colour = Theme.Yellow, LabelColour = Theme.Ink });
            b.Pressed.Bind(menu, "OnButtonClick", name);
            if (name != buttons[0].Name)
            {
                b.Colour = Theme.SlateLight;
                b.LabelColour = Theme.Text;
            }

            y -= 140f;
        }

        return (pauseButton, panel);
    }
}
