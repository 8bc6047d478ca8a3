/*
 * Checks when scheduled calls fire, counted in frames of 1/60 second, and how time scale,
 * deactivation and removal affect them.
 */
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Platform;

public class SchedulerTests
{
    private static (TestWorld World, Recorder Script) Make()
    {
        Recorder? r = null;
        var t = new TestWorld().Open("S", w => r = w.Create("A").Add(new Recorder([], "a")));
        // This uses up the opening frame, which has no duration, so later frames each advance the
        // clock by a full sixtieth.
        t.Frames(1);
        return (t, r!);
    }

    [Fact]
    public void Two_schedules_give_two_calls_when_due_and_not_before()
    {
        var (t, r) = Make();
        r.Later(0.5f);
        r.Later(0.5f);
        // Half a second is 30 frames, so nothing may fire by the 29th.
        t.Frames(29);
        Assert.Equal(0, r.Calls);
        t.Frames(1);
        Assert.Equal(2, r.Calls);
    }

    [Fact]
    public void Time_scale_zero_holds_calls_and_deactivation_keeps_them()
    {
        var (t, r) = Make();
        r.Later(0.1f);
        t.World.Clock.TimeScale = 0;
        r.Object.SetActive(false);
        t.Frames(120);
        Assert.Equal(0, r.Calls);
        t.World.Clock.TimeScale = 1;
        // The 0.1 second delay is 6 frames of scaled time; the 120 frozen frames count for
        // nothing.
        t.Frames(6);
        Assert.Equal(1, r.Calls);
    }

    [Fact]
    public void Removal_drops_pending_calls_now_or_after_its_delay()
    {
        var (t, r) = Make();
        r.Later(0.5f);
        // A delay of 0.25 seconds is 15 frames, well before the call is due at 30.
        t.World.Remove(r.Object, 0.25f);
        t.Frames(14);
        Assert.False(r.Object.IsRemoved);
        t.Frames(1);
        Assert.True(r.Object.IsRemoved);
        t.Frames(60);
        Assert.Equal(0, r.Calls);
        Assert.Equal(0, t.World.Scheduler.PendingCount);
    }
}
