/*
 * Checks that a scooped sand heap shrinks away smoothly, by hiding the heap's renderer and
 * sampling the height of its "Scooped" child frame by frame.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Machine;

public sealed class HeapShrinkTests
{
    [Fact]
    public void A_scooped_sand_heap_sinks_away_in_under_half_a_second_instead_of_blinking_out()
    {
        var t = new TestWorld();
        SceneObject heap = null!;
        t.Open("S", w => heap = SandChain.Heap(w, w.Create("Site"), "Sand1Pickup", Vector3.Zero, 1, scoopable: true));
        var ghost = heap.Find("Scooped")!;
        t.Frames(5);
        Assert.False(ghost.ActiveSelf);

        // Hiding the renderer is the cue that wakes the ghost.
        heap.Require<MeshRenderer>().Enabled = false;
        t.Frames(2);
        Assert.True(ghost.ActiveSelf);
        var heights = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            t.Frames(1);
            // An inactive ghost counts as height 0, so one that reappeared would break the
            // descending order.
            heights.Add(ghost.ActiveSelf ? ghost.Transform.LocalScale.Y : 0f);
        }

        Assert.Equal(heights.OrderByDescending(h => h), heights);
        Assert.InRange(heights[10], 0.3f, 0.8f);
        Assert.False(ghost.ActiveSelf);
    }
}
