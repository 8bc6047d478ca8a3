/*
 * Checks the job meter: loads and stones add to the static playerHealthbar.Health, and a full
 * meter opens the Win scene after a second and a half of game time. JobMeter builds a small
 * MainLevel with just the meter and its bar, and the tests then add to the field and count frames
 * at 60 a second.
 */
using Groundwork.Platform.Ui;
using Groundwork.Play;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Play;

public class MeterTests
{
    /// <summary>
    /// Clears the static meter and registers an empty Win scene for the meter to open. The bar is
    /// assigned while the scene is being built, so it is set by the time the tuple is returned.
    /// </summary>
    private static (TestWorld World, Image Bar) JobMeter()
    {
        GameStatics.Reset();
        Image? bar = null;
        var t = new TestWorld();
        t.World.Scenes.Register("Win", _ => { });
        t.Open("MainLevel", w =>
        {
            var o = w.Create("JobMeter");
            bar = w.Create("Bar", o).Add(new Image());
            o.Add(new playerHealthbar { HealthBar = bar });
        });
        return (t, bar!);
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(0, 10, true)]
    [InlineData(0, 9, false)]
    [InlineData(2, 4, true)]
    [InlineData(2, 3, false)]
    public void Loads_and_stones_add_up_in_single_precision_and_a_full_meter_wins_after_a_second_and_a_half(int loads, int stones, bool wins)
    {
        // Three loads give 1.02, and two loads with four stones 1.08, so both win; two loads with
        // three stones stop at 0.98. Ten additions of 0.1f land just above 1 in single precision,
        // so they count as full.
        var (t, bar) = JobMeter();
        for (var i = 0; i < loads; i++)
        {
            playerHealthbar.Health += 0.34f;
        }

        for (var i = 0; i < stones; i++)
        {
            playerHealthbar.Health += 0.1f;
        }

        // Ninety frames are exactly 1.5 s and must not be enough; the win falls within the next
        // two.
        t.Frames(90);
        Assert.Equal("MainLevel", t.World.OpenScene);
        t.Frames(2);
        Assert.Equal(wins ? "Win" : "MainLevel", t.World.OpenScene);
        if (wins)
        {
            // The static meter is emptied for the next level while the bar still shows full.
            Assert.Equal(0f, playerHealthbar.Health);
            Assert.Equal(1f, bar.Fill);
            Assert.Contains(t.Log.Lines, l => l.Text == "finishheare...");
        }
    }

    [Fact]
    public void A_pause_during_the_wait_delays_the_win()
    {
        var (t, _) = JobMeter();
        playerHealthbar.Health = 1f;
        // 31 frames before the pause and 61 after it make 92, the same as without a pause, so the
        // 300 frozen frames count for nothing.
        t.Frames(31);
        t.World.Clock.TimeScale = 0f;
        t.Frames(300);
        Assert.Equal("MainLevel", t.World.OpenScene);
        t.World.Clock.TimeScale = 1f;
        t.Frames(61);
        Assert.Equal("Win", t.World.OpenScene);
    }
}
