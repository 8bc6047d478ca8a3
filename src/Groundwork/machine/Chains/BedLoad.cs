using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Machine.Chains;

/// <summary>
/// The sand a truck carries in its bed, as the player sees it. It drains while the bed's sliding
/// sand is out (the bed tipped), the faster the steeper the bed, and pours through the
/// <see cref="Stream"/> until the bed is empty. It only shows: the sliding sand's trigger, which the
/// receiver answers to, comes and goes with the bed slider alone.
/// </summary>
public sealed class BedLoad : Script
{
    /// <summary>Seconds a full load takes to pour off a bed tipped to <see cref="FullPourAngle"/> or more.</summary>
    public const float EmptySeconds = 3f;

    /// <summary>Below this angle the sand holds in the bed.</summary>
    public const float SlideAngle = 6f;

    public const float FullPourAngle = 30f;

    /// <summary>The heaped load in the bed.</summary>
    public SceneObject? Load { get; set; }

    /// <summary>The bed's sliding sand: while it is out, the bed is tipped.</summary>
    public SceneObject? Sliding { get; set; }

    /// <summary>The tipping bed.</summary>
    public SceneObject? Bed { get; set; }

    public GrainStream? Stream { get; set; }

    /// <summary>How full the bed is, 0 to 1.</summary>
    public float Amount { get; private set; }

    /// <summary>Puts <paramref name="amount"/> of a full load in the bed (a level whose job is to tip sand starts full).</summary>
    public void Fill(float amount = 1f)
    {
        Amount = Math.Clamp(amount, 0f, 1f);
        Show();
    }

    protected override void OnFrame()
    {
        var pour = Amount > 0f && Sliding!.ActiveInHierarchy ? Math.Clamp((Tip() - SlideAngle) / (FullPourAngle - SlideAngle), 0f, 1f) : 0f;
        if (Stream is not null)
        {
            Stream.Flow = pour;
        }

        if (pour > 0f)
        {
            Amount = MathF.Max(0f, Amount - (pour * World.Clock.DeltaTime / EmptySeconds));
            Show();
        }
    }

    /// <summary>The load sinks and draws back towards the tail (the bed's origin) as it pours out.</summary>
    private void Show()
    {
        var load = Load!;
        if (load.ActiveSelf != Amount > 0f)
        {
            load.SetActive(Amount > 0f);
        }

        var left = 0.25f + (0.75f * Amount);
        load.Transform.LocalScale = new Vector3(1f, left, left);
    }

    private float Tip()
    {
        var x = Bed!.Transform.LocalEulerAngles.X;
        return x > 180f ? x - 360f : x;
    }
}
