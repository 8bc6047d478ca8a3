using System.Numerics;
using Groundwork.Platform.Scripting;

namespace Groundwork.Ambient;

/// <summary>
/// A camera that circles a point slowly at a steady height, always looking at it: the menus' view
/// of the site behind them.
/// </summary>
public sealed class SlowOrbit : Script
{
    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 30f;

    public float Height { get; set; } = 10f;

    /// <summary>Degrees a second about the vertical; positive turns anticlockwise seen from above.</summary>
    public float DegreesPerSecond { get; set; } = 2f;

    /// <summary>Where on the circle the camera stands at time 0, in degrees from +Z towards +X.</summary>
    public float StartDegrees { get; set; }

    protected override void OnStart() => Place();

    protected override void OnFrame() => Place();

    /// <summary>The camera's place and facing at <paramref name="seconds"/>.</summary>
    public (Vector3 Position, Quaternion Rotation) PoseAt(double seconds)
    {
        var angle = (StartDegrees + (DegreesPerSecond * seconds)) * Math.PI / 180.0;
        var at = Centre + new Vector3((float)Math.Sin(angle) * Radius, Height, (float)Math.Cos(angle) * Radius);
        var look = Vector3.Normalize(Centre - at);
        var yaw = MathF.Atan2(look.X, look.Z);
        var pitch = -MathF.Asin(look.Y);
        return (at, Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f));
    }

    private void Place()
    {
        var (position, rotation) = PoseAt(World.Clock.Time);
        Transform.Position = position;
        Transform.Rotation = rotation;
    }
}
