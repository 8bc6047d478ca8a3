using Groundwork.Platform.Objects;
using Groundwork.Shell;

namespace Groundwork.Machine.Driving;

/// <summary>
/// Which machine a part belongs to (its nearest ancestor that drives), and whether that machine is
/// the one in use: active and carrying the "Player" tag, as free play's seat leaves only the machine
/// the player sits in.
/// </summary>
public static class MachineInUse
{
    /// <summary>The machine <paramref name="part"/> is on, or null for a part on no machine.</summary>
    public static SceneObject? Of(SceneObject part)
    {
        for (var o = part; o is not null; o = o.Parent)
        {
            if (o.Get<VehicleController>() is not null)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Whether <paramref name="machine"/> is in use; a part on no machine counts as always in use.</summary>
    public static bool Is(SceneObject? machine) => machine is null || (machine.Tag == Tags.Player && machine.ActiveInHierarchy);
}
