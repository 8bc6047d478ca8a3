/*
 * Checks that leaving a scene drops its tween requests and lets its objects be garbage collected.
 */
using Groundwork.Platform.Tweening;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Platform;

public class TweenRetentionTests
{
    [Fact]
    public void A_scene_left_behind_takes_its_tween_requests_with_it_and_is_collected()
    {
        var test = new TestWorld();
        var world = test.World;
        world.Scenes.Register("Next", w => w.Create("Other"));
        // Opening happens in a separate method so that no local here keeps the title alive.
        var left = Open(test);

        world.LoadScene("Next");
        test.Frames(1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Empty(world.Tweens.Requests);
        Assert.False(left.IsAlive);
    }

    /// <summary>Opens a scene whose title slides in, and hands back a weak hold on the title.</summary>
    private static WeakReference Open(TestWorld test)
    {
        // The 0.2 second delay outlasts the two frames below, so the request is still pending when
        // the scene is left.
        test.Open("Menu", static w => w.Tweens.MoveFrom(w.Create("Title"), ("y", 1500), ("delay", 0.2f)));
        test.Frames(2);
        Assert.Single(test.World.Tweens.Requests);
        return new WeakReference(test.World.Roots[0]);
    }
}
