/*
 * Checks the points of a frame at which hooks run, and how a world holds its features. Two hooks
 * and a Recorder script write to one shared journal, so the order of its entries is the order of
 * the calls. The second test covers looking up a missing feature and adding the same type twice.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Platform;

public class FrameHookTests
{
    [Fact]
    public void Hooks_run_at_their_points_of_the_frame_in_the_order_they_were_added()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        t.World.AddFrameHook(new Hook(journal, "h"));
        t.World.AddFrameHook(new Hook(journal, "k"));
        t.Open("S", w => w.Create("A").Add(new Recorder(journal, "a")));

        // A scene opened at once is settled as a frame's end settles it.
        Assert.Equal(["a.FirstActive", "a.Enable", "h.Settle", "k.Settle"], journal);

        journal.Clear();
        t.World.QueueInput(() => journal.Add("queued"));
        t.Frames(1);
        // At every point h runs before k, as they were added. Queued input runs between
        // BeforeInput and AfterInput, and Settle follows the scripts' steps but precedes EndFrame.
        Assert.Equal(
        [
            "h.Begin", "k.Begin", "h.BeforeInput", "k.BeforeInput", "queued", "h.AfterInput", "k.AfterInput",
            "a.Start", "a.Frame", "a.Ui", "a.Ui", "h.Settle", "k.Settle", "h.End", "k.End",
        ], journal);
    }

    [Fact]
    public void A_world_holds_one_feature_of_a_type_and_names_the_one_it_lacks()
    {
        var world = new World(new PlatformServices(), new SceneRegistry());

        var missing = Assert.Throws<InvalidOperationException>(() => world.Ui);
        Assert.Equal("this world has no UiSystem", missing.Message);
        var ui = world.AddFeature(new UiSystem());
        Assert.Same(ui, world.Ui);
        // A second feature of the same type is refused; it does not replace the first.
        Assert.Throws<InvalidOperationException>(() => world.AddFeature(new UiSystem()));
    }

    /// <summary>
    /// Both hooks receive the same list, and the name prefix tells their entries apart.
    /// </summary>
    private sealed class Hook(List<string> journal, string name) : IFrameHook
    {
        public void BeginFrame(World world) => journal.Add($"{name}.Begin");

        public void BeforeInput(World world) => journal.Add($"{name}.BeforeInput");

        public void AfterInput(World world, float unscaledDelta) => journal.Add($"{name}.AfterInput");

        public void Settle(World world) => journal.Add($"{name}.Settle");

        public void EndFrame(World world) => journal.Add($"{name}.End");
    }
}
