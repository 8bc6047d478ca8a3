using System.Numerics;
using Groundwork.Machine.Chains;
using Groundwork.Machine.Zones;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Play;

namespace Groundwork.Guidance;

/// <summary>
/// The places one level's job leads to, gathered from what its builder put in its group and its
/// extra, and which of them is the objective of the moment: a drop point waiting for the bucket's
/// load, else the nearest heap still open, the nearest chunk still to break, the bay until the truck
/// is parked in it, the receiver, the finish, and last the nearest pickup left.
/// </summary>
public sealed class LevelGoals
{
    private readonly List<SceneObject> drops = [];
    private readonly List<SceneObject> heaps = [];
    private readonly List<SceneObject> chunks = [];
    private readonly List<FinishTag> bays = [];
    private readonly List<SceneObject> receivers = [];
    private readonly List<SceneObject> finishes = [];
    private readonly List<SceneObject> pickups = [];

    private LevelGoals(SceneObject group) => Group = group;

    /// <summary>The level's group: its goals count while it is switched on.</summary>
    public SceneObject Group { get; }

    /// <summary>How many pickups the level has; 0 in a level without any.</summary>
    public int PickupCount => pickups.Count;

    /// <summary>How many of them have been picked up.</summary>
    public int PickedUp
    {
        get
        {
            var n = 0;
            for (var i = 0; i < pickups.Count; i++)
            {
                n += pickups[i].IsRemoved ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>Whether the level's job-progress meter moves: only loads, broken chunks and pickups move it.</summary>
    public bool JobMeterMoves => drops.Count > 0 || chunks.Count > 0 || pickups.Count > 0;

    /// <summary>Whether the level's objectives are the excavator's, worked by its bucket within the arm's reach.</summary>
    public bool AtArmsLength => drops.Count > 0 || chunks.Count > 0;

    public static LevelGoals Gather(SceneObject group, SceneObject? extra)
    {
        var goals = new LevelGoals(group);
        goals.Collect(group);
        if (extra is not null)
        {
            goals.Collect(extra);
        }

        return goals;
    }

    /// <summary>The objective of the moment, the nearest to <paramref name="from"/> where there is a choice; null once none is left.</summary>
    public SceneObject? Current(Vector3 from)
    {
        if (Nearest(drops, from, Live) is { } drop)
        {
            return drop;
        }

        if (Nearest(heaps, from, Open) is { } heap)
        {
            return heap;
        }

        if (Nearest(chunks, from, Live) is { } chunk)
        {
            return chunk;
        }

        for (var i = 0; i < bays.Count; i++)
        {
            if (bays[i].IsLive && !(bays[i].Fronttrigger && bays[i].Backtrigger))
            {
                return bays[i].Object;
            }
        }

        return Nearest(receivers, from, Live) ?? Nearest(finishes, from, Live) ?? Nearest(pickups, from, Live);
    }

    private void Collect(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            switch (c)
            {
                case RedstoneladlePicup or LadlePickup or Lastcollider or Redstonelastcollider: drops.Add(o); break;
                case StoneHeap or SandHeap: heaps.Add(o); break;
                case StonesDestroy: chunks.Add(o); break;
                case FinishTag bay: bays.Add(bay); break;
                case Sandupfinishtag: receivers.Add(o); break;
                case LevelFinish or Level10Finish: finishes.Add(o); break;
                case Helthbarfull: pickups.Add(o); break;
                default: break;
            }
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            Collect(o.GetChild(i));
        }
    }

    private static bool Live(SceneObject o) => o.ActiveInHierarchy;

    private static bool Open(SceneObject o) => o.ActiveInHierarchy && o.Get<BoxCollider>() is not { Enabled: false };

    private static SceneObject? Nearest(List<SceneObject> candidates, Vector3 from, Func<SceneObject, bool> usable)
    {
        SceneObject? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var o = candidates[i];
            if (!usable(o))
            {
                continue;
            }

            var d = Vector3.DistanceSquared(o.Transform.Position, from);
            if (d < bestDistance)
            {
                (best, bestDistance) = (o, d);
            }
        }

        return best;
    }
}
