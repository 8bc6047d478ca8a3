using Groundwork.Platform.Objects;

namespace Groundwork.Models;

/// <summary>
/// The named parts of the dump truck. Boxes are in the space of the object that will hold the
/// collider: <see cref="BodyBox"/> in the root's, <see cref="BedBox"/> in the bed's, the marker
/// boxes in each marker's own. <see cref="BedRange"/> is the tipping range of <see cref="TruckUp"/>:
/// a positive angle lifts the bed's front end about its rear hinge.
/// </summary>
public sealed record TruckParts(
    SceneObject Root,
    SceneObject TruckUp,
    SceneObject BedLoad,
    SceneObject tuckupsandAnimator,
    SceneObject trucksandanim,
    SceneObject Front,
    SceneObject Back,
    IReadOnlyList<SceneObject> Wheels,
    float WheelRadius,
    JointRange BedRange,
    ColliderBox BodyBox,
    ColliderBox BedBox,
    ColliderBox FrontBox,
    ColliderBox BackBox);
