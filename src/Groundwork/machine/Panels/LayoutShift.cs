using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Machine.Panels;

/// <summary>Where a group of controls stands beside the touch controls and where in the compact layout.</summary>
public readonly record struct LayoutShift(SceneObject Group, Vector3 Touch, Vector3 Compact);
