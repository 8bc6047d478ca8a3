namespace Groundwork.Models;

/// <summary>
/// A slider range for one joint, in degrees of its local Euler angle: the two ends and the value the
/// model is built at (the joint's rotation is zero there, so the slider should start on it).
/// </summary>
public readonly record struct JointRange(float Min, float Max, float Start);
