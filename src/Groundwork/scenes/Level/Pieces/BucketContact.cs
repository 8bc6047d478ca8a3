using Groundwork.Models;
using Groundwork.Platform.Physics;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>
/// The bucket's "Ladle" object carries a trigger box and a solid box of the same size on its
/// kinematic body. A zone hears every collider that enters it, so it would hear the bucket twice
/// and a drop point would count each load double. The zones sense the solid box on the bucket's
/// body on its own, so the loading levels switch the trigger box off; it makes no difference which
/// of them does it first.
/// </summary>
public static class BucketContact
{
    public static void Single(ExcavatorParts excavator)
    {
        foreach (var collider in excavator.LadleTrigger.Components)
        {
            if (collider is BoxCollider { IsTrigger: true } box)
            {
                box.Enabled = false;
            }
        }
    }
}
