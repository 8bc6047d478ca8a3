/*
 * Builds the store's two offer cards and three link buttons and passes them to storeanim, whose
 * methods the buttons call by name. Offer makes a card with its button inside and returns the
 * card. Focus has to run last, because it reads the fields set before it and finds each offer's
 * button again by name.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Ui;
using Groundwork.Screens;
using Groundwork.Ui;

namespace Groundwork.Scenes.Screens;

/// <summary>
/// The store: remove ads, unlock all levels, the two store pages, and home. The arrows, the d-pad
/// or the stick move a yellow frame over the offers and the links; Enter or the pad's A takes one.
/// </summary>
public static class StoreScene
{
    public static void Build(World world)
    {
        var canvas = UiKit.Canvas(world, "StoreCanvas");
        UiKit.ScreenBackdrop(world, canvas);
        var store = canvas.Add(new storeanim());
        store.Title = UiKit.Label(world, canvas, "Title", "Store", new Vector2(UiKit.Width / 2, 950), 120, Theme.Yellow, bold: true).Object;
        // Cards 600 wide, centred 330 either side of the middle, leave a gap of 60 between them.
        store.levels = Offer(world, canvas, store, "Levels", "Unlock all levels", "Every site open, right now.", new Vector2((UiKit.Width / 2) - 330, 620));
        store.noads = Offer(world, canvas, store, "Noads", "Remove ads", "No more cards between screens.", new Vector2((UiKit.Width / 2) + 330, 620));
        store.home = UiKit.IconButton(world, canvas, "Home", "home", new Vector2(120, 960), store, nameof(storeanim.Home)).Object;
        var home = store.home.Require<Button>();
        home.Keys = [Platform.Input.Key.Escape];
        home.PadButton = Platform.Input.GamepadButton.East;
        store.more = UiKit.Button(world, canvas, "More", "More games", new Vector2((UiKit.Width / 2) - 250, 260), store, nameof(storeanim.More), new Vector2(420, 110)).Object;
        store.rateus = UiKit.Button(world, canvas, "Rateus", "Rate us", new Vector2((UiKit.Width / 2) + 250, 260), store, nameof(storeanim.Rateus), new Vector2(420, 110)).Object;
        Focus(world, canvas, store, home);
    }

    // Up and down walk each column, offer above link; left and right cross between the columns.
    private static void Focus(World world, SceneObject canvas, storeanim store, Button home)
    {
        var focus = canvas.Add(new FocusFrame());
        // Across refers to these positions: 0 and 1 are the left column, 2 and 3 the right, and 4
        // is home.
        focus.Items.AddRange([Of(store.levels!, "Levels"), store.more!.Require<Button>(), Of(store.noads!, "Noads"), store.rateus!.Require<Button>(), home]);
        // Item 0 pairs with 2 and 1 with 3; home leads to the first offer, but no item leads
        // across to home. Reordering Items means renumbering this list.
        focus.Across.AddRange([2, 3, 0, 1, 0]);
        var frame = world.Create("Focus", canvas);
        frame.Add(new Panel { Colour = Colour.FromHex(0x000000, 0), Outline = Theme.Yellow, CornerRadius = 20 });
        focus.Frame = frame;
    }

    /// <summary>
    /// The store keeps the card, not the button, so the button is looked up by the operation name
    /// that Offer gave it; the two strings must match.
    /// </summary>
    private static Button Of(SceneObject card, string operation) => card.Find(operation)!.Require<Button>();

    /// <summary>
    /// The operation names the button and the storeanim method it calls and, with "Card" added, the
    /// card itself.
    /// </summary>
    private static SceneObject Offer(World world, SceneObject canvas, storeanim store, string operation, string title, string blurb, Vector2 at)
    {
        var card = UiKit.Panel(world, canvas, operation + "Card", at, new Vector2(600, 400));
        UiKit.Label(world, card, "Title", title, new Vector2(0, 110), 54, Theme.Text, bold: true, width: 560);
        UiKit.Label(world, card, "Blurb", blurb, new Vector2(0, 30), 32, Theme.MutedText, width: 560);
        var b = UiKit.Button(world, card, operation, "Get it", new Vector2(0, -110), store, operation, new Vector2(300, 110));
        b.Colour = Colour.FromHex(0x3FA34D);
        b.LabelColour = Theme.Text;
        return card;
    }
}
