/*
 * Plays a level frame by frame and checks the cards laid over it: the help card, the fail popup
 * and the recovery notice. Each test opens a level through OpenLevel, changes the input or the
 * static game state, runs some frames and then looks up scene objects by name to see what is
 * shown. The countdown and the health are static fields, so a test can set them directly instead
 * of playing until they run out.
 */
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Play;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Play;

public class LevelCardsTests
{
    public static TheoryData<string> Closers() => ["Enter", "Space", "pad A", "click"];

    [Theory]
    [MemberData(nameof(Closers))]
    public void A_help_card_closes_with_enter_space_the_pads_a_or_a_click_and_play_starts(string how)
    {
        // Leaves the help card open, since closing it is what this test does itself.
        using var play = new OpenLevel(7, closeHelp: false);
        var card = play.Named("help7");
        var input = play.World.Input;
        Assert.True(card.ActiveInHierarchy);

        // Each way of closing becomes one press-or-release action, so the steps below are the same
        // for all four. The last arm handles "click" and looks up the button's centre at the
        // moment of the call.
        Action<bool> hold = how switch
        {
            "Enter" => down => input.SetDeviceKey(Key.Enter, down),
            "Space" => down => input.SetDeviceKey(Key.Space, down),
            "pad A" => down => input.SetGamepadButton(GamepadButton.South, down),
            _ => down => input.SetDevicePointer(card.Find("Help7")!.Get<Button>()!.Centre, down),
        };
        // Held for five frames and then let go, so the game sees both the press and the release
        // before the card is checked.
        hold(true);
        play.Frames(5);
        hold(false);
        play.Frames(2);

        Assert.False(card.ActiveInHierarchy);
        Assert.True(play.Named("mobilecontrols").ActiveInHierarchy);
        Assert.Equal(1f, play.World.Clock.TimeScale);
    }

    [Fact]
    public void The_fail_popup_says_the_time_is_up_when_the_countdown_runs_out()
    {
        using var play = new OpenLevel(1);
        // At 60 frames a second 0.05 s is three frames, so ten frames run well past zero.
        TimeManager.guiTime = 0.05f;
        play.Frames(10);

        var popup = play.Named("levelfailpopup");
        Assert.True(popup.ActiveInHierarchy);
        Assert.Equal("Time is up!", Words(popup, "Title"));
        Assert.Contains("clock ran out", Words(popup, "Offer"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_fail_popup_says_the_truck_is_wrecked_and_the_level_is_being_lost_at_zero_health_and_the_time_again_once_mended()
    {
        using var play = new OpenLevel(2);
        var popup = play.Named("levelfailpopup");
        playerhealthbarnew.Health = 0f;
        playerhealthbarnew.instance!.Calltofail();
        play.Frames(1);

        Assert.True(popup.ActiveInHierarchy);
        Assert.Equal("Truck wrecked!", Words(popup, "Title"));
        Assert.Contains("being lost", Words(popup, "Offer"), StringComparison.Ordinal);

        // Health mended by a continue while the time has run out too: the popup now stands for the time.
        playerhealthbarnew.Health = 50f;
        // Health is above zero again and only the time is spent, so an open popup has to change
        // its title from the truck to the time.
        TimeManager.guiTime = 0f;
        play.Frames(2);
        Assert.True(popup.ActiveInHierarchy);
        Assert.Equal("Time is up!", Words(popup, "Title"));
    }

    [Fact]
    public void A_recovery_shows_its_ten_seconds_under_the_countdown_for_a_moment()
    {
        using var play = new OpenLevel(1);
        var notice = play.Named("RecoveryNotice");
        Assert.False(notice.ActiveInHierarchy);
        var before = TimeManager.guiTime;

        play.World.Input.SetDeviceKey(Key.Backspace, true);
        play.Frames(1);
        play.World.Input.SetDeviceKey(Key.Backspace, false);
        play.Frames(1);

        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal("Recovered: -10 s", Words(notice, "RecoveryCost"));
        // The ten seconds come on top of the two frames played, about 0.03 s, hence a range and
        // not an exact value.
        Assert.InRange(before - TimeManager.guiTime, 10f, 10.1f);
        // Three seconds of frames, by which time the notice must have hidden itself.
        play.Frames(60 * 3);
        Assert.False(notice.ActiveInHierarchy);
    }

    private static string Words(SceneObject o, string name) => o.Find(name)!.Get<Text>()!.Value;
}
