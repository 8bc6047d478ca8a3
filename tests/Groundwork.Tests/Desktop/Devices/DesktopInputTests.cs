/*
 * Feeds mouse readings to DesktopInput.ApplyMouse and checks what a game script then sees of them.
 * Probe copies the world's input while its frame runs, so each reading needs a frame after it
 * before Seen can be checked.
 */
using System.Numerics;
using Groundwork.Desktop.Devices;
using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Desktop.Devices;

public class DesktopInputTests
{
    // What the game's scripts saw of the mouse in the last frame.
    private sealed class Probe : Groundwork.Platform.Scripting.Script
    {
        public (bool Secondary, bool Primary, float DeltaX, float Wheel) Seen { get; private set; }

        protected override void OnFrame() => Seen = (World.Input.SecondaryHeld, World.Input.PointerHeld, World.Input.PointerDelta.X, World.Input.Wheel);
    }

    [Fact]
    public void The_right_button_reaches_the_input_as_the_secondary_button_with_the_pointers_motion()
    {
        Probe? probe = null;
        var t = new TestWorld().Open("S", w => probe = w.Create("Probe").Add(new Probe()));
        var input = t.World.Input;
        // At this size a window pixel comes out as one canvas unit, so a move from 900 to 960
        // reads as 60.
        var view = CanvasViewport.Fit(1920, 1080);

        // Gives the pointer a known starting place, from which the next frame's motion is
        // measured.
        DesktopInput.ApplyMouse(input, view, new MouseReading(new Vector2(900, 500), OnScreen: true, Primary: false, Secondary: false, Wheel: 0));
        t.Frames(1);
        DesktopInput.ApplyMouse(input, view, new MouseReading(new Vector2(960, 500), OnScreen: true, Primary: false, Secondary: true, Wheel: 1));
        t.Frames(1);
        Assert.Equal((true, false, 60f, 1f), probe!.Seen);

        // A right-button drag carried out of the window keeps turning the view.
        DesktopInput.ApplyMouse(input, view, new MouseReading(new Vector2(2000, 500), OnScreen: false, Primary: false, Secondary: true, Wheel: 0));
        t.Frames(1);
        Assert.True(probe.Seen.Secondary);
        // 2000 lies past the 1920 wide view: the position isn't clamped to the edge.
        Assert.Equal(2000f, input.Pointer.X, 3);

        // A release outside the window must arrive too, or the button would stay held.
        DesktopInput.ApplyMouse(input, view, new MouseReading(new Vector2(2000, 500), OnScreen: false, Primary: false, Secondary: false, Wheel: 0));
        t.Frames(1);
        Assert.False(probe.Seen.Secondary);
    }
}
