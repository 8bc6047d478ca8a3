/*
 * Checks move and scale tweens on an element inside a raised panel by stepping a test world and
 * comparing local transforms at chosen moments. Each test builds its own world through Panel,
 * starts a tween from name and value pairs, then samples inside the delay, during the motion and
 * just past the end. Frame counts take 60 frames to the second, so a 0.5 second delay is 30
 * frames.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Tweening;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Platform;

public class TweenTests
{
    private static readonly Vector3 Authored = new(100, 200, 7);

    /// <summary>A panel at height 300 holding one element at (100, 200, 7) inside it.</summary>
    private static (TestWorld Test, SceneObject Element) Panel()
    {
        SceneObject? element = null;
        var t = new TestWorld().Open("S", w =>
        {
            var panel = w.Create("Panel");
            panel.Transform.LocalPosition = new Vector3(0, 300, 0);
            element = w.Create("Element", panel);
            element.Transform.LocalPosition = Authored;
        });
        return (t, element!);
    }

    /// <summary>
    /// Without islocal the height is a world height, so 1500 becomes 1200 under the panel at 300;
    /// with islocal it is taken as given. The rows mix int, float and double because values travel
    /// as object and each type must be accepted.
    /// </summary>
    [Theory]
    [InlineData(false, 1500, 1200f)]
    [InlineData(false, 1500f, 1200f)]
    [InlineData(true, 1500, 1500f)]
    [InlineData(true, -2000.0, -2000f)]
    public void A_move_from_jumps_to_its_height_holds_through_the_delay_then_takes_one_second_home(bool local, object height, float localStart)
    {
        var (t, e) = Panel();
        var parameters = new List<(string, object)> { ("y", height), ("delay", 0.5f) };
        if (local)
        {
            parameters.Add(("islocal", true));
        }

        t.World.Tweens.MoveFrom(e, [.. parameters]);
        var start = new Vector3(Authored.X, localStart, Authored.Z);
        Assert.Equal(start, e.Transform.LocalPosition);
        t.Frames(24);
        Assert.Equal(start, e.Transform.LocalPosition);
        // Six frames use up the 30 of the delay and 54 cover 0.9 of the second, so the element is
        // still moving; the 8 below end 2 frames past home.
        t.Frames(6 + 54);
        Assert.NotEqual(Authored, e.Transform.LocalPosition);
        Assert.Equal(Authored.X, e.Transform.LocalPosition.X);
        t.Frames(8);
        Assert.Equal(Authored, e.Transform.LocalPosition);
    }

    [Fact]
    public void A_scale_from_jumps_to_its_scale_and_a_scale_to_waits_out_its_delay_and_its_time()
    {
        var (t, e) = Panel();
        e.Transform.LocalScale = new Vector3(2, 3, 4);
        t.World.Tweens.ScaleFrom(e, ("x", 0), ("y", 0), ("delay", 0.8f));
        Assert.Equal(new Vector3(0, 0, 4), e.Transform.LocalScale);
        t.Frames(45);
        Assert.Equal(new Vector3(0, 0, 4), e.Transform.LocalScale);
        t.Frames(3 + 60 + 2);
        Assert.Equal(new Vector3(2, 3, 4), e.Transform.LocalScale);

        t.World.Tweens.ScaleTo(e, ("x", 1.0f), ("y", 1.0f), ("time", 0.4f), ("delay", 0.5f), ("islocal", true));
        t.Frames(27);
        Assert.Equal(new Vector3(2, 3, 4), e.Transform.LocalScale);
        // The delay ends after 3 frames and 18 of the tween's 24 follow, so the scale is still
        // short of its goal. Z is not named in the call and must stay 4.
        t.Frames(3 + 18);
        Assert.NotEqual(new Vector3(1, 1, 4), e.Transform.LocalScale);
        t.Frames(8);
        Assert.Equal(new Vector3(1, 1, 4), e.Transform.LocalScale);
    }
}
