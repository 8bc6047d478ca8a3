using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Cameras;

/// <summary>
/// Watches a machine for the reversing view: its speed along its own forward, from how it moved
/// between frames, and its distance to the nearest live <see cref="ReversingSpot"/> of the scene,
/// judged by a <see cref="ReversingRule"/>. The player can wave the view off; it stays off until
/// the rule lets go of that approach.
/// </summary>
public sealed class BackingWatch
{
    private readonly ReversingRule rule = new();
    private readonly List<ReversingSpot> spots = [];
    private Vector3 lastPosition;
    private float forwardSpeed;
    private bool watching;
    private bool backingUp;
    private bool waved;

    /// <summary>Whether the machine is backing up to a spot and the player has not waved the view off.</summary>
    public bool Wanted => backingUp && !waved;

    /// <summary>Starts afresh on a machine; the spots are looked up in <paramref name="world"/> when it has a reversing view at all.</summary>
    public void Start(World world, bool reverses)
    {
        (watching, backingUp, waved) = (false, false, false);
        spots.Clear();
        if (reverses)
        {
            SceneQuery.Components(world, spots);
        }
    }

    /// <summary>Turns the view off for the rest of this approach.</summary>
    public void Wave() => waved = true;

    public void Update(Transform machine, float dt)
    {
        var position = machine.Position;
        if (!watching)
        {
            forwardSpeed = 0f;
            watching = true;
        }
        else if (dt > 0f)
        {
            var speed = Vector3.Dot(position - lastPosition, machine.Forward) / dt;
            forwardSpeed += (speed - forwardSpeed) * (1f - MathF.Exp(-8f * dt));
        }

        lastPosition = position;
        if (spots.Count == 0)
        {
            return;
        }

        var nearest = float.PositiveInfinity;
        for (var i = 0; i < spots.Count; i++)
        {
            var spot = spots[i];
            if (spot.IsLive)
            {
                var d = spot.Transform.Position - position;
                nearest = MathF.Min(nearest, MathF.Sqrt((d.X * d.X) + (d.Z * d.Z)));
            }
        }

        backingUp = rule.Wants(backingUp, forwardSpeed, nearest);
        waved &= backingUp;
    }
}
