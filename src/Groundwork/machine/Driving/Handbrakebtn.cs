using Groundwork.Platform.Physics;
using Groundwork.Platform.Scripting;

namespace Groundwork.Machine.Driving;

/// <summary>
/// Holds the machine with the handbrake and frees it with the pedals, through its body's kinematic
/// flag. Letting go of the handbrake keeps the machine held until a pedal is used.
/// </summary>
public sealed class Handbrakebtn : Script
{
    public RigidBody? Rb;

    public void Handbrake() => Rb!.IsKinematic = true;

    public void Handbrakeoff() => Rb!.IsKinematic = true;

    public void Gasbtn() => Rb!.IsKinematic = false;

    public void Gasbtnoff() => Rb!.IsKinematic = false;

    public void Backbtn() => Rb!.IsKinematic = false;

    public void Backbtnoff() => Rb!.IsKinematic = false;
}
