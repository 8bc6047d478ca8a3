using System.Numerics;
using Groundwork.Platform.Scripting;

namespace Groundwork.Ambient;

/// <summary>
/// Lifts and lowers its object over <see cref="Height"/> once every <see cref="Period"/> seconds
/// while it turns, so that a pickup catches the eye across the site. Game time: a pause holds it.
/// </summary>
public sealed class PickupBob : Script
{
    public const float Height = 0.45f;
    public const float Period = 1.6f;
    public const float TurnDegreesPerSecond = 75f;

    private Vector3 rest;
    private float age;

    protected override void OnFirstActive()
    {
        rest = Transform.LocalPosition;

        // Pickups side by side bob out of step, each by where it stands.
        var p = Transform.Position;
        age = MathF.Abs((p.X * 0.37f) + (p.Z * 0.61f)) % Period;
    }

    protected override void OnFrame()
    {
        age += World.Clock.DeltaTime;
        var wave = 0.5f * (1f - MathF.Cos(MathF.Tau * age / Period));
        Transform.LocalPosition = rest + new Vector3(0f, Height * wave, 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, age * TurnDegreesPerSecond * MathF.PI / 180f);
    }
}
