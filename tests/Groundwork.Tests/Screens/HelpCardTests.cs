/*
 * Compares the words on the help cards with the level that opens each one, with the captions on
 * the level selection screen and with the current key bindings. Cards supplies popup and level
 * pairs for the first test, while ControlsLine fetches the controls sentence for the second. Both
 * read the texts straight after the scene is built, without running a frame.
 */
using Groundwork.Platform.Input;
using Groundwork.Platform.Ui;
using Groundwork.Shell;
using Groundwork.Shell.Controls;

namespace Groundwork.Tests.Screens;

public class HelpCardTests
{
    /// <summary>
    /// Takes the popup's number, not the level's: popup 4 belongs to level 1.
    /// </summary>
    private static string ControlsLine(ScreenFixture f, int popup) => f.Object($"help{popup}").Find("Card")!.Find("Controls")!.Require<Text>().Value;

    /// <summary>A help popup (scene numbering), the played level that opens it, that level's title and its job.</summary>
    public static TheoryData<int, int, string, string> Cards() => new()
    {
        { 1, 4, "Back it in", "Reverse over the dumping point into the parking bay, then tip the sand into the receiver behind it." },
        { 4, 1, "Site road", "Drive the truck along the site road and through the finish gate." },
        { 3, 6, "Small stones", "Load the three heaps of small stones by the conveyor into the waiting truck." },
        { 7, 7, "Town delivery", "Drive up the high street, turn into the market street and through the finish gate. Never hit a pedestrian." },
        { 15, 15, "Final load", "Heaps one and two to the shared drop point, then heap three to the final drop point." },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void Each_help_card_and_level_card_carries_the_words_of_the_level_that_opens_it(int popup, int level, string title, string job)
    {
        // No level is chosen first, so the card must carry its own level's words whatever is being
        // played: help1 has to say "LEVEL 4" here.
        var play = new ScreenFixture(SceneNames.MainLevel);
        var card = play.Object($"help{popup}").Find("Card")!;
        Assert.Equal($"LEVEL {level}", card.Find("Level")!.Require<Text>().Value);
        Assert.Equal(title, card.Find("Title")!.Require<Text>().Value);
        Assert.Equal(job, card.Find("Job")!.Require<Text>().Value);

        var selection = new ScreenFixture(SceneNames.LevelSelection);
        Assert.Equal(title, selection.Object($"Level{level}").Find("Caption")!.Require<Text>().Value);
    }

    [Fact]
    public void Every_help_card_names_the_keys_as_they_are_bound()
    {
        // The keys are bound in the setup callback because the sentences are read with no frame
        // run in between; they must be right as soon as the scene stands.
        var f = new ScreenFixture(SceneNames.MainLevel, t =>
        {
            t.World.Services.Bindings.Bind(GameControls.Gas, Key.I);
            t.World.Services.Bindings.Bind(GameControls.BedUp, Key.P);
            t.World.Services.Bindings.Bind(GameControls.BoomDown, Key.V);
        });

        // Level 1 drives, level 2 also tips the bed, level 3 digs (popups 4, 5 and 6).
        Assert.Equal("Drive: I/S or the pedals, steer A/D or the arrows, Space holds the handbrake.", ControlsLine(f, 4));
        // The bed pair lists down before up, so the rebound BedUp key comes second, in "Z/P".
        Assert.Equal("Drive: I/S or the pedals, steer A/D or the arrows, Space holds the handbrake. Tip the bed: Z/P or the bed slider.", ControlsLine(f, 5));
        // Gas is rebound once but shows in two wordings, as "Drive: I/S" on the cards above and as
        // "Tracks: I/S" here.
        Assert.Equal("Tracks: I/S and A/D. Swing Q/E, boom R/V, stick T/G, bucket Y/H, or the sliders.", ControlsLine(f, 6));
    }
}
