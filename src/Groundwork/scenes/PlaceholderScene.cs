/*
 * Returns a scene builder: the title and buttons are captured at the call, and the canvas, its
 * PlaceholderLinks script and the buttons are made when the returned action runs on a world.
 */
using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Scenes;

/// <summary>A labelled screen with a column of buttons that move on along the scene graph.</summary>
public static class PlaceholderScene
{
    public static Action<World> Of(string title, params (string Operation, string Label)[] buttons) => world =>
    {
        var canvas = UiKit.Canvas(world, title + "Canvas");
        var links = canvas.Add(new PlaceholderLinks());
        UiKit.Backdrop(world, canvas, Theme.Slate);
        UiKit.Label(world, canvas, "Tittle", title, new Vector2(UiKit.Width / 2, 930), 96, Theme.Yellow, bold: true);
        // More than six buttons go in five columns. With fifteen, the seventh (i = 6) falls in row
        // 1, column 1, at x 660, y 580.
        var columns = buttons.Length > 6 ? 5 : 1;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (operation, label) = buttons[i];
            var col = i % columns;
            var row = i / columns;
            var x = columns == 1 ? UiKit.Width / 2 : 360 + (col * 300);
            var size = columns == 1 ? new Vector2(460, 110) : new Vector2(260, 110);
            // The operation names both the object and the PlaceholderLinks method it calls.
            UiKit.Button(world, canvas, operation, label, new Vector2(x, 730 - (row * 150)), links, operation, size);
        }
    };
}
