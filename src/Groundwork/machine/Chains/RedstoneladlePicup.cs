/*
 * Takes a bucket load on trigger entry: the bucket empties, the running count picks which truck
 * load to show, the heaps reopen, and half a second later the job is credited and this object
 * switches off.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scripting;
using Groundwork.Play;
using Groundwork.Shell;

namespace Groundwork.Machine.Chains;

/// <summary>The drop point the three stone loads share: it counts them and shows truck loads 1, 2 and 3.</summary>
public sealed class RedstoneladlePicup : Script
{
    public SceneObject? LadleInsidePickup;
    public SceneObject? truckInsideredstone1, truckInsideredstone2, truckInsideredstone3;
    public SceneObject? stonepickup1, stonepickup2, stonepickup3;
    public int count;

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != Tags.Ladle)
        {
            return;
        }

        var c = count;
        count = c + 1;
        // Counts 0, 1 and 2 show loads 1, 2 and 3; a later entry changes no load but still
        // schedules the credit.
        if (c is >= 0 and <= 2)
        {
            LadleInsidePickup!.SetActive(false);
            (c switch { 0 => truckInsideredstone1, 1 => truckInsideredstone2, _ => truckInsideredstone3 })!.SetActive(true);
            // Reopens the heaps that StoneHeap closed when the bucket was filled.
            stonepickup1!.Require<BoxCollider>().Enabled = true;
            stonepickup2!.Require<BoxCollider>().Enabled = true;
            stonepickup3!.Require<BoxCollider>().Enabled = true;
        }

        Schedule(nameof(CalltoCollider), 0.5f);
    }

    public void CalltoCollider()
    {
        // Three deliveries add 1.02 in all.
        playerHealthbar.Health += 0.34f;
        Object.SetActive(false);
    }
}
