using System.Numerics;
using Groundwork.Platform.Scripting;

namespace Groundwork.Ambient;

/// <summary>
/// A burst of glints where a pickup was taken: each child flies out from the middle and up,
/// spinning and shrinking to nothing over <see cref="Seconds"/>, and the burst then hides.
/// </summary>
public sealed class Sparkle : Script
{
    public const float Seconds = 1f;
    private const float Reach = 2.6f;
    private const float Rise = 3.2f;

    private float age;

    protected override void OnEnable()
    {
        age = 0f;
        Place();
    }

    protected override void OnFrame()
    {
        age += World.Clock.DeltaTime;
        if (age >= Seconds)
        {
            Object.SetActive(false);
            return;
        }

        Place();
    }

    private void Place()
    {
        var t = age / Seconds;
        var count = Object.ChildCount;
        for (var i = 0; i < count; i++)
        {
            var turn = MathF.Tau * i / count;
            var spark = Object.GetChild(i).Transform;
            var outward = new Vector3(MathF.Sin(turn), 0f, MathF.Cos(turn)) * (Reach * MathF.Sqrt(t));
            var up = Rise * ((1.5f * t) - (t * t)) * (i % 2 == 0 ? 1f : 0.6f);
            spark.LocalPosition = outward + new Vector3(0f, up, 0f);
            spark.LocalRotation = Quaternion.CreateFromYawPitchRoll(turn + (t * 6f), t * 4f, 0f);
            spark.LocalScale = new Vector3(1f - t);
        }
    }
}
