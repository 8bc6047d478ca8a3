using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Cameras;

/// <summary>
/// How the machine camera frames the machine this sits on: where the chase view looks from, where
/// the driver's eye is, and, for a machine that backs into bays, the reversing view. Angles are in
/// degrees; positions are in the space of <see cref="Seat"/> (the machine itself when it is unset).
/// </summary>
public sealed class CameraMount : Component
{
    /// <summary>The part the cab turns with: the machine, or its turning upper body.</summary>
    public SceneObject? Seat { get; set; }

    /// <summary>The driver's eye in the seat's space.</summary>
    public Vector3 Eye { get; set; } = new(0, 2.6f, 0.8f);

    /// <summary>How far the cab view looks down from level.</summary>
    public float EyePitch { get; set; } = 8f;

    /// <summary>
    /// The point the chase view looks at, in the seat's space turned level: a little above the
    /// machine, or out along an arm.
    /// </summary>
    public Vector3 Focus { get; set; } = new(0, 2f, 0);

    /// <summary>How far round from dead behind the chase view looks from; positive looks from the machine's right.</summary>
    public float ChaseYaw { get; set; }

    public float ChasePitch { get; set; } = 22f;

    public float ChaseDistance { get; set; } = 16f;

    /// <summary>Whether the machine has a reversing view; only then does the camera key reach it.</summary>
    public bool Reverses { get; set; }

    /// <summary>Where the reversing view looks from, in the machine's space; it looks backwards.</summary>
    public Vector3 ReversingEye { get; set; } = new(0, 6f, 1f);

    public float ReversingPitch { get; set; } = 35f;
}
