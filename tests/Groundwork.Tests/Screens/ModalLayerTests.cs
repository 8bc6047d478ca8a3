/*
 * Tests which layer of the interface gets a key, pad or pointer press when panels, cards and
 * popups overlap. Some tests work inside the process: they build a TestWorld or open a level with
 * ScreenFixture, set synthetic input, step frames and read the live objects. The others hand
 * HeadlessRun a script of commands separated by line breaks and read the events it recorded,
 * mainly the dump of objects. Each test makes its own world or run, and synthetic input stays as
 * set until the test changes it.
 */
using System.Numerics;
using System.Text.Json;
using Groundwork.Machine.Driving;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Play;
using Groundwork.Scenes.Level.Levels;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Screens;

/// <summary>Keys and pad buttons reach only the front-most layer that takes input, as the pointer does.</summary>
public sealed class ModalLayerTests
{
    /// <summary>
    /// Opens the levels the scripts click and starts past the first run, since 2 is the value the
    /// first Play press stores.
    /// </summary>
    private const string ReturningPlayer = """{"TotalUnlockedLevels": 15, "isFirstTime": 2}""";

    /// <summary>
    /// Ends with the level open and its help card still up, and with a line break so that each test
    /// can append its own commands.
    /// </summary>
    private const string ToLevel1 = "wait-scene Menu 3\nclick Play\nwait-scene LevelSelection 1\nclick Level1\nwait-scene MainLevel 1\nwait 0.5\n";

    [Fact]
    public void A_button_under_a_blocking_panel_ignores_its_key_and_pad_button_while_the_panels_own_answer()
    {
        // Both are assigned inside the scene builder, which runs during Open, hence the
        // null-forgiving use afterwards.
        Button? under = null, over = null;
        var t = new TestWorld().Open("S", w =>
        {
            // Both buttons claim the same key and pad button, so only the layer they stand in can
            // decide which one answers.
            under = w.Create("Under").Add(new Button { Keys = [Key.Enter], PadButton = GamepadButton.South });
            var popup = w.Create("Popup");
            popup.Transform.LocalPosition = new Vector3(960, 540, 0);
            popup.Add(new Panel { Size = new Vector2(1920, 1080), Blocking = true });
            over = w.Create("Over", popup).Add(new Button { Keys = [Key.Enter], PadButton = GamepadButton.South });
        });
        int underPresses = 0, overPresses = 0;
        under!.Pressed.Bind(() => underPresses++, "count");
        over!.Pressed.Bind(() => overPresses++, "count");

        // Key and pad button go down in the same frame, yet the expected count is one: a button
        // that sees both is pressed once.
        t.World.Input.SetSyntheticKey(Key.Enter, true);
        t.World.Input.SetGamepadButton(GamepadButton.South, true);
        t.Frames(1);
        Assert.Equal((0, 1), (underPresses, overPresses));

        // With the popup gone, the button beneath answers again.
        t.World.Input.SetSyntheticKey(Key.Enter, false);
        t.World.Input.SetGamepadButton(GamepadButton.South, false);
        // Switching off the popup takes away the blocking panel and the button on it together, so
        // the next Enter raises only the lower count and the result is (1, 1).
        over.Object.Parent!.SetActive(false);
        t.Frames(1);
        t.World.Input.SetSyntheticKey(Key.Enter, true);
        t.Frames(1);
        Assert.Equal((1, 1), (underPresses, overPresses));
    }

    [Fact]
    public void Enter_under_the_pause_panel_leaves_the_help_card_and_the_clock_alone()
    {
        using var run = new HeadlessRun().WithPrefs(ReturningPlayer);
        // Losing the focus brings the pause panel up over the help card. Enter must then neither
        // dismiss help4 nor restart the clock, so the last recorded time scale has to be 0.
        Assert.Equal(0, run.Play(ToLevel1 + "focus-out\nwait 0.2\nkey Enter\nwait 0.5\ndump\nquit\n"));

        var dump = run.Events("dump")[0];
        Assert.True(Active(dump, "ResumeMenuParent"));
        Assert.True(Active(dump, "help4"));
        Assert.False(Active(dump, "mobilecontrols"));
        Assert.Equal(0, run.Events("timescale")[^1].GetProperty("value").GetDouble());
    }

    [Fact]
    public void Enter_on_the_rewarded_card_closes_it_without_pressing_the_continue_button_beneath()
    {
        using var run = new HeadlessRun().WithPrefs(ReturningPlayer);
        // The first Enter presses the continue button, which brings up the rewarded card; the
        // second is meant for the card alone.
        var script = "wait-scene Menu 3\nclick Play\nwait-scene LevelSelection 1\nclick Level10\nwait-scene MainLevel 1\nclick Help10\nwait 91\n"
            + "key Enter\nwait 0.5\nkey Enter\nwait 0.5\ndump\nquit\n";
        Assert.Equal(0, run.Play(script));

        // Had the second Enter also reached the continue button beneath, a second "rewarded" call
        // would have been recorded.
        Assert.Single(run.Events("ads"), a => a.GetProperty("call").GetString() == "rewarded");
        var dump = run.Events("dump")[0];
        Assert.False(Active(dump, "AdClose"));
        Assert.True(Active(dump, "levelfailpopup"));
    }

    [Fact]
    public void Escape_closes_the_rewarded_card_as_its_button_does_and_goes_no_further()
    {
        using var run = new HeadlessRun().WithPrefs("""{"TotalUnlockedLevels": 3, "isFirstTime": 2}""");
        Assert.Equal(0, run.Play("wait-scene Menu 3\nclick Play\nwait-scene LevelSelection 1\nclick Videobtn\nwait 0.5\nkey Escape\nwait 0.5\ndump\nkey Escape\nwait 0.5\nquit\n"));

        // The first Escape closes the card and leaves the level selection open beneath it; the
        // second, with no card up, is the level selection's own back key.
        var dump = run.Events("dump")[0];
        Assert.False(Active(dump, "AdClose"));
        // Videobtn belongs to the level selection, so finding it active shows that screen was
        // still open after the first Escape.
        Assert.True(Active(dump, "Videobtn"));
        Assert.Equal("Menu", run.Scenes()[^1]);
    }

    [Fact]
    public void The_pads_triggers_and_stick_do_not_drive_the_truck_under_the_help_card_or_the_health_popup()
    {
        // Level 2 has the health meter, whose popup lets the game run on.
        var f = new ScreenFixture(SceneNames.MainLevel, t => t.Preferences.SetInt(PrefKeys.CurrentLevel, 2));

        // The boot object would open the menu a second in; this test stays in the level.
        f.World.Remove(f.Object("GameConfigs"));
        var truck = f.Object("Player1").Require<VehicleController>();
        var input = f.World.Input;
        // Both axes are set once and held to the end, so every later change in throttle and
        // steering comes from the layers and not from the input.
        input.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        input.SetGamepadAxis(GamepadAxis.LeftX, 1f);
        f.Test.Frames(30);
        Assert.Equal((0f, 0f), (truck.Throttle, truck.Steer));

        // Closed, the card hands the pad to the truck.
        f.Object($"Help{LevelList.Table.Rows[1].Popup}").Require<Button>().Press();
        f.Test.Frames(2);
        Assert.Equal((1f, 1f), (truck.Throttle, truck.Steer));

        // Emptying the static health and calling the fail handler directly brings up the popup
        // without having to damage the truck.
        playerhealthbarnew.Health = 0f;
        playerhealthbarnew.instance!.Calltofail();
        f.Test.Frames(2);
        Assert.True(f.Object("levelfailpopup").ActiveSelf);
        // The clock still runs at full rate, so the zeros below come from the popup holding back
        // the pad and not from a stopped game.
        Assert.Equal(1f, f.World.Clock.TimeScale);
        Assert.Equal((0f, 0f), (truck.Throttle, truck.Steer));
    }

    [Fact]
    public void The_fail_popups_shade_lies_over_everything_of_play_and_the_pause_button_beneath_it_takes_no_press()
    {
        // Level 2 shows the bed slider and the truck's health bar.
        var f = new ScreenFixture(SceneNames.MainLevel, t => t.Preferences.SetInt(PrefKeys.CurrentLevel, 2));
        f.World.Remove(f.Object("GameConfigs"));
        // Rows is counted from zero, so level 2 is Rows[1]; its Popup value completes the name of
        // the help card to close.
        f.Object($"Help{LevelList.Table.Rows[1].Popup}").Require<Button>().Press();
        f.Test.Frames(2);
        playerhealthbarnew.Health = 0f;
        playerhealthbarnew.instance!.Calltofail();
        f.Test.Frames(2);

        var popup = f.Object("levelfailpopup");
        // Later entries are drawn over earlier ones. Only the level's own canvas is kept, so other
        // canvases cannot upset the positions compared below.
        var order = f.World.Ui.DrawOrder.Where(e => Root(e.Object).Name == "LevelCanvas").ToList();
        // The parent is checked as well as the name, which picks this popup's own shade among any
        // others called "Shade".
        var shade = order.FindIndex(e => e.Object.Name == "Shade" && e.Object.Parent == popup);
        // FindIndex gives -1 when nothing matches, and Skip would then pass over nothing and check
        // the whole canvas, so a missing shade is caught here first.
        Assert.True(shade >= 0);
        Assert.All(order.Skip(shade), e => Assert.True(Within(e.Object, popup), $"{e.Object.Name} is drawn over the popup's shade"));
        // The lower limit of 0 also fails an element that was not found, as its index would be -1.
        Assert.All(new[] { "slider5", "HealthBar", "Pause" }, name => Assert.InRange(order.FindIndex(e => e.Object.Name == name), 0, shade - 1));

        var pause = f.Object("Pause").Require<Button>();
        // A full press and release at the centre of the pause button: had it got through the
        // shade, ResumeMenuParent would now be active.
        f.World.Input.PlaceSyntheticPointer(pause.Centre);
        f.World.Input.SetSyntheticPointer(true);
        f.Test.Frames(2);
        f.World.Input.SetSyntheticPointer(false);
        f.Test.Frames(2);
        Assert.False(f.Object("ResumeMenuParent").ActiveSelf);
        Assert.True(popup.ActiveSelf);
    }

    private static SceneObject Root(SceneObject o) => o.Parent is { } parent ? Root(parent) : o;

    /// <summary>
    /// An object counts as within itself, so the popup passes this test as well as everything below
    /// it.
    /// </summary>
    private static bool Within(SceneObject o, SceneObject ancestor) => o == ancestor || (o.Parent is { } parent && Within(parent, ancestor));

    /// <summary>
    /// True when at least one object of that name is active; a name missing from the dump gives
    /// false, just as an inactive object does.
    /// </summary>
    private static bool Active(JsonElement dump, string name) =>
        dump.GetProperty("objects").EnumerateArray().Any(o => o.GetProperty("name").GetString() == name && o.GetProperty("active").GetBoolean());
}
