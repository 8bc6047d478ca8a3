/*
 * Builds the launch screen in one pass: the GameConfigs object, then the controls card, then a
 * canvas with a backdrop, a stripe and two lines of text.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Shell;
using Groundwork.Ui;

namespace Groundwork.Scenes;

/// <summary>The scene opened at launch: the game's name over the boot object.</summary>
public static class BootScene
{
    public static void Build(World world)
    {
        var boot = world.Create("GameConfigs");
        boot.Add(new GameConfigs());
        // The card is kept across scenes, so it is built in the launch scene only; a second call
        // would create a second card.
        ControlsOverlayUi.Build(world);

        var canvas = UiKit.Canvas(world, "BootCanvas");
        UiKit.Backdrop(world, canvas, Theme.Slate);
        var stripe = world.Create("Stripe", canvas);
        stripe.Transform.LocalPosition = new Vector3(UiKit.Width / 2, 430, 0);
        stripe.Add(new Platform.Ui.Image { Size = new Vector2(760, 14), Colour = Theme.Yellow, CornerRadius = 7 });
        UiKit.Label(world, canvas, "Title", "Groundwork", new Vector2(UiKit.Width / 2, 560), 150, Theme.Yellow, bold: true);
        UiKit.Label(world, canvas, "Subtitle", "dig  \u00b7  haul  \u00b7  tip", new Vector2(UiKit.Width / 2, 360), 48, Theme.MutedText);
    }
}
