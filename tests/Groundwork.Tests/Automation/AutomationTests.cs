/*
 * Tests the automation scripts from text to effect: ScriptParser turns the lines into commands,
 * and ScriptRunner carries them out against a world, a frame at a time. Tests of whole runs go
 * through HeadlessRun and judge the exit code, the error output and the trace. Tests of single
 * commands drive the runner themselves, and there the order matters: BeforeFrame sets the input,
 * RunFrame lets the world act on it, and only then is the state sampled. The loop ends when
 * BeforeFrame reports that it has finished, so that last call is followed by no sample.
 */
using System.Numerics;
using Groundwork.Platform.Automation;
using Groundwork.Platform.Ui;
using Groundwork.Tests.Support;
using Groundwork.Ui;

namespace Groundwork.Tests.Automation;

public class AutomationTests
{
    /// <summary>
    /// Comments and blank lines count towards the line number, as the row that expects 3 shows. NaN
    /// has its own row because it fails every comparison, so a check for below 0 or above 1 alone
    /// would let it through. The messages are matched in part, so a row may give just the start of
    /// a usage line.
    /// </summary>
    [Theory]
    [InlineData("wait 1\njump 3\n", 2, "unknown command 'jump'")]
    [InlineData("# comment\n\nwait x\n", 3, "'x' is not a non-negative number")]
    [InlineData("key Hyper\n", 1, "unknown key 'Hyper'")]
    [InlineData("wait 1\nkeydown Hyper\n", 2, "unknown key 'Hyper'")]
    [InlineData("keyup\n", 1, "usage: keyup NAME")]
    [InlineData("pointer sideways\n", 1, "usage: pointer down|up")]
    [InlineData("click\n", 1, "usage: click NAME")]
    [InlineData("frames 2.5\n", 1, "not a whole number")]
    [InlineData("window 100x100\n", 1, "usage: window minimise|restore|WIDTHxHEIGHT, with a size from 320x240")]
    [InlineData("wait 1\nwindow maximise\n", 2, "usage: window minimise|restore|WIDTHxHEIGHT")]
    [InlineData("window 1280x\n", 1, "usage: window")]
    [InlineData("drag slider2 0.25 0.8\n", 1, "usage: drag NAME FROM TO SECONDS")]
    [InlineData("wait 1\ndrag slider2 0.25 1.5 1\n", 2, "'1.5' is not a fraction from 0 to 1")]
    [InlineData("drag slider2 -0.1 0.5 1\n", 1, "'-0.1' is not a fraction from 0 to 1")]
    [InlineData("drag slider2 0.25 NaN 1\n", 1, "'NaN' is not a fraction from 0 to 1")]
    [InlineData("drag slider2 0.25 0.5 -1\n", 1, "'-1' is not a non-negative number")]
    public void A_bad_line_names_the_file_and_line(string script, int line, string message)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script, "s.txt"));
        Assert.Equal(line, e.LineNumber);
        Assert.StartsWith($"s.txt:{line}: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first line is valid, so a runner that parsed as it went would already have started the
    /// game. The missing preferences file shows that the whole script is read first.
    /// </summary>
    [Fact]
    public void A_bad_script_stops_before_the_game_starts_and_stores_nothing()
    {
        using var run = new HeadlessRun();
        Assert.Equal(ExitCodes.BadInput, run.Play("wait 1\nfly away\n"));
        Assert.Contains("script.txt:2: unknown command 'fly'", run.Stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(run.PrefsPath));
    }

    [Theory]
    [InlineData("--speed 3", "--speed")]
    [InlineData("--ads loud", "--ads must be rewarded, house or none")]
    [InlineData("--max-seconds -1", "--max-seconds")]
    public void A_bad_option_gives_one_clear_line_and_exit_code_2(string option, string expected)
    {
        using var run = new HeadlessRun();
        // The option and its value are split at the space, since the program takes them as two
        // separate arguments.
        Assert.Equal(ExitCodes.BadInput, run.Run(["--headless", "--data-dir", run.DataDir, .. option.Split(' ')]));
        // Exactly one line that isn't empty, so neither a usage text nor a stack trace may follow
        // the message.
        Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, run.Stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(run.PrefsPath));
    }

    [Fact]
    public void Window_lines_in_a_headless_run_are_noted_and_the_run_goes_on()
    {
        using var run = new HeadlessRun();

        // Three of the lines concern the window and each must leave one note, while the waits
        // between them still work and the exit code stays 0.
        Assert.Equal(0, run.Play("window 320x240\nwindow minimise\nwait 0.5\nwindow restore\nwait-scene Menu 3\nquit\n"));

        Assert.Equal(3, run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Contains("script.txt:1: window 320x240 skipped: there is no window in a headless run", run.Stderr, StringComparison.Ordinal);
        Assert.Equal(["Boot", "Menu"], run.Scenes());
    }

    [Fact]
    public void A_missing_script_names_the_file()
    {
        using var run = new HeadlessRun();
        Assert.Equal(ExitCodes.BadInput, run.Run(["--headless", "--data-dir", run.DataDir, "--script", "/nonexistent/s.txt"]));
        Assert.Contains("/nonexistent/s.txt", run.Stderr, StringComparison.Ordinal);
    }

    /// <summary>
    /// Asked-for help goes to standard output with exit code 0, unlike the complaints about bad
    /// options, which go to standard error.
    /// </summary>
    [Fact]
    public void Help_lists_every_option()
    {
        using var run = new HeadlessRun();
        Assert.Equal(0, run.Run(["--help"]));
        foreach (var option in new[] { "--headless", "--data-dir", "--script", "--trace", "--max-seconds", "--ads", "--width", "--height", "--fullscreen" })
        {
            Assert.Contains(option, run.Stdout, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// These scripts parse without error and fail only against the running scene. A name must
    /// belong to an active control of the right kind, and a scene that doesn't open in time has an
    /// exit code of its own.
    /// </summary>
    [Theory]
    [InlineData("wait-scene Menu 3\nclick Nothing\n", ExitCodes.BadInput, "no active button named 'Nothing'")]
    [InlineData("wait-scene Menu 3\nslider Play 1\n", ExitCodes.BadInput, "no active slider named 'Play'")]
    [InlineData("wait-scene Store 0.5\n", ExitCodes.SceneTimeout, "scene 'Store' did not open in time")]
    public void Runtime_failures_stop_the_run_with_their_exit_codes(string script, int code, string message)
    {
        using var run = new HeadlessRun();
        Assert.Equal(code, run.Play(script));
        Assert.Contains(message, run.Stderr, StringComparison.Ordinal);
    }

    /// <summary>
    /// The script would wait 100 s, so only the limit can end the run. Two seconds at 60 frames
    /// each allow at most 120 frames in the trace, enough to get from the boot scene to the menu.
    /// </summary>
    [Fact]
    public void Max_seconds_of_unscaled_time_ends_the_run_with_exit_code_3()
    {
        using var run = new HeadlessRun();
        Assert.Equal(ExitCodes.OutOfTime, run.Play("wait 100\n", "--max-seconds", "2"));
        var last = run.Trace()[^1];
        Assert.Equal("Menu", run.Scenes()[^1]);
        Assert.True(last.GetProperty("frame").GetInt64() <= 120);
    }

    [Fact]
    public void Keys_go_down_for_one_frame_and_hold_keeps_them_down()
    {
        var t = new TestWorld().Open("S", w => w.Create("X"));
        // Holding for 0.1 s at 60 frames a second is 6 frames, whereas a plain key line lasts for
        // one.
        var runner = new ScriptRunner(ScriptParser.Parse("key W\nhold Space 0.1\nquit\n", "k.txt"), "k.txt", t.World, null, TextWriter.Null);
        var seen = new List<(bool W, bool Space)>();
        while (!runner.BeforeFrame().Finished)
        {
            t.World.RunFrame(1f / 60);
            seen.Add((t.World.Input.IsHeld(Groundwork.Platform.Input.Key.W), t.World.Input.IsHeld(Groundwork.Platform.Input.Key.Space)));
        }

        Assert.Equal(1, seen.Count(s => s.W));
        Assert.Equal(6, seen.Count(s => s.Space));
    }

    [Fact]
    public void A_key_put_down_stays_down_through_other_lines_until_it_is_let_up()
    {
        var t = new TestWorld().Open("S", w => w.Create("X"));
        // W spans the first wait and the hold of A, 6 + 6 = 12 frames, and the two keys overlap
        // for the 6 of the hold. The wait after keyup gives frames in which W must be seen up.
        var runner = new ScriptRunner(ScriptParser.Parse("keydown W\nwait 0.1\nhold A 0.1\nkeyup W\nwait 0.1\nquit\n", "k.txt"), "k.txt", t.World, null, TextWriter.Null);
        var seen = new List<(bool W, bool A)>();
        while (!runner.BeforeFrame().Finished)
        {
            t.World.RunFrame(1f / 60);
            seen.Add((t.World.Input.IsHeld(Groundwork.Platform.Input.Key.W), t.World.Input.IsHeld(Groundwork.Platform.Input.Key.A)));
        }

        Assert.Equal(12, seen.Count(s => s.W));
        Assert.Equal(6, seen.Count(s => s.W && s.A));
        Assert.False(seen[^1].W);
    }

    public static TheoryData<bool, float, float> Drags() => new()
    {
        // reversed on screen, then the values at the grab (a quarter along the track) and at the let-go (three quarters)
        { false, 2.5f, 7.5f },
        { true, 7.5f, 2.5f },
    };

    /// <summary>
    /// The values run from 0 to 10, so a quarter of the track is 2.5, or 7.5 when the slider is
    /// reversed. The script works through the pointer, so this also covers the slider's own
    /// handling of a press and a drag.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_grabs_the_track_and_moves_the_knob_a_step_a_frame_through_the_pointer(bool reversed, float grabbed, float letGo)
    {
        Slider? slider = null;
        var changes = 0;
        var t = new TestWorld().Open("S", w =>
        {
            var o = w.Create("Arm", UiKit.Canvas(w, "Canvas"));
            o.Transform.LocalPosition = new Vector3(400, 300, 0);
            slider = o.Add(new Slider { Min = 0, Max = 10, Size = new Vector2(200, 40), Reversed = reversed });
            slider.ValueChanged.Bind(() => changes++, "count");
        });
        var runner = new ScriptRunner(ScriptParser.Parse("drag Arm 0.25 0.75 0.5\nwait 0.1\nquit\n", "d.txt"), "d.txt", t.World, null, TextWriter.Null);
        // The resting mouse is reported as not pressed before every frame, so the drag must win
        // over the device while it lasts, or the slider would be dropped at once.
        var mouse = new Vector2(50, 50);
        var seen = new List<(float Value, bool Held, Vector2 Pointer)>();
        while (!runner.BeforeFrame().Finished)
        {
            // The mouse rests far from the slider, read every frame as the host reads it.
            t.World.Input.SetDevicePointer(mouse, false);
            t.World.RunFrame(1f / 60);
            seen.Add((slider!.Value, t.World.Input.PointerHeld, t.World.Input.Pointer));
        }

        Assert.Equal(grabbed, seen[0].Value, 3);
        Assert.Equal(letGo, seen[^1].Value, 3);
        // Half a second is 30 frames of movement, and the frame that grabs the knob makes 31.
        Assert.Equal(31, seen.Count(s => s.Held));
        Assert.True(changes >= 30, $"the knob moved {changes} times, not a step a frame");
        Assert.False(slider!.IsDragged);
        // After letting go, the script must hand the pointer back to the device and not leave it
        // where the drag ended.
        Assert.Equal(mouse, seen[^1].Pointer);
    }

    [Fact]
    public void A_drag_on_a_slider_the_pointer_cannot_reach_fails_and_lets_go()
    {
        var t = new TestWorld().Open("S", w =>
        {
            var canvas = UiKit.Canvas(w, "Canvas");
            var o = w.Create("Arm", canvas);
            o.Transform.LocalPosition = new Vector3(400, 300, 0);
            o.Add(new Slider { Size = new Vector2(200, 40) });
            // The button is centred on the slider and larger on both sides, 600 by 400 against 200
            // by 40. As it's created later in the same canvas, it lies on top and takes the press.
            var cover = w.Create("Card", canvas);
            cover.Transform.LocalPosition = new Vector3(400, 300, 0);
            cover.Add(new Button { Size = new Vector2(600, 400) });
        });
        var errors = new StringWriter();
        var runner = new ScriptRunner(ScriptParser.Parse("wait 0.1\ndrag Arm 0.5 1 1\nquit\n", "d.txt"), "d.txt", t.World, null, errors);
        // Kept outside the loop because the exit code comes with the step that finishes.
        RunnerStep step;
        while (!(step = runner.BeforeFrame()).Finished)
        {
            t.World.RunFrame(1f / 60);
        }

        Assert.Equal(ExitCodes.BadInput, step.ExitCode);
        Assert.StartsWith("d.txt:2: the pointer did not take hold of slider 'Arm'", errors.ToString(), StringComparison.Ordinal);
        // The runner has stopped, so one more frame lets the world take in the release before the
        // pointer is checked.
        t.World.RunFrame(1f / 60);
        Assert.False(t.World.Input.PointerHeld);
    }

    [Fact]
    public void Dump_lists_every_object_with_path_tag_activity_and_position()
    {
        using var run = new HeadlessRun();
        Assert.Equal(0, run.Play("wait-scene Menu 3\ndump\nquit\n"));
        var objects = run.Events("dump")[0].GetProperty("objects").EnumerateArray().ToList();
        // Single also fails when two objects share this path, so the dump must list the title
        // exactly once.
        var title = objects.Single(o => o.GetProperty("path").GetString() == "MenuCanvas/Tittle/Name");
        Assert.Equal("Groundwork", title.GetProperty("text").GetString());
        Assert.Equal("Untagged", title.GetProperty("tag").GetString());
        Assert.True(title.GetProperty("active").GetBoolean());
        // The position is written as an array of x, y and z.
        Assert.Equal(3, title.GetProperty("position").GetArrayLength());
    }
}
