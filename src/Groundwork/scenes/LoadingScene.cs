using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Shell;
using Groundwork.Ui;

namespace Groundwork.Scenes;

/// <summary>The pass-through scene; it is on screen for one frame at most.</summary>
public static class LoadingScene
{
    public static void Build(World world)
    {
        var canvas = UiKit.Canvas(world, "LoadingCanvas");
        canvas.Add(new Loading());
        UiKit.Backdrop(world, canvas, Theme.Slate);
        UiKit.Label(world, canvas, "LoadingText", "Loading\u2026", new Vector2(UiKit.Width / 2, UiKit.Height / 2), 64, Theme.MutedText);
    }
}
