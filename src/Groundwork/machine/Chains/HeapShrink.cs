using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scripting;

namespace Groundwork.Machine.Chains;

/// <summary>
/// A scooped heap seen going: once the heap's own mesh is switched off, <see cref="Ghost"/>, a copy
/// of it, sinks into the ground over <see cref="Seconds"/> and hides, so the player watching from
/// the chase camera sees the heap taken rather than blinking out. It only shows.
/// </summary>
public sealed class HeapShrink : Script
{
    public const float Seconds = 0.45f;

    private MeshRenderer? own;
    private float age = -1f;

    public SceneObject? Ghost { get; set; }

    protected override void OnFirstActive() => own = Object.Get<MeshRenderer>();

    protected override void OnFrame()
    {
        if (Ghost is null || age >= Seconds)
        {
            return;
        }

        if (age < 0f)
        {
            if (own is { Enabled: false })
            {
                age = 0f;
                Ghost.SetActive(true);
                Ghost.Transform.LocalScale = Vector3.One;
            }

            return;
        }

        age += World.Clock.DeltaTime;
        var t = MathF.Min(age / Seconds, 1f);
        Ghost.Transform.LocalScale = new Vector3(1f - (0.45f * t), 1f - (0.92f * t), 1f - (0.45f * t));
        if (t >= 1f)
        {
            Ghost.SetActive(false);
        }
    }
}
