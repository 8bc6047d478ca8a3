using Groundwork.Platform.Objects;

namespace Groundwork.Machine.Zones;

/// <summary>
/// Marks a trigger the bucket works in (a heap to dig, a drop point to pour at): its box, while
/// live and enabled, is where the bucket's ring lights.
/// </summary>
public sealed class BucketZone : Component
{
}
