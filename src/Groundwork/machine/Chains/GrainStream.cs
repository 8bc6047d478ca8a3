using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scripting;

namespace Groundwork.Machine.Chains;

/// <summary>
/// Sand pouring off a tipped bed as a stream of grains: its children are a fixed pool of grains,
/// thrown from <see cref="Spout"/> at <see cref="Flow"/> times <see cref="Rate"/> a second. Each
/// falls, comes to rest where it lands and lies there a while, so a pour builds a small pile below
/// the tail; the oldest grain is thrown again when the pool runs out.
/// </summary>
public sealed class GrainStream : Script
{
    public const float Gravity = 9.81f;
    public const float RestSeconds = 4f;

    private const float Floor = 0.06f;

    private Vector3[] velocity = [];
    private float[] restLeft = [];
    private bool[] flying = [];
    private int next;
    private float owed;
    private uint seed = 2463534242u;

    /// <summary>Where grains leave the bed; its forward (+Z) is the way they are thrown.</summary>
    public Transform? Spout { get; set; }

    /// <summary>
    /// A pile the pour lands on where it lies under the stream (a receiver's fill, growing as the sand
    /// arrives): grains over its footprint come to rest on its top, not on the ground beneath it.
    /// </summary>
    public MeshRenderer? Catch { get; set; }

    /// <summary>Grains a second at a full pour.</summary>
    public float Rate { get; set; } = 45f;

    /// <summary>How hard the sand is pouring, 0 (not at all) to 1; the bed's load sets it each frame.</summary>
    public float Flow { get; set; }

    protected override void OnFirstActive()
    {
        var count = Object.ChildCount;
        velocity = new Vector3[count];
        restLeft = new float[count];
        flying = new bool[count];
        for (var i = 0; i < count; i++)
        {
            Object.GetChild(i).SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        var dt = World.Clock.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        owed += Flow * Rate * dt;
        while (owed >= 1f && Spout is not null && velocity.Length > 0)
        {
            owed -= 1f;
            Throw(next);
            next = (next + 1) % velocity.Length;
        }

        if (Flow <= 0f)
        {
            owed = 0f;
        }

        for (var i = 0; i < velocity.Length; i++)
        {
            Move(i, dt);
        }
    }

    private void Throw(int i)
    {
        var grain = Object.GetChild(i);
        var across = Spout!.Right * (Spread() * 1.1f);
        grain.Transform.Position = Spout.Position + across + new Vector3(0f, Spread() * 0.15f, 0f);
        velocity[i] = (Spout.Forward * (2.8f + (Spread() * 0.6f))) + (Spout.Right * (Spread() * 0.5f));
        grain.Transform.LocalScale = new Vector3(0.8f + (Spread() * 0.35f));
        flying[i] = true;
        restLeft[i] = RestSeconds;
        grain.SetActive(true);
    }

    private void Move(int i, float dt)
    {
        if (!flying[i])
        {
            if (restLeft[i] > 0f)
            {
                restLeft[i] -= dt;
                if (restLeft[i] <= 0f)
                {
                    Object.GetChild(i).SetActive(false);
                }
            }

            return;
        }

        var t = Object.GetChild(i).Transform;
        velocity[i].Y -= Gravity * dt;
        var p = t.Position + (velocity[i] * dt);
        var floor = FloorUnder(p);
        if (p.Y <= floor)
        {
            p.Y = floor;
            flying[i] = false;
        }

        t.Position = p;
    }

    private float FloorUnder(Vector3 p)
    {
        if (Catch is not { } pile || !pile.Object.ActiveInHierarchy)
        {
            return Floor;
        }

        var t = pile.Transform;
        var local = t.InverseTransformPoint(p);
        var box = pile.Mesh.Bounds;
        var over = local.X >= box.Min.X && local.X <= box.Max.X && local.Z >= box.Min.Z && local.Z <= box.Max.Z;
        return over ? MathF.Max(Floor, t.TransformPoint(new Vector3(local.X, box.Max.Y, local.Z)).Y) : Floor;
    }

    /// <summary>A number from -1 to 1, the same sequence every run.</summary>
    private float Spread()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return ((seed & 0xFFFF) / 32767.5f) - 1f;
    }
}
