using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Machine.Zones;

/// <summary>
/// The parking bay: once the truck's front and back markers are both inside, it brakes the truck
/// hard and shows the bed controls, for good.
/// </summary>
public sealed class FinishTag : Script
{
    public bool Fronttrigger;
    public bool Backtrigger;
    public SceneObject? Player;
    public SceneObject? truckslider;

    protected override void OnFirstActive() => Player = World.FindWithTag(Tags.Player);

    protected override void OnTriggerStay(SceneObject other)
    {
        World.Log.Plain("TriggerEnter");
        if (other.Tag == Tags.Front)
        {
            Fronttrigger = true;
        }

        if (other.Tag == Tags.Back)
        {
            Backtrigger = true;
        }

        if (Fronttrigger && Backtrigger)
        {
            Player!.Require<RigidBody>().LinearDrag = 100f;
            truckslider!.SetActive(true);
        }
    }

    protected override void OnTriggerExit(SceneObject other)
    {
        if (other.Tag == Tags.Front)
        {
            Fronttrigger = false;
        }

        if (other.Tag == Tags.Back)
        {
            Backtrigger = false;
        }
    }
}
