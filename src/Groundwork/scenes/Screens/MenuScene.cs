/*
 * Builds the main menu in one of two variants. Build makes the title and the sound script, which
 * both variants need, then calls BuildPop or BuildSlide. Each of those puts its own menu script on
 * the canvas, binds the buttons to it by method name and stores the finished objects in its
 * fields, so the script can reach them. Big, SoundButton and Style hold what the two variants
 * share.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Screens;
using Groundwork.Shell;
using Groundwork.Ui;

namespace Groundwork.Scenes.Screens;

/// <summary>
/// The main menu: title, play, store, more and the sound switch. The setting "menu" chooses the
/// variant: "slide" slides the elements in (and opens no ads), anything else pops them in.
/// </summary>
public static class MenuScene
{
    public static void Build(World world)
    {
        MenuSite.Build(world, startDegrees: 200f);
        var canvas = UiKit.Canvas(world, "MenuCanvas");
        UiKit.ScreenBackdrop(world, canvas, overWorld: world.Services.Draws);
        // The match is exact and case-sensitive, so "Slide" gives the pop variant.
        var slide = GameSettings.Of(world).Menu == "slide";

        var title = world.Create("Tittle", canvas);
        title.Transform.LocalPosition = new Vector3(UiKit.Width / 2, 820, 0);
        UiKit.Label(world, title, "Name", "Groundwork", Vector2.Zero, 170, Theme.Yellow, bold: true);
        // Over the site behind the menu the muted grey would sink into the ground.
        UiKit.Label(world, title, "Tagline", "dig  \u00b7  haul  \u00b7  tip", new Vector2(0, -130), 46, world.Services.Draws ? Theme.Text : Theme.MutedText, bold: world.Services.Draws);

        var switcher = world.Create("SoundSwitch", canvas);
        var sound = switcher.Add(new SoundOnOffCanvas());
        if (slide)
        {
            BuildSlide(world, canvas, title, sound);
        }
        else
        {
            BuildPop(world, canvas, title, sound);
        }
    }

    private static void BuildPop(World world, SceneObject canvas, SceneObject title, SoundOnOffCanvas sound)
    {
        // The script comes before its buttons because they take it as their target; its fields are
        // filled as the buttons are built.
        var menu = canvas.Add(new MainMenuBtns { tittle = title });
        menu.play = Big(world, canvas, "Play", "Play", new Vector2(UiKit.Width / 2, 470), menu).Object;
        menu.store = UiKit.Button(world, canvas, "Store", "Store", new Vector2((UiKit.Width / 2) - 250, 330), menu, nameof(MainMenuBtns.Store), new Vector2(420, 110)).Object;
        menu.more = UiKit.Button(world, canvas, "More", "More games", new Vector2((UiKit.Width / 2) + 250, 330), menu, nameof(MainMenuBtns.More), new Vector2(420, 110)).Object;
        menu.sound = SoundButton(world, canvas, sound);
        Style(menu.store, menu.more);
        // These start with no width or height and stay unseen until scaled up. The gear and its
        // key cap are children of the sound button, so they shrink and grow with it; another
        // element added to the canvas has to join this list to start hidden.
        foreach (var o in new[] { title, menu.play, menu.store, menu.more, menu.sound })
        {
            o.Transform.LocalScale = new Vector3(0, 0, 1);
        }
    }

    private static void BuildSlide(World world, SceneObject canvas, SceneObject title, SoundOnOffCanvas sound)
    {
        // Unlike in the pop variant, nothing is shrunk here: the elements are built at full size
        // in the places given.
        var menu = canvas.Add(new MenuAnim { tittle = title });
        menu.play = Big(world, canvas, "Play", "Play", new Vector2(UiKit.Width / 2, 470), menu).Object;
        menu.store = UiKit.Button(world, canvas, "Store", "Store", new Vector2((UiKit.Width / 2) - 250, 330), menu, nameof(MenuAnim.Store), new Vector2(420, 110)).Object;
        menu.RateUs = UiKit.Button(world, canvas, "Rateus", "Rate us", new Vector2((UiKit.Width / 2) + 250, 330), menu, nameof(MenuAnim.Rateus), new Vector2(420, 110)).Object;
        menu.ads = UiKit.Button(world, canvas, "RemoveAds", "No ads", new Vector2(200, 980), menu, nameof(MenuAnim.RemoveAds), new Vector2(300, 100)).Object;
        // The popup's children are placed from its own middle, so 70 and -70 put the tip above its
        // centre and the button below, and both move with it.
        var popup = UiKit.Panel(world, canvas, "Popup", new Vector2(1650, 560), new Vector2(420, 300));
        UiKit.Label(world, popup, "Tip", "Tip: hold the right mouse button to look around.", new Vector2(0, 70), 30, Theme.Text, width: 380);
        UiKit.Button(world, popup, "Instructionbtn", "How to play", new Vector2(0, -70), menu, nameof(MenuAnim.Instructionbtn), new Vector2(340, 96));
        menu.Popup = popup;
        menu.sound = SoundButton(world, canvas, sound);
        Style(menu.store, menu.RateUs, menu.ads);
    }

    private static Platform.Ui.Button Big(World world, SceneObject canvas, string name, string label, Vector2 at, Script target)
    {
        // The name is also the operation, so the target script must have a method called that:
        // "Play" calls Play on MainMenuBtns or on MenuAnim.
        var b = UiKit.Button(world, canvas, name, label, at, target, name, new Vector2(560, 150));
        b.FontSize = 64;
        b.Keys = [Platform.Input.Key.Enter];
        b.PadButton = Platform.Input.GamepadButton.South;
        return b;
    }

    private static SceneObject SoundButton(World world, SceneObject canvas, SoundOnOffCanvas sound)
    {
        var b = UiKit.IconButton(world, canvas, "Musicon", "", new Vector2(1800, 980), sound, nameof(SoundOnOffCanvas.Musicon));
        b.Icon = null;
        // The names and pictures run crosswise: onTexture holds the sound-off picture and
        // OffTexture the sound-on one. Both sit at the button's middle and neither is hidden here,
        // so look at how SoundOnOffCanvas uses them before swapping either.
        sound.onTexture = UiKit.Picture(world, b.Object, "onTexture", "sound-off", Vector2.Zero, 80, Theme.Text).Object;
        sound.OffTexture = UiKit.Picture(world, b.Object, "OffTexture", "sound-on", Vector2.Zero, 80, Theme.Text).Object;

        // The gear rides on the sound switch, so it comes in with it in either menu.
        var gear = UiKit.IconButton(world, b.Object, "Settings", "gear", new Vector2(-160, 0), b.Object.Add(new SettingsButton()), nameof(SettingsButton.Settings));
        gear.PadButton = Platform.Input.GamepadButton.Menu;
        // The key cap below spells out this key, so the two must change together.
        gear.Keys = [Platform.Input.Key.O];

        // Its key sits on the gear's corner as a key cap, which reads over the site as a grey letter beneath did not.
        var cap = world.Create("SettingsKey", gear.Object);
        cap.Transform.LocalPosition = new Vector3(48, -48, 0);
        cap.Add(new Platform.Ui.Panel { Size = new Vector2(56, 56), Colour = Theme.Yellow, Outline = Theme.Ink, CornerRadius = 14 });
        UiKit.Label(world, cap, "SettingsKeyName", "O", Vector2.Zero, 36, Theme.Ink, bold: true, width: 52);
        return b.Object;
    }

    private static void Style(params SceneObject?[] buttons)
    {
        // A null entry is not skipped, so both builders call this only after the menu script's
        // fields are filled.
        foreach (var o in buttons)
        {
            var b = o!.Require<Platform.Ui.Button>();
            b.Colour = Theme.SlateLight;
            b.LabelColour = Theme.Text;
        }
    }
}
