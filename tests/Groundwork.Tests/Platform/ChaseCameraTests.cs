/*
 * Checks how the mouse orbit of ChaseCamera responds to the player's sensitivity and invert
 * settings. Each measurement builds a fresh world, applies the settings before the scene opens,
 * drags in a single frame and reads the heading back from the camera's rotation.
 */
using System.Numerics;
using Groundwork.Platform.Rendering;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Platform;

public sealed class ChaseCameraTests
{
    /// <summary>The camera's heading after the mouse drags 100 canvas units right with the right button held.</summary>
    private static float HeadingAfterDrag(float sensitivity, bool invert)
    {
        var t = new TestWorld();
        var settings = t.World.Services.PlayerSettings.Current;
        settings.CameraSensitivity = sensitivity;
        settings.InvertOrbit = invert;
        ChaseCamera? camera = null;
        t.Open("S", w =>
        {
            w.Create("Machine").Tag = "Player";
            camera = w.Create("Camera").Add(new ChaseCamera());
        });
        t.Frames(2);
        t.World.Input.SetDeviceSecondary(true);
        t.World.Input.SetDevicePointer(new Vector2(100, 0), false);
        t.Frames(1);
        // The heading is in degrees, with 0 along +Z and 90 along +X.
        var forward = Vector3.Transform(Vector3.UnitZ, camera!.Transform.Rotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    [Fact]
    public void Sensitivity_scales_the_orbit_and_invert_turns_it_the_other_way()
    {
        var plain = HeadingAfterDrag(1f, invert: false);
        // A drag of 100 units at sensitivity 1 turns 25 degrees, so sensitivity 2 gives -50 and
        // inverting gives +25.
        Assert.Equal(-25f, plain, 2);
        Assert.Equal(2 * plain, HeadingAfterDrag(2f, invert: false), 2);
        Assert.Equal(-plain, HeadingAfterDrag(1f, invert: true), 2);
    }
}
