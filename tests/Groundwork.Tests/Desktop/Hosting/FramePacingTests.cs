/*
 * Covers how the desktop loop decides when to wait and when to draw. FrameCap picks a rate from
 * the player's setting, the monitor and vsync, and FramePacer sleeps to hold it. QuietScreens
 * skips drawing while the picture is unchanged, judging that by the number UiFingerprint makes
 * from the UI's draw order and the viewport. Clocks and times are passed in, so no test here waits
 * in real time.
 */
using System.Diagnostics;
using System.Numerics;
using Groundwork.Desktop.Hosting;
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Desktop.Rendering.Ui;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Ui;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Desktop.Hosting;

public class FramePacingTests
{
    /// <summary>
    /// Null means the player chose nothing, so the monitor's rate is used, or 60 when that reads 0.
    /// A chosen 0 is a real choice, no cap, and must not fall back to the monitor.
    /// </summary>
    [Theory]
    [InlineData(null, 144, 144)]
    [InlineData(null, 0, 60)]
    [InlineData(30, 144, 30)]
    [InlineData(0, 60, 0)]
    public void The_cap_is_the_players_max_fps_else_the_monitors_refresh_rate(int? maxFps, int refresh, int cap) =>
        Assert.Equal(cap, FrameCap.For(maxFps, refresh));

    /// <summary>
    /// With vsync on and the cap taken from the monitor, the pacer aims about a tenth higher, 60 to
    /// 66 and 144 to 158, so the refresh does the waiting and the pacer acts only if it fails to
    /// hold the loop. Without vsync, or with the player's own cap, the rate is left alone.
    /// </summary>
    [Theory]
    [InlineData(60, true, true, 66)]
    [InlineData(144, true, true, 158)]
    [InlineData(60, true, false, 60)]
    [InlineData(30, false, true, 30)]
    [InlineData(0, false, true, 0)]
    public void With_vsync_on_the_monitors_own_rate_is_paced_by_the_refresh_and_the_pacer_only_stops_a_spin(int cap, bool capIsRefresh, bool vsync, int rate) =>
        Assert.Equal(rate, FrameCap.ForDrawnFrames(cap, capIsRefresh, vsync));

    [Fact]
    public void Frames_that_draw_nothing_still_wait_when_the_player_set_no_cap()
    {
        // No cap, 0, turns into the monitor's rate here, and into 60 if that is 0 as well. A cap
        // the player did set still holds.
        Assert.Equal(75, FrameCap.ForQuietFrames(0, 75));
        Assert.Equal(60, FrameCap.ForQuietFrames(0, 0));
        Assert.Equal(30, FrameCap.ForQuietFrames(30, 144));
    }

    [Fact]
    public void Frames_are_held_to_the_rate_and_a_late_frame_moves_the_next_one_on()
    {
        var second = Stopwatch.Frequency;
        var t = 0L;
        var slept = new List<double>();
        // The clock is a variable in Stopwatch ticks, and a sleep moves it on by exactly the time
        // asked for, so the waits come out the same on any machine.
        var pacer = new FramePacer(() => t, d =>
        {
            slept.Add(Math.Round(d.TotalMilliseconds, 1));
            t += (long)(d.TotalSeconds * second);
        });

        // There is no earlier frame to measure from, so the first one lasts 0.
        Assert.Equal(0f, pacer.BeginFrame());
        t += second / 200;                        // 5 ms of work: waits out the rest of 20 ms
        pacer.WaitForNext(50);
        Assert.Equal(0.020, pacer.BeginFrame(), 3);
        t += second / 20;                         // 50 ms of work: late, no wait
        pacer.WaitForNext(50);
        Assert.Equal(0.050, pacer.BeginFrame(), 3);
        // The late frame ended at 70 ms, so the next is due at 90 and the work done by 80 leaves
        // 10 ms to wait. Counted from the missed slot at 40 it would be due at 60, and the loop
        // would rush to catch up.
        t += second / 100;                        // 10 ms of work: 20 ms from the late frame's end, not from its slot
        pacer.WaitForNext(50);
        // A rate of 0 means no wait, so it adds nothing to the list of sleeps.
        pacer.WaitForNext(0);

        Assert.Equal([15.0, 10.0], slept);
    }

    [Fact]
    public void A_screen_of_ui_alone_is_drawn_when_it_changes_or_a_quarter_second_has_gone()
    {
        // NeedsDraw takes the picture's fingerprint and the time in seconds, and is answered
        // against what the last Drawn recorded. Drawn must therefore follow each frame that is
        // really drawn.
        var quiet = new QuietScreens();
        Assert.True(quiet.NeedsDraw(1, 0), "the first frame draws");
        quiet.Drawn(1, 0, DrawnView.Ui);

        Assert.False(quiet.NeedsDraw(1, 0.1));
        Assert.True(quiet.NeedsDraw(2, 0.1), "a changed picture draws");
        Assert.True(quiet.NeedsDraw(1, 0.25), "an unchanged one draws again after a quarter second");

        quiet.Drawn(1, 0.3, DrawnView.World);
        Assert.True(quiet.NeedsDraw(1, 0.31), "a 3D world draws every frame");
    }

    [Fact]
    public void A_menu_over_its_moving_site_is_drawn_at_a_steady_low_rate_and_at_once_when_its_ui_changes()
    {
        var quiet = new QuietScreens();
        quiet.Drawn(1, 0, DrawnView.Backdrop);
        Assert.False(quiet.ShowingWorld, "the UI's fingerprint is still taken over a backdrop");

        // A backdrop is redrawn once a tenth of a second has gone: 5/60 is about 0.083 s and
        // waits, 6/60 is 0.1 s and draws. A changed fingerprint doesn't wait for that.
        Assert.False(quiet.NeedsDraw(1, 1.0 / 60), "the next frame at 60 a second waits");
        Assert.False(quiet.NeedsDraw(1, 5.0 / 60));
        Assert.True(quiet.NeedsDraw(1, 6.0 / 60), "every sixth frame at 60 a second draws: 10 a second");
        Assert.True(quiet.NeedsDraw(2, 1.0 / 60), "a hovered button draws at once");

        var gpu = new QuietScreens(softwareRenderer: false);
        gpu.Drawn(1, 0, DrawnView.Backdrop);
        Assert.True(gpu.NeedsDraw(1, 1.0 / 60), "a GPU draws the site every frame");
    }

    [Fact]
    public void The_ui_fingerprint_changes_with_everything_drawn_and_only_with_that()
    {
        Panel panel = null!;
        Text text = null!;
        Button button = null!;
        Slider slider = null!;
        Image image = null!;
        var world = new TestWorld().Open("Screen", w =>
        {
            panel = w.Create("Panel").Add(new Panel());
            text = w.Create("Text").Add(new Text { Value = "Play" });
            button = w.Create("Button").Add(new Button { Label = "Store" });
            slider = w.Create("Slider").Add(new Slider());
            image = w.Create("Image").Add(new Image { Fill = 0.5f });
        }).World;
        var view = CanvasViewport.Fit(1280, 720);
        world.RunFrame(1f / 60f);
        var before = UiFingerprint.Of(world.Ui.DrawOrder, view);

        world.RunFrame(1f / 60f);
        // The fingerprint may be taken every frame, so it must leave nothing for the garbage
        // collector. The call before this one has already paid any first-use cost, and the count
        // is for this thread only.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var again = UiFingerprint.Of(world.Ui.DrawOrder, view);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.Equal(before, again);
        Assert.Equal(0, allocated);
        // The viewport is part of the fingerprint, so resizing the window counts as a change even
        // when the UI stays the same.
        Assert.NotEqual(before, UiFingerprint.Of(world.Ui.DrawOrder, CanvasViewport.Fit(1920, 1080)));

        // Each Back must restore the exact starting value, since one fingerprint serves as the
        // reference for the whole list. The slider was built without settings, so its 0 and its
        // track colour here must match the Slider's defaults and change with them.
        var changes = new (string What, Action Change, Action Back)[]
        {
            ("a text's value", () => text.Value = "Pause", () => text.Value = "Play"),
            ("a text's colour", () => text.Colour = Colour.Black, () => text.Colour = Colour.White),
            ("a panel moving", () => panel.Transform.LocalPosition = new Vector3(5, 0, 0), () => panel.Transform.LocalPosition = Vector3.Zero),
            ("a panel growing in", () => panel.Transform.LocalScale = new Vector3(0.5f), () => panel.Transform.LocalScale = Vector3.One),
            ("a button greyed", () => button.Interactable = false, () => button.Interactable = true),
            ("a button's label", () => button.Label = "Shop", () => button.Label = "Store"),
            ("a slider's value", () => slider.SetWithoutNotify(0.7f), () => slider.SetWithoutNotify(0f)),
            ("a slider's track", () => slider.TrackColour = Colour.Black, () => slider.TrackColour = Colour.FromHex(0x404040, 190)),
            ("an image's fill", () => image.Fill = 0.6f, () => image.Fill = 0.5f),
            ("an image's picture", () => image.Picture = "star", () => image.Picture = null),
        };
        foreach (var (what, change, back) in changes)
        {
            change();
            world.RunFrame(1f / 60f);
            Assert.True(before != UiFingerprint.Of(world.Ui.DrawOrder, view), $"{what} left the fingerprint as it was");
            back();
            world.RunFrame(1f / 60f);
            Assert.True(before == UiFingerprint.Of(world.Ui.DrawOrder, view), $"{what} put back did not give the fingerprint back");
        }

        // Comes last because nothing puts the image back, and the checks above need the full
        // screen.
        world.Remove(image.Object);
        world.RunFrame(1f / 60f);
        Assert.NotEqual(before, UiFingerprint.Of(world.Ui.DrawOrder, view));
    }
}
