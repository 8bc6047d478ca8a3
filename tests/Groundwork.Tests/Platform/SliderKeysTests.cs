/*
 * Checks how a slider moves while its key is held, with and without a ramp up to full speed.
 */
using Groundwork.Platform.Input;
using Groundwork.Platform.Ui;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Platform;

public sealed class SliderKeysTests
{
    private static (TestWorld World, Slider Slider) Joint(float ramp)
    {
        Slider? slider = null;
        var t = new TestWorld().Open("S", w => slider = w.Create("slider2").Add(new Slider { Min = 0, Max = 60, IncreaseKey = Key.F, KeyRate = 0.5f, KeyRampSeconds = ramp }));
        return (t, slider!);
    }

    /// <summary>
    /// The difference is taken after one more frame with the key released, so it covers the whole
    /// press.
    /// </summary>
    private static float Held(TestWorld t, Slider s, int frames)
    {
        var start = s.Value;
        t.World.Input.SetSyntheticKey(Key.F, true);
        t.Frames(frames);
        t.World.Input.SetSyntheticKey(Key.F, false);
        t.Frames(1);
        return s.Value - start;
    }

    [Fact]
    public void A_ramping_key_nudges_on_a_tap_and_reaches_the_full_rate_on_a_long_hold()
    {
        var (t, s) = Joint(ramp: 0.6f);
        // Half of the 60-unit range per second is 30 units, or 0.5 a frame at 60 frames a second.
        var fullFrame = 0.5f * 60f / 60f;

        var tap = Held(t, s, 3);
        // Three full frames would move 1.5, so a tap may move at most a quarter of that, 0.375.
        Assert.InRange(tap, 0.01f, 0.25f * 3 * fullFrame);

        // A second long hold starts slow again, then moves a full frame's worth each frame.
        Held(t, s, 36);
        var before = s.Value;
        t.World.Input.SetSyntheticKey(Key.F, true);
        t.Frames(60);
        var late = s.Value;
        // After 60 frames the 0.6 second ramp is over. All holds together move at most about 50,
        // so Max does not cut this step short.
        t.Frames(1);
        Assert.Equal(fullFrame, s.Value - late, 3);
        Assert.True(late - before < 60 * fullFrame);

        var (plain, flat) = Joint(ramp: 0f);
        Assert.Equal(3 * fullFrame, Held(plain, flat, 3), 3);
    }
}
