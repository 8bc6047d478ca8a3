using System.Numerics;
using Groundwork.Machine.Driving;
using Groundwork.Machine.Zones;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scripting;

namespace Groundwork.Machine.Markers;

/// <summary>
/// The ring round the excavator's bucket: <see cref="Lit"/> shows while the bucket is inside or
/// over the box of an open <see cref="BucketZone"/> (lower it here to dig, or to pour), otherwise
/// <see cref="Loaded"/> shows while <see cref="Load"/> (the load in the bucket) does; an empty
/// bucket away from every zone shows neither. The bucket is this script's object. The zones are
/// looked up in the scene once a second, so heaps a scene builds afresh (free play's refilled pit)
/// are found too. Neither shows while another machine than the bucket's is in use.
/// </summary>
public sealed class BucketZoneRing : Script
{
    /// <summary>How far above a zone's box the bucket still counts as over it, in metres.</summary>
    public const float Reach = 4f;

    private const float LookUpEvery = 1f;

    public SceneObject? Lit;
    public SceneObject? Loaded;
    public SceneObject? Load;

    private readonly List<BoxCollider> zones = [];
    private readonly List<BucketZone> found = [];
    private float sinceLookUp;
    private SceneObject? machine;

    /// <summary>Whether the bucket was in or over an open zone at the last frame.</summary>
    public bool OverZone { get; private set; }

    protected override void OnStart()
    {
        machine = MachineInUse.Of(Object);
        LookUp();
    }

    protected override void OnFrame()
    {
        sinceLookUp += World.Clock.UnscaledDeltaTime;
        if (sinceLookUp >= LookUpEvery)
        {
            LookUp();
        }

        var inUse = MachineInUse.Is(machine);
        OverZone = inUse && FindZone();
        Show(Lit, OverZone);
        Show(Loaded, inUse && !OverZone && Load is { ActiveSelf: true });
    }

    private bool FindZone()
    {
        var bucket = Transform.Position;
        for (var i = 0; i < zones.Count; i++)
        {
            var zone = zones[i];
            if (zone.IsLive && Over(zone, zone.Transform.InverseTransformPoint(bucket)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a point in the zone's own space lies in its box or in the column above it.</summary>
    private static bool Over(BoxCollider zone, Vector3 p)
    {
        var half = zone.Size * 0.5f;
        var d = p - zone.Center;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Z) <= half.Z && d.Y >= -half.Y && d.Y <= half.Y + Reach;
    }

    private void LookUp()
    {
        sinceLookUp = 0f;
        zones.Clear();
        found.Clear();
        SceneQuery.Components(World, found);
        for (var i = 0; i < found.Count; i++)
        {
            if (found[i].Object.Get<BoxCollider>() is { } box)
            {
                zones.Add(box);
            }
        }
    }

    private static void Show(SceneObject? o, bool shown)
    {
        if (o is not null && o.ActiveSelf != shown)
        {
            o.SetActive(shown);
        }
    }
}
