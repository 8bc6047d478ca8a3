using Groundwork.Platform.Objects;

namespace Groundwork.Machine;

/// <summary>Marks a trigger the bucket works in (a heap to dig, a drop point to pour at), so the bucket's ring can light in it.</summary>
public sealed class BucketZone : Component
{
}
