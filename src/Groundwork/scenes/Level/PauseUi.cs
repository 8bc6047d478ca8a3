using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Screens;

namespace Groundwork.Scenes.Level;

/// <summary>The pause button of play and the pause panel with resume, retry and home.</summary>
public static class PauseUi
{
    public static pausemenu Build(World world, SceneObject canvas, SceneObject controls)
    {
        var menu = canvas.Add(new pausemenu { controls = controls });
        var pauseButton = world.Create("Pause", canvas);
        pauseButton.Transform.LocalPosition = new Vector3(1820, 1000, 0);
        pauseButton.Add(new Button { Icon = "pause", Size = new Vector2(110, 110), CornerRadius = 30, Colour = Theme.SlateLight, LabelColour = Theme.Text })
            .Pressed.Bind(menu, nameof(pausemenu.OnButtonClick), "Pause");
        UiScaling.Apply(UiScaling.Of(world), pauseButton);

        var panel = world.Create("ResumeMenuParent", canvas);
        UiKit.Shade(world, panel, 150);
        var card = UiKit.Panel(world, panel, "Card", new Vector2(UiKit.Width / 2, 540), new Vector2(700, 640));
        UiKit.Label(world, card, "Title", "Paused", new Vector2(0, 220), 80, Theme.Yellow, bold: true, width: 600);
        var y = 80f;
        foreach (var (name, label) in new[] { ("Resume", "Resume"), ("Retry", "Retry"), ("Home", "Home") })
        {
            var o = world.Create(name, card);
            o.Transform.LocalPosition = new Vector3(0, y, 0);
            var b = o.Add(new Button { Label = label, Size = new Vector2(440, 110) });
            b.Pressed.Bind(menu, nameof(pausemenu.OnButtonClick), name);
            if (name != "Resume")
            {
                b.Colour = Theme.SlateLight;
                b.LabelColour = Theme.Text;
            }

            y -= 140f;
        }

        menu.Pausemenu = pauseButton;
        menu.ResumeMenuParent = panel;
        return menu;
    }
}
