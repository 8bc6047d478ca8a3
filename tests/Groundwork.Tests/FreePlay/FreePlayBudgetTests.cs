/*
 * Holds free play to zero managed allocations per frame once it has settled. A headless session is
 * run through the menu into the scene, measured over 600 frames, switched to the next machine with
 * Tab, and measured again. The settling frames matter, since loading and switching may allocate
 * and would otherwise be counted.
 */
using Groundwork.Desktop.Hosting;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.FreePlay;

public class FreePlayBudgetTests
{
    [Fact]
    public void The_yard_at_rest_allocates_nothing_a_frame_before_or_after_a_switch()
    {
        using var dir = new TempFolder();
        using var session = GameSession.Start(new GroundworkGame(), new GameOptions { Headless = true, DataDir = dir.Path }, HeadlessDevices.Create(), TextWriter.Null, TextWriter.Null);
        var world = session.World;

        // Past the boot object's hop to the menu, then into free play, settled.
        Frames(world, 100);
        world.LoadScene(SceneNames.FreePlay);
        Frames(world, 600);
        Assert.Equal(SceneNames.FreePlay, world.OpenScene);
        Assert.Equal(0, Allocated(world));

        // The key is down for a single frame, then 100 frames pass so that the switch itself stays
        // out of the measurement.
        world.Input.SetSyntheticKey(Key.Tab, true);
        Frames(world, 1);
        world.Input.SetSyntheticKey(Key.Tab, false);
        Frames(world, 100);
        Assert.Equal(0, Allocated(world));
    }

    /// <summary>
    /// The counter covers the current thread only, so work done on other threads is not seen. It is
    /// a running total that collections do not lower, so the difference is what the 600 frames
    /// allocated.
    /// </summary>
    private static long Allocated(World world)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(world, 600);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void Frames(World world, int count)
    {
        for (var i = 0; i < count; i++)
        {
            world.RunFrame(HeadlessHost.FrameSeconds);
        }
    }
}
