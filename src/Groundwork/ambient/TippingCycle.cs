using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Ambient;

/// <summary>
/// A dump truck tipping at its pit by itself: the loaded bed rises, empties, comes down and waits
/// for the next load. Scenery, with no physics.
/// </summary>
public sealed class TippingCycle : Script
{
    /// <summary>The bed's angle through one tip, in degrees (positive lifts its front).</summary>
    private static readonly PoseTrack Track = new(
        11f,
        (0f, Vector4.Zero),
        (3.5f, Vector4.Zero),
        (6.5f, new Vector4(48, 0, 0, 0)),
        (8f, new Vector4(48, 0, 0, 0)));

    /// <summary>The load slides off once the bed is this far up; it is back for the next cycle.</summary>
    private const float SlidesOffAt = 5.6f;

    public SceneObject? Bed, Load;

    protected override void OnFrame()
    {
        var seconds = World.Clock.Time;
        Bed!.Transform.LocalEulerAngles = new Vector3(Track.At(seconds).X, 0, 0);
        var loaded = seconds % Track.Period < SlidesOffAt;
        if (Load!.ActiveSelf != loaded)
        {
            Load.SetActive(loaded);
        }
    }
}
