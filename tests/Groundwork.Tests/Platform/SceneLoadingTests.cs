/*
 * Checks scene changes: when a requested load takes effect, what survives it, what an unknown name
 * does, and that scripts wake in a complete scene. Recorder scripts count their scheduled calls,
 * which shows whether pending work outlives the object that asked for it.
 */
using Groundwork.Platform.Objects;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Platform;

public class SceneLoadingTests
{
    [Fact]
    public void A_load_happens_at_the_end_of_the_frame_keeps_survivors_and_drops_the_rest_with_their_calls()
    {
        var journal = new List<string>();
        Recorder? keeper = null;
        Recorder? local = null;
        var t = new TestWorld();
        t.World.Scenes.Register("B", w => w.Create("FromB"));
        t.Open("A", w =>
        {
            var k = w.Create("Keeper");
            keeper = k.Add(new Recorder(journal, "keeper"));
            w.KeepAcrossScenes(k);
            local = w.Create("Local").Add(new Recorder(journal, "local"));
        });
        t.Frames(1);
        // Both scripts schedule the same one-second call, so any difference in the counts below
        // comes from the scene change.
        local!.Later(1f);
        keeper!.Later(1f);

        t.World.LoadScene("B");
        // LoadScene only records the request; the old scene stays open until the frame ends.
        Assert.Equal("A", t.World.OpenScene);
        journal.Clear();
        t.Frames(1);

        Assert.Equal("B", t.World.OpenScene);
        Assert.Contains("local.Disable", journal);
        Assert.True(local.Object.IsRemoved);
        Assert.False(keeper.Object.IsRemoved);
        // The kept object stays a root and comes before those the new scene creates.
        Assert.Equal(["Keeper", "FromB"], t.World.Roots.Select(r => r.Name));

        t.Frames(60);
        Assert.Equal(1, keeper.Calls);
        Assert.Equal(0, local.Calls);
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_an_error_and_keeps_the_open_one()
    {
        var t = new TestWorld().Open("A", w => w.Create("X"));
        t.World.LoadScene("Nowhere");
        t.Frames(1);
        Assert.Equal("A", t.World.OpenScene);
        Assert.Contains(t.Log.Lines, l => l.Text.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void Scripts_see_a_fully_built_scene_at_first_activation()
    {
        SceneObject? seen = null;
        new TestWorld().Open("A", w =>
        {
            // First is created before the tagged object exists, so the search succeeds only if
            // activation waits until the whole scene is built.
            w.Create("First").Add(new Finder(o => seen = o));
            w.Create("Second").Tag = "Player";
        });
        Assert.Equal("Second", seen?.Name);
    }

    private sealed class Finder(Action<SceneObject?> report) : Groundwork.Platform.Scripting.Script
    {
        protected override void OnFirstActive() => report(World.FindWithTag("Player"));
    }
}
