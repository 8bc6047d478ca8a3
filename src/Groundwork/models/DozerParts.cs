using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Models;

/// <summary>
/// The named parts of the dozer. <see cref="BladeRange"/> works <see cref="dozerliver"/>, the push
/// arms and blade hinged on the track frames: a positive angle lowers the blade (its Max bites a
/// few centimetres into the ground), a negative one lifts it. <see cref="BladeEdge"/> is the middle
/// of the cutting edge in the arm's space. <see cref="BodyBox"/> is in the root's space,
/// <see cref="BladeBox"/> in the arm's.
/// </summary>
public sealed record DozerParts(
    SceneObject Root,
    SceneObject dozerliver,
    JointRange BladeRange,
    Vector3 BladeEdge,
    ColliderBox BodyBox,
    ColliderBox BladeBox);
