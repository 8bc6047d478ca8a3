using Groundwork.Platform.Objects;

namespace Groundwork.Models;

/// <summary>
/// The named parts of the excavator and the slider ranges that work them. Every arm joint follows
/// one rule: a positive angle about the joint's X turns the link's far end down and back towards the
/// cab (clockwise seen from the machine's -X side). So <see cref="BoomRange"/> lowers the boom
/// towards its Max, <see cref="StickRange"/> pulls the stick in towards its Max and
/// <see cref="BucketRange"/> curls the bucket (mouth up, holding its load) towards its Max; the Min
/// ends raise the boom, push the stick out and open the bucket to dump. <see cref="BodyRange"/>
/// turns the upper body about the vertical, positive to the machine's left (+X; the cab sits on that side).
/// Boxes are in the space of the object that will hold the collider: <see cref="BodyBox"/> (the
/// undercarriage) in the root's, <see cref="UpperBodyBox"/> in <see cref="Body"/>'s,
/// <see cref="LadleBox"/> in <see cref="LadleTrigger"/>'s (the object named "Ladle", tagged "Ladle" inside the bucket).
/// </summary>
public sealed record ExcavatorParts(
    SceneObject Root,
    SceneObject Body,
    SceneObject liver1,
    SceneObject liver2,
    SceneObject ladle,
    SceneObject LadleTrigger,
    SceneObject LadleLoad,
    JointRange BodyRange,
    JointRange BoomRange,
    JointRange StickRange,
    JointRange BucketRange,
    ColliderBox BodyBox,
    ColliderBox UpperBodyBox,
    ColliderBox LadleBox);
