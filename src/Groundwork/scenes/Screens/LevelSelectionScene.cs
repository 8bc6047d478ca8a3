/*
 * Lays out the level selection screen and wires its controls to the scripts that run it. Build
 * makes the Levelbtns and levellocksnew scripts first, because the buttons bind to them, then the
 * scroll view, its bar and the row. Card then fills the row one level at a time, adding each
 * card's marker to the list LevelRowKeys holds and handing back a lock badge for levellocksnew.
 * The scroll view, LevelRowKeys and SwipeMenu share the one bar.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Screens;
using Groundwork.Shell;
using Groundwork.Ui;

namespace Groundwork.Scenes.Screens;

/// <summary>
/// The level selection: a row of fifteen level cards that scrolls and snaps, each locked until
/// unlocked and showing its best stars once won; free play, home, store, unlock-all and the video
/// unlock.
/// </summary>
public static class LevelSelectionScene
{
    /// <summary>
    /// Cards at 0.8 scale are 240 wide, so 340 leaves 100 between them. A marked card at 1.2 has a
    /// frame 379 wide, which still clears a neighbour at 0.8 by about 30.
    /// </summary>
    private const float CardSpacing = 340f;
    /// <summary>
    /// LevelPictures registers pictures for the same fifteen levels, and each number needs its own
    /// operation on Levelbtns, so these change together.
    /// </summary>
    private const int Count = 15;

    public static void Build(World world)
    {
        MenuSite.Build(world, startDegrees: 320f);
        var canvas = UiKit.Canvas(world, "LevelSelectionCanvas");
        UiKit.ScreenBackdrop(world, canvas, overWorld: world.Services.Draws);
        var buttons = canvas.Add(new Levelbtns());
        var locks = world.Create("Locks", canvas).Add(new levellocksnew());

        buttons.Tittle = UiKit.Label(world, canvas, "Tittle", "Choose a level", new Vector2(UiKit.Width / 2, 960), 96, Theme.Yellow, bold: true).Object;
        buttons.home = UiKit.IconButton(world, canvas, "Home", "home", new Vector2(120, 960), buttons, nameof(Levelbtns.Home)).Object;
        buttons.home.Require<Button>().Keys = [Platform.Input.Key.Escape];
        buttons.home.Require<Button>().PadButton = Platform.Input.GamepadButton.East;
        buttons.store = UiKit.Button(world, canvas, "Store", "Store", new Vector2(1700, 150), buttons, nameof(Levelbtns.Store), new Vector2(320, 110)).Object;
        var free = UiKit.Button(world, canvas, "FreePlay", "Free play", new Vector2(UiKit.Width / 2, 150), buttons, nameof(Levelbtns.FreePlay), new Vector2(360, 110));
        free.Colour = Theme.Go;
        free.LabelColour = Theme.Text;
        buttons.unlockallLevels = UiKit.Button(world, canvas, "UnlockAllLevels", "Unlock all", new Vector2(220, 150), buttons, nameof(Levelbtns.UnlockAllLevels), new Vector2(340, 110)).Object;

        // The marked card grows to 1.2 times: the row stands high enough that its frame clears the
        // scroll bar, and its tab stays under the title.
        var view = world.Create("LevelView", canvas);
        // At 1.2 the frame reaches 238 below the row's middle, to y 352, just over the bar's top
        // edge at 333.
        view.Transform.LocalPosition = new Vector3(UiKit.Width / 2, 590, 0);
        var row = world.Create("LevelRow", view);
        // Only level cards go under this object, so child n - 1 is level n; the video button goes
        // on the row instead.
        var cards = world.Create("Cards", row);
        var bar = world.Create("LevelScroll", canvas);
        bar.Transform.LocalPosition = new Vector3(UiKit.Width / 2, 324, 0);
        var scrollbar = bar.Add(new Scrollbar { Size = new Vector2(900, 18), Colour = Theme.Yellow, TrackColour = Theme.Track });
        // The content is 14 x 340 = 4760 wider than the view, exactly the distance from card 1 to
        // card 15, so the last card can reach the middle.
        view.Add(new ScrollView
        {
            Size = new Vector2(UiKit.Width, 520),
            Content = row,
            Scrollbar = scrollbar,
            ContentStart = 0,
            ContentWidth = ((Count - 1) * CardSpacing) + UiKit.Width,
        });
        var keys = cards.Add(new LevelRowKeys { Bar = scrollbar });
        keys.Menu = cards.Add(new SwipeMenu { scrollbar = bar });

        var records = LevelRecords.For(world);
        for (var n = 1; n <= Count; n++)
        {
            var lockBadge = Card(world, cards, buttons, n, records.Stars(n), keys.Markers);
            if (lockBadge is not null)
            {
                // Level 1 gives no badge, so the list starts at level 2: index 0 is level 2 and
                // index 13 is level 15.
                locks.Locks.Add(lockBadge);
            }
        }

        // Parented to the row, so it scrolls with the cards; it is created at card 1's place.
        var video = UiKit.Button(world, row, "Videobtn", "Watch to unlock", Vector2.Zero, locks, nameof(levellocksnew.Videobtn), new Vector2(280, 80));
        video.FontSize = 30;
        video.Colour = Theme.Go;
        video.LabelColour = Theme.Text;
        locks.Videobtns = video.Object;
    }

    /// <summary>One level card; returns its lock badge (none on level 1).</summary>
    private static SceneObject? Card(World world, SceneObject cards, Levelbtns buttons, int n, int stars, List<SceneObject> markers)
    {
        var card = world.Create($"Level{n}", cards);
        card.Transform.LocalPosition = new Vector3((n - 1) * CardSpacing, 0, 0);
        card.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0);
        var button = card.Add(new Button { Label = "", Size = new Vector2(300, 380), CornerRadius = 40, Colour = Theme.SlateLight, LabelColour = Theme.Text });
        // Bound by name: card 7 calls Level7 on Levelbtns, so renaming one means renaming the
        // other.
        button.Released.Bind(buttons, $"Level{n}");

        // A locked card's press does nothing at all, not even the click.
        button.ClicksWhen = () => buttons.IsOpen(n);
        if (world.Services.Draws)
        {
            var picture = world.Create("Picture", card);
            picture.Transform.LocalPosition = new Vector3(0, 98, 0);
            picture.Add(new Image { Size = new Vector2(264, 150), Picture = LevelPictures.Name(n), CornerRadius = 24 });
        }

        UiKit.Label(world, card, "Number", n.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, -22), 96, Theme.Yellow, bold: true, width: 280);
        UiKit.Label(world, card, "Caption", Level.HelpTexts.Title(n), new Vector2(0, -90), 32, Theme.Text, width: 280);
        for (var s = 0; s < 3; s++)
        {
            // With two stars, s = 0 and 1 are yellow and s = 2 is slate. The colours come from the
            // records as they stood when the scene was built.
            UiKit.Picture(world, card, $"Star{s + 1}", "star", new Vector2((s - 1) * 70, -150), 56, s < stars ? Theme.Yellow : Theme.Slate);
        }

        var marker = world.Create("Selected", card);
        // Eight units larger than the card on each side, so the outline shows round it.
        marker.Add(new Panel { Size = new Vector2(316, 396), Colour = Theme.Text.WithAlpha(22), Outline = Theme.Yellow, CornerRadius = 46 });
        var tab = world.Create("Tab", marker);
        tab.Transform.LocalPosition = new Vector3(0, 222, 0);
        tab.Add(new Image { Size = new Vector2(180, 14), Colour = Theme.Yellow, CornerRadius = 7 });
        markers.Add(marker);
        if (n == 1)
        {
            return null;
        }

        var badge = world.Create($"Lock{n}", card);
        badge.Add(new Panel { Size = new Vector2(300, 380), Colour = Theme.Ink.WithAlpha(190), CornerRadius = 40 });
        UiKit.Picture(world, badge, "LockIcon", "lock", new Vector2(0, 20), 150, Theme.MutedText);
        return badge;
    }
}
