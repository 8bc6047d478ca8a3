using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Machine.Chains;

/// <summary>
/// Free play's endless sand pit: tipping the truck's bed past <see cref="TipAngle"/> pours out the
/// loads it carries, and once a full truck has been tipped the pit's heaps come back for another round.
/// </summary>
public sealed class SandPitRefill : Script
{
    public SceneObject? TruckUp;

    /// <summary>The bed's own sand, which takes the tipped loads and pours them off the tail.</summary>
    public BedLoad? Bed;

    /// <summary>The loads in the bed, in the order the chain fills them; the last one means full.</summary>
    public SceneObject[] Loads = [];

    /// <summary>Builds the pit's heaps and drop points afresh.</summary>
    public Action? Refill;

    public float TipAngle { get; set; } = 25f;

    public float RefillDelay { get; set; } = 1.5f;

    protected override void OnFrame()
    {
        if (Loads.Length == 0 || !Loads[0].ActiveSelf || Tip() < TipAngle)
        {
            return;
        }

        var full = Loads[^1].ActiveSelf;
        var carried = 0;
        for (var i = 0; i < Loads.Length; i++)
        {
            carried += Loads[i].ActiveSelf ? 1 : 0;
            Loads[i].SetActive(false);
        }

        Bed?.Fill((float)carried / Loads.Length);

        if (full)
        {
            Schedule(nameof(Rebuild), RefillDelay);
        }
    }

    /// <summary>The heaps come back once the bed is down, so the new drop points sit on a level bed.</summary>
    public void Rebuild()
    {
        if (Tip() > 0.5f)
        {
            Schedule(nameof(Rebuild), 0.5f);
            return;
        }

        Refill!();
    }

    /// <summary>The bed's tipping angle, in degrees; a bed a hair below flat reads as just under 0, not 360.</summary>
    private float Tip()
    {
        var x = TruckUp!.Transform.LocalEulerAngles.X;
        return x > 180f ? x - 360f : x;
    }
}
