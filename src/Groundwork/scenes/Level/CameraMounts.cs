using System.Numerics;
using Groundwork.Cameras;
using Groundwork.Models;

namespace Groundwork.Scenes.Level;

/// <summary>
/// How the camera frames each machine: the driver's eye in its cab, its chase view and, for the
/// truck, the reversing view it backs into bays with.
/// </summary>
public static class CameraMounts
{
    /// <summary>
    /// The truck: the eye at the left-hand wheel just behind the windscreen, over the road ahead;
    /// the reversing view high out to the left of the cab, looking back past the bed's side to its
    /// tail and the bay, so a bed tipped up in front of it still leaves the pour into the receiver
    /// in sight.
    /// </summary>
    public static CameraMount Truck(TruckParts truck) => truck.Root.Add(new CameraMount
    {
        Eye = new Vector3(0.5f, 2.65f, 3.68f),
        EyePitch = 7f,
        Focus = new Vector3(0, 2f, 0),
        ChasePitch = 20f,
        ChaseDistance = 16f,
        Reverses = true,
        ReversingEye = new Vector3(3.2f, 7.5f, -2f),
        ReversingPitch = 55f,
    });

    /// <summary>
    /// The excavator: everything turns with the upper body. The chase view looks from behind and to
    /// the right, across the boom and stick to the bucket, so the arm's angles read side on; the eye
    /// sits in the cab on the left, looking down to where the bucket works.
    /// </summary>
    public static CameraMount Excavator(ExcavatorParts excavator) => excavator.Root.Add(new CameraMount
    {
        Seat = excavator.Body,
        Eye = new Vector3(0.925f, 1.6f, 1.08f),
        EyePitch = 20f,
        Focus = new Vector3(0, 1.4f, 3.2f),
        ChaseYaw = 38f,
        ChasePitch = 22f,
        ChaseDistance = 13f,
    });

    /// <summary>The dozer: the eye in the cab behind the hood, looking down over it to the blade.</summary>
    public static CameraMount Dozer(DozerParts dozer) => dozer.Root.Add(new CameraMount
    {
        Eye = new Vector3(0, 2.5f, -0.28f),
        EyePitch = 17f,
        Focus = new Vector3(0, 1.8f, 0.8f),
        ChasePitch = 22f,
        ChaseDistance = 14f,
    });
}
