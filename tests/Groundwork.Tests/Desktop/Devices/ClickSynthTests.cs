using Groundwork.Desktop.Devices;

namespace Groundwork.Tests.Desktop.Devices;

public class ClickSynthTests
{
    [Fact]
    public void The_click_is_short_loud_enough_and_starts_and_ends_in_silence()
    {
        var samples = ClickSynth.Samples();

        var seconds = samples.Length / (double)ClickSynth.SampleRate;
        Assert.InRange(seconds, 0.02, 0.15);
        var peak = samples.Max(s => Math.Abs((int)s)) / (double)short.MaxValue;
        Assert.InRange(peak, 0.2, 0.9);

        // No click within the click: the first and last samples are near zero, so neither end pops.
        Assert.InRange(Math.Abs((int)samples[0]), 0, 200);
        Assert.True(samples[^40..].All(s => Math.Abs((int)s) < 200));
    }
}
