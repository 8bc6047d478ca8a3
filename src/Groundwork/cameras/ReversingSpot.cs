using Groundwork.Platform.Objects;

namespace Groundwork.Cameras;

/// <summary>
/// Marks a place a machine backs into (a parking bay, a dumping point): while it is active, a
/// machine with a reversing view switches to it when it backs slowly up to the spot.
/// </summary>
public sealed class ReversingSpot : Component
{
}
