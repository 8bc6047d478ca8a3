using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Machine;

/// <summary>
/// The ring round the excavator's bucket, on its "Ladle" trigger: <see cref="Lit"/> shows while the
/// bucket is inside a <see cref="BucketZone"/> (it can dig or pour here), otherwise
/// <see cref="Loaded"/> shows while <see cref="Load"/> (the load in the bucket) does; an empty
/// bucket out of every zone shows neither.
/// </summary>
public sealed class BucketZoneRing : Script
{
    public SceneObject? Lit;
    public SceneObject? Loaded;
    public SceneObject? Load;

    private bool inZone;

    /// <summary>Whether the bucket was inside a zone at the last physics step.</summary>
    public bool InZone => inZone;

    // Each step starts out of every zone; the step's stay reports, which follow it, bring it in.
    protected override void OnPhysicsStep() => inZone = false;

    protected override void OnTriggerStay(SceneObject other)
    {
        if (other.Get<BucketZone>() is not null)
        {
            inZone = true;
        }
    }

    protected override void OnFrame()
    {
        Show(Lit, inZone);
        Show(Loaded, !inZone && Load is { ActiveSelf: true });
    }

    private static void Show(SceneObject? o, bool shown)
    {
        if (o is not null && o.ActiveSelf != shown)
        {
            o.SetActive(shown);
        }
    }
}
