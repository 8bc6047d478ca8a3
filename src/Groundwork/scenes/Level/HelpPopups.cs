using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Play;
using Groundwork.Scenes.Level.Levels;
using Groundwork.Ui;

namespace Groundwork.Scenes.Level;

/// <summary>The fifteen help cards of the level scene, each closed by its own button (Help1 ... Help15).</summary>
public static class HelpPopups
{
    /// <summary>Builds popup N (scene numbering) for every N; all start hidden, as the level setup expects.</summary>
    public static SceneObject[] Build(World world, SceneObject canvas, GameManager manager)
    {
        var popups = new SceneObject[15];
        for (var n = 1; n <= 15; n++)
        {
            var level = LevelList.Table.LevelOfPopup(n);
            var popup = world.Create($"help{n}", canvas);
            UiKit.Shade(world, popup, 140);
            var card = UiKit.Panel(world, popup, "Card", new Vector2(UiKit.Width / 2, 560), new Vector2(1180, 620));
            UiKit.Label(world, card, "Level", $"LEVEL {level}", new Vector2(0, 230), 40, Theme.Yellow, bold: true, width: 1000);
            UiKit.Label(world, card, "Title", HelpTexts.Title(level), new Vector2(0, 160), 72, Theme.Text, bold: true, width: 1000);
            Block(UiKit.Label(world, card, "Job", HelpTexts.Job(level), new Vector2(0, 35), 40, Theme.Text, width: 1060), 140);
            Block(UiKit.Label(world, card, "Controls", HelpTexts.Controls(level, world.Services.Bindings), new Vector2(0, -95), 30, Theme.MutedText, width: 1060), 100);
            var start = UiKit.Button(world, card, $"Help{n}", "Start", new Vector2(0, -210), manager, $"Help{n}", new Vector2(380, 110));
            start.Keys = [Platform.Input.Key.Enter, Platform.Input.Key.Space];
            start.PadButton = Platform.Input.GamepadButton.South;
            popup.SetActive(false);
            popups[n - 1] = popup;
        }

        return popups;
    }

    /// <summary>Gives a card's text a block of its own between the title and the button, wrapped inside it.</summary>
    private static void Block(Platform.Ui.Text text, float height)
    {
        text.Size = text.Size with { Y = height };
        text.Wrap = true;
    }
}
