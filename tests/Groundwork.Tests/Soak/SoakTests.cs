using Groundwork.Soak;

namespace Groundwork.Tests.Soak;

/// <summary>The short soak: five minutes of game time with the monkey at the controls (the two-hour one is in docs/testing.md).</summary>
public class SoakTests
{
    [Fact]
    public void Five_minutes_of_a_monkey_at_the_controls_end_clean_with_steady_object_counts()
    {
        var report = SoakRun.Run(seed: 1, gameMinutes: 5);

        Assert.True(report.Problems.Count == 0, report.Summary());
        Assert.Equal(5.0, report.GameMinutes, 3);
        Assert.True(report.ScenesOpened.Count >= 6, report.Summary());
        Assert.Contains(report.ScenesOpened.Keys, k => k.StartsWith("MainLevel ", StringComparison.Ordinal));
        Assert.Contains("Settings", report.ScenesOpened.Keys);
        Assert.Contains("FreePlay", report.ScenesOpened.Keys);
        Assert.True(report.ButtonPresses >= 50, report.Summary());
        Assert.True(report.HeapAtEnd > 0 && report.HeapAtHalf > 0, report.Summary());
    }
}
