using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Ambient;

/// <summary>
/// A dozer pushing by itself: blade down, it drives forward along its heading, lifts the blade,
/// backs up and goes again. Scenery, with no physics.
/// </summary>
public sealed class PushingCycle : Script
{
    /// <summary>How far along its push the dozer stands (0 at the start, 1 at the end) and the blade's angle.</summary>
    private static readonly PoseTrack Track = new(
        12f,
        (0f, new Vector4(0, 2, 0, 0)),
        (5f, new Vector4(1, 2, 0, 0)),
        (6f, new Vector4(1, -16, 0, 0)),
        (11f, new Vector4(0, -16, 0, 0)));

    public SceneObject? Blade;

    /// <summary>Where the push starts and how far it goes along the dozer's forward.</summary>
    public Vector3 Start { get; set; }

    public float Length { get; set; } = 8f;

    protected override void OnFrame()
    {
        var pose = Track.At(World.Clock.Time);
        Transform.Position = Start + (Transform.Forward * (pose.X * Length));
        Blade!.Transform.LocalEulerAngles = new Vector3(pose.Y, 0, 0);
    }
}
