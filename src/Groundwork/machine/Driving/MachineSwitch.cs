using Groundwork.Machine.Panels;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;
using Groundwork.Shell;

namespace Groundwork.Machine.Driving;

/// <summary>
/// Free play's seat: one machine at a time takes the pedals, its own panel and the camera (it alone
/// carries the "Player" tag); the others stand parked on their handbrakes where they were left.
/// <see cref="SwitchMachine"/> steps into the next one, which starts held until a pedal is used.
/// </summary>
public sealed class MachineSwitch : Script
{
    public SceneObject[] Machines = [];

    /// <summary>The one handbrake of the controls; it holds whichever machine is in use.</summary>
    public Handbrakebtn? Hand;

    /// <summary>Shows the name of the machine in use.</summary>
    public Text? MachineName;

    public string[] Names = [];

    private int current;

    protected override void OnStart() => Use(current);

    public void SwitchMachine() => Use((current + 1) % Machines.Length);

    private void Use(int index)
    {
        // The old machine lets go first, so its panel is off before the new one's comes on.
        for (var i = 0; i < Machines.Length; i++)
        {
            if (i != index)
            {
                Seat(Machines[i], false);
            }
        }

        current = index;
        Seat(Machines[index], true);
        Hand!.Rb = Machines[index].Require<RigidBody>();
        if (MachineName is not null && index < Names.Length)
        {
            MachineName.Value = Names[index];
        }
    }

    private static void Seat(SceneObject machine, bool inUse)
    {
        machine.Tag = inUse ? Tags.Player : Tags.Untagged;
        machine.Require<VehicleController>().Enabled = inUse;
        if (machine.Get<MachineSound>() is { } sound)
        {
            sound.Enabled = inUse;
        }

        if (machine.Get<ControlPanelLink>() is { } panel)
        {
            panel.Enabled = inUse;
        }

        // Machines change hands on the handbrake: nothing else would hold one still on the site.
        machine.Require<RigidBody>().IsKinematic = true;
    }
}
