using Groundwork.Platform.Input;
using Groundwork.Platform.Ui;
using Groundwork.Shell;
using Groundwork.Shell.Controls;

namespace Groundwork.Tests.Screens;

public class HelpCardTests
{
    private static string ControlsLine(ScreenFixture f, int popup) => f.Object($"help{popup}").Find("Card")!.Find("Controls")!.Require<Text>().Value;

    [Fact]
    public void Every_help_card_names_the_keys_as_they_are_bound()
    {
        var f = new ScreenFixture(SceneNames.MainLevel, t =>
        {
            t.World.Services.Bindings.Bind(GameControls.Gas, Key.I);
            t.World.Services.Bindings.Bind(GameControls.BedUp, Key.P);
            t.World.Services.Bindings.Bind(GameControls.BoomDown, Key.V);
        });

        // Level 1 drives, level 2 also tips the bed, level 3 digs (popups 4, 5 and 6).
        Assert.Equal("Drive: I/S or the pedals, steer A/D or the arrows, Space holds the handbrake.", ControlsLine(f, 4));
        Assert.Equal("Drive: I/S or the pedals, steer A/D or the arrows, Space holds the handbrake. Tip the bed: Z/P or the bed slider.", ControlsLine(f, 5));
        Assert.Equal("Tracks: I/S and A/D. Swing Q/E, boom R/V, stick T/G, bucket Y/H, or the sliders.", ControlsLine(f, 6));
    }
}
