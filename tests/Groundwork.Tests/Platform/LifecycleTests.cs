/*
 * Checks when the lifecycle steps of a script run: on opening a scene, on each frame, and on
 * switching objects or scripts on and off. Recorder scripts write each step to a journal that the
 * tests compare in order. Further tests cover a script that throws and a scene built dormant,
 * whose scripts must stay silent.
 */
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Platform;

public class LifecycleTests
{
    [Fact]
    public void Steps_run_in_the_frame_order_and_first_activation_and_start_only_once()
    {
        var journal = new List<string>();
        Recorder? a = null;
        var t = new TestWorld().Open("S", w =>
        {
            a = w.Create("A").Add(new Recorder(journal, "a"));
        });

        // Opening the scene already runs first activation and enabling; Start waits for the first
        // frame.
        Assert.Equal(["a.FirstActive", "a.Enable"], journal);
        journal.Clear();
        t.Frames(2);

        // A freshly opened scene's first frame has no game-time duration, so no physics step.
        Assert.Equal(["a.Start", "a.Frame", "a.Ui", "a.Ui", "a.Physics", "a.Frame", "a.Ui", "a.Ui"], journal);
        // Two frames have run but only the second had a duration, so the clock shows a single
        // sixtieth.
        Assert.Equal(1.0 / 60, t.World.Clock.Time, 6);

        journal.Clear();
        a!.Object.SetActive(false);
        t.Frames(1);
        a.Object.SetActive(true);
        t.Frames(1);
        // The frame spent inactive adds nothing after Disable. On return neither FirstActive nor
        // Start runs again.
        Assert.Equal(["a.Disable", "a.Enable", "a.Physics", "a.Frame", "a.Ui", "a.Ui"], journal);
    }

    [Fact]
    public void An_inactive_object_wakes_when_activated_and_starts_before_its_first_frame()
    {
        var journal = new List<string>();
        Recorder? late = null;
        var t = new TestWorld().Open("S", w =>
        {
            var o = w.Create("Late");
            late = o.Add(new Recorder(journal, "late"));
            // Switching the object off while the scene is still being built means that even
            // FirstActive has not run when the scene opens.
            o.SetActive(false);
        });

        t.Frames(2);
        Assert.Empty(journal);
        late!.Object.SetActive(true);
        // Both steps run inside SetActive itself, before another frame.
        Assert.Equal(["late.FirstActive", "late.Enable"], journal);
        t.Frames(1);
        Assert.Equal("late.Start", journal[2]);
    }

    [Fact]
    public void A_child_under_an_inactive_parent_stays_asleep_and_a_disabled_script_gets_no_steps()
    {
        var journal = new List<string>();
        var t = new TestWorld().Open("S", w =>
        {
            var parent = w.Create("Parent");
            parent.SetActive(false);
            w.Create("Child", parent).Add(new Recorder(journal, "child"));
            w.Create("Off").Add(new Recorder(journal, "off")).Enabled = false;
        });

        t.Frames(1);
        // Disabling a script holds back Enable and Start but not FirstActive, which depends on the
        // object being active. The child gets neither, as its parent is inactive.
        Assert.Equal(["off.FirstActive"], journal);
    }

    [Fact]
    public void A_step_that_throws_is_logged_once_naming_script_and_step_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        var t = new TestWorld().Open("S", w =>
        {
            w.Create("Bad").Add(new Thrower());
            w.Create("Good").Add(new Recorder(journal, "good"));
        });

        // OnFrame throws in each of the three frames, yet one error is logged, and Good still gets
        // all three of its frames.
        t.Frames(3);
        var errors = t.Log.Lines.FindAll(l => l.Level == Groundwork.Platform.Logging.LogLevel.Error);
        Assert.Single(errors);
        Assert.Contains("Thrower on 'Bad'", errors[0].Text, StringComparison.Ordinal);
        Assert.Contains("Frame", errors[0].Text, StringComparison.Ordinal);
        Assert.Equal(3, journal.FindAll(j => j == "good.Frame").Count);
    }

    private sealed class Thrower : Groundwork.Platform.Scripting.Script
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_dormant_build_never_wakes_its_scripts_whatever_it_switches_on_and_whatever_frames_run()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        t.World.BuildDormant(w =>
        {
            var o = w.Create("Sleeper");
            o.Add(new Recorder(journal, "s"));
            // In an ordinary open scene, switching an active object off and on would run its
            // enable steps; here it must run none.
            o.SetActive(false);
            o.SetActive(true);
        });
        t.Frames(3);

        Assert.Empty(journal);
        // The object counts as active in the hierarchy even though its script was never woken.
        Assert.True(Assert.Single(t.World.Roots).ActiveInHierarchy, "it is there to be looked at");
    }
}
