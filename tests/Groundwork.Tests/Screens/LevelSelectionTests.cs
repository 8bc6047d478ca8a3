using System.Numerics;
using Groundwork.Platform.Ads;
using Groundwork.Screens;
using Groundwork.Shell;

namespace Groundwork.Tests.Screens;

public class LevelSelectionTests
{
    private static ScreenFixture Open(int? count) =>
        new("LevelSelection", t =>
        {
            if (count is { } c)
            {
                t.Preferences.SetInt(PrefKeys.TotalUnlockedLevels, c);
            }
        });

    private static int ShownLocks(ScreenFixture f) => f.Script<levellocksnew>().Locks.Count(l => l.ActiveSelf);

    [Theory]
    [InlineData(null, 1, 14, true, 2)]
    [InlineData(5, 5, 10, true, 6)]
    [InlineData(14, 14, 1, true, 15)]
    [InlineData(15, 15, 0, false, 0)]
    [InlineData(16, 16, 0, false, 0)]
    public void The_count_decides_locks_the_video_button_and_unlock_all(int? stored, int count, int locks, bool buttons, int videoUnder)
    {
        var f = Open(stored);
        var screen = f.Script<levellocksnew>();
        Assert.Equal(count, f.Test.Preferences.GetInt(PrefKeys.TotalUnlockedLevels));
        Assert.Equal(locks, ShownLocks(f));
        Assert.Equal(buttons, screen.Videobtns!.ActiveSelf);
        Assert.Equal(buttons, f.Script<Levelbtns>().unlockallLevels!.ActiveSelf);
        if (videoUnder > 0)
        {
            var expected = screen.Locks[videoUnder - 2].Transform.Position + new Vector3(0, -100, 0);
            Assert.True(Vector3.Distance(expected, screen.Videobtns.Transform.Position) < 0.01f);
        }
    }

    [Fact]
    public void Locked_levels_ignore_presses_and_level_five_logs_itself()
    {
        var f = Open(5);
        var buttons = f.Script<Levelbtns>();
        buttons.Level6();
        f.Test.Frames(1);
        Assert.Equal("LevelSelection", f.World.OpenScene);
        buttons.Level5();
        Assert.Equal(5, f.Test.Preferences.GetInt(PrefKeys.CurrentLevel));
        Assert.Contains("5", f.Logs);
        Assert.Equal("MainLevel", Loading.levelName);
    }

    [Fact]
    public void A_reward_unlocks_the_next_level_at_once_and_unlock_all_refreshes_nothing()
    {
        var f = Open(5);
        var screen = f.Script<levellocksnew>();
        screen.Videobtn();
        Assert.Equal(1, f.Test.Ads.RewardedShown);
        f.Test.Ads.Emit(AdEventKind.Closed);
        f.Test.Frames(1);
        Assert.Equal(5, f.Test.Preferences.GetInt(PrefKeys.TotalUnlockedLevels));
        f.Test.Ads.Emit(AdEventKind.RewardEarned);
        f.Test.Frames(1);
        Assert.Equal(6, f.Test.Preferences.GetInt(PrefKeys.TotalUnlockedLevels));
        Assert.False(screen.Locks[4].ActiveSelf);
        Assert.True(screen.Locks[5].ActiveSelf);
        var underLevel7 = screen.Locks[5].Transform.Position + new Vector3(0, -100, 0);
        Assert.True(Vector3.Distance(underLevel7, screen.Videobtns!.Transform.Position) < 0.01f, $"the video button stands at {screen.Videobtns.Transform.Position}");

        f.Script<Levelbtns>().UnlockAllLevels();
        Assert.Equal(15, f.Test.Preferences.GetInt(PrefKeys.TotalUnlockedLevels));
        Assert.Equal(9, ShownLocks(f));
        Assert.True(screen.Videobtns.ActiveSelf);
        f.Test.Ads.Emit(AdEventKind.RewardEarned);
        f.Test.Frames(1);
        Assert.Equal(16, f.Test.Preferences.GetInt(PrefKeys.TotalUnlockedLevels));
        Assert.Equal(0, ShownLocks(f));
        Assert.False(screen.Videobtns.ActiveSelf);
    }

    [Fact]
    public void The_entrance_requests_come_in_order_and_the_screen_registers_its_handler()
    {
        var f = Open(3);
        var requests = f.World.Tweens.Requests;
        Assert.Equal(["Tittle", "Store", "Home", "UnlockAllLevels"], requests.Select(r => r.Target.Name));
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f], requests.Select(r => r.Number("delay")!.Value));
        Assert.Equal([("y", (object)-1500), ("delay", 0.8f), ("easetype", "spring")], requests[3].Parameters);
        Assert.NotNull(f.Test.Ads.Handler);
    }
}
