namespace Groundwork.Cameras;

/// <summary>
/// When the reversing view comes on by itself: the machine backs slowly within
/// <see cref="EnterRadius"/> of a spot. It stays on while the machine stands or creeps (parking,
/// tipping) and goes off once the machine drives forward, backs away fast or leaves
/// <see cref="LeaveRadius"/>, the wider radius, so it does not flicker at the edge.
/// </summary>
public sealed class ReversingRule
{
    /// <summary>Metres from the spot within which backing up brings the view on.</summary>
    public float EnterRadius { get; init; } = 18f;

    public float LeaveRadius { get; init; } = 24f;

    /// <summary>
    /// Backing faster than this (m/s) is not parking. A truck's full reverse on the pedal is 6.5 m/s,
    /// so backing up on the key counts; only a slide or a shove is faster.
    /// </summary>
    public float SlowSpeed { get; init; } = 7.5f;

    /// <summary>Backing at least this fast (m/s) counts as backing up.</summary>
    public float BackingSpeed { get; init; } = 0.3f;

    /// <summary>Driving forward faster than this (m/s) ends the view.</summary>
    public float ForwardSpeed { get; init; } = 0.5f;

    /// <param name="showing">Whether the view is on now.</param>
    /// <param name="forwardSpeed">The machine's speed along its own forward, negative while backing.</param>
    /// <param name="spotDistance">Metres to the nearest spot; infinity when there is none.</param>
    public bool Wants(bool showing, float forwardSpeed, float spotDistance) => showing
        ? spotDistance <= LeaveRadius && forwardSpeed < ForwardSpeed && forwardSpeed > -SlowSpeed
        : spotDistance <= EnterRadius && forwardSpeed <= -BackingSpeed && forwardSpeed > -SlowSpeed;
}
