/*
 * Checks how FrameLoop turns measured time into game time and when it ends a run. ScriptedHooks
 * takes the place of the window: it feeds the loop fixed frame lengths and records the order of
 * its calls, while a TestWorld's clock shows how much time really passed in the game.
 */
using Groundwork.Platform.Automation;
using Groundwork.Platform.Hosting;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Hosting;

public sealed class FrameLoopTests
{
    /// <summary>Hooks that hand out given frame lengths, note each call, and close the window after the last length.</summary>
    private sealed class ScriptedHooks(params float[] lengths) : IFrameHooks
    {
        private int measured;

        public List<string> Calls { get; } = [];

        /// <summary>
        /// Turns true once the last length is handed out; a loop that ignored it would make
        /// MeasureFrame read past the end of the array.
        /// </summary>
        public bool CloseRequested => measured == lengths.Length;

        public void PollInput() => Calls.Add("poll");

        public void ScriptStepped() => Calls.Add("script");

        public float MeasureFrame()
        {
            Calls.Add("measure");
            return lengths[measured++];
        }

        public void Present() => Calls.Add("present");
    }

    [Fact]
    public void A_players_frame_lasts_as_long_as_it_was_measured_and_a_stall_runs_slow_instead_of_jumping()
    {
        var t = new TestWorld();
        t.Open("S", _ => { });
        // The 3 second stall counts as 5/60 and the negative length as 0, so the clock ends at
        // about 0.1073.
        var hooks = new ScriptedHooks(0.004f, 0.02f, 3f, -1f);
        using var stop = new StopRequest();

        var code = new FrameLoop(hooks).Run(t.World, null, stop, null);

        Assert.Equal(ExitCodes.Ok, code);
        // The stall is held to the physics stepper's cap of five steps.
        Assert.Equal(0.004 + 0.02 + (5 / 60.0) + 0, t.World.Clock.UnscaledTime, 6);
        Assert.Equal(["poll", "measure", "present"], hooks.Calls.Take(3));
    }

    [Fact]
    public void A_scripted_frame_lasts_exactly_a_sixtieth_whatever_was_measured_and_the_scripts_end_runs_no_frame()
    {
        var t = new TestWorld();
        t.Open("S", _ => { });
        var hooks = new ScriptedHooks(0.001f, 0.05f, 0.5f, 0.5f);
        // One frame of 1/60 is about 0.0167, short of 0.03, and two make 0.0333, so the wait takes
        // two frames.
        var runner = new ScriptRunner(ScriptParser.Parse("wait 0.03\nquit\n", "q.txt"), "q.txt", t.World, null, TextWriter.Null);
        using var stop = new StopRequest();

        var code = new FrameLoop(hooks).Run(t.World, runner, stop, null);

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Equal(2, t.World.Clock.Frame);
        Assert.Equal(2 / 60.0, t.World.Clock.UnscaledTime, 6);
        // The third pass polls and steps the script, which quits there, so nothing is measured or
        // presented.
        Assert.Equal(["poll", "script", "measure", "present", "poll", "script", "measure", "present", "poll", "script"], hooks.Calls);
    }

    [Fact]
    public void The_run_ends_out_of_time_once_its_seconds_are_spent_and_at_once_when_a_stop_is_asked()
    {
        var t = new TestWorld();
        t.Open("S", _ => { });
        using var stop = new StopRequest();
        // Two frames of 0.05 use up the 0.1 seconds, and the other two lengths stay unused.
        Assert.Equal(ExitCodes.OutOfTime, new FrameLoop(new ScriptedHooks(0.05f, 0.05f, 0.05f, 0.05f)).Run(t.World, null, stop, 0.1));
        Assert.Equal(0.1, t.World.Clock.UnscaledTime, 6);

        // The stop is requested before Run, so the loop must return without even polling input,
        // and with Ok instead of OutOfTime.
        stop.Request();
        var hooks = new ScriptedHooks(0.05f);
        Assert.Equal(ExitCodes.Ok, new FrameLoop(hooks).Run(t.World, null, stop, null));
        Assert.Empty(hooks.Calls);
    }
}
