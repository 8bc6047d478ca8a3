using System.Numerics;
using Groundwork.Platform.Objects;
using Jitter2;
using Jitter2.Collision;
using JitterWorld = Jitter2.World;

namespace Groundwork.Platform.Physics;

/// <summary>
/// Runs the rigid bodies and colliders of the world. Each fixed step it brings the simulation in
/// line with the scene (what takes part, where kinematic bodies and static boxes now are), steps it,
/// writes moving bodies back to their objects, then reports trigger and collision contacts. The
/// scene is sampled at each step: changes made between two steps take effect together at the next.
/// </summary>
public sealed class PhysicsSystem : IWorldSystem, IDisposable
{
    private readonly JitterWorld world = new();
    private readonly List<PhysicsBody> bodies = [];
    private readonly List<PhysicsCollider> colliders = [];
    private readonly Dictionary<ulong, PhysicsCollider> byShape = [];
    private readonly ShapeQuery query = new();
    private readonly TriggerTracker triggers = new();
    private readonly CollisionTracker collisions = new();
    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private PhysicsBody? rayIgnore;
    private int nextColliderId;
    private int stepCount;

    public PhysicsSystem()
    {
        // Replays and walkthroughs depend on bit-identical runs in every process.
        world.SolveMode = SolveMode.Deterministic;
        world.Gravity = new Vector3(0f, -9.81f, 0f).ToJitter();
        world.BroadPhaseFilter = new NestedBodyFilter();
        rayFilter = AcceptRayCandidate;
    }

    public Vector3 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToJitter();
    }

    internal JitterWorld Simulation => world;

    public void OnComponentAdded(Component component)
    {
        switch (component)
        {
            case RigidBody { Body.InSystem: false } body:
                body.Body.InSystem = true;
                bodies.Add(body.Body);
                break;
            case BoxCollider { Record: null } collider:
                collider.Record = new PhysicsCollider(collider, nextColliderId++);
                colliders.Add(collider.Record);
                break;
            default:
                break;
        }
    }

    // Active flags and removals are read at the next step, which also reports the contacts they end.
    public void OnActiveChanged(SceneObject root, bool active)
    {
    }

    public void OnRemoved(SceneObject removed)
    {
    }

    public void FixedStep(float dt)
    {
        SyncBodies(dt);
        SyncColliders();
        foreach (var body in bodies)
        {
            body.SettleMass();
            body.ApplyForces(dt);
        }

        world.Step(dt, multiThread: false);
        stepCount++;
        foreach (var body in bodies)
        {
            body.WriteBack(stepCount);
        }

        triggers.Detect(colliders, world.DynamicTree, query);
        collisions.Detect(world, byShape, bodies, query);
        triggers.Report();
        collisions.Report();
    }

    /// <summary>
    /// The nearest solid collider along a ray, within <paramref name="maxDistance"/>; triggers are not
    /// hit, nor <paramref name="ignore"/> and the bodies nested in it.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, RigidBody? ignore, out RayHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 0f) || !(maxDistance > 0f))
        {
            return false;
        }

        var unit = direction / length;
        rayIgnore = ignore?.Body;
        var found = world.DynamicTree.RayCast(
            origin.ToJitter(), unit.ToJitter(), maxDistance, rayFilter, null, out var proxy, out var normal, out var lambda);
        rayIgnore = null;
        if (!found || proxy is not ColliderShape shape)
        {
            return false;
        }

        var collider = shape.Collider;
        hit = new RayHit(origin + (unit * lambda), normal.ToNumerics(), lambda, collider.Component, collider.Owner?.Component);
        return true;
    }

    public void Clear()
    {
        world.Clear();
        foreach (var body in bodies)
        {
            body.Forget();
        }

        foreach (var collider in colliders)
        {
            collider.Component.Record = null;
        }

        bodies.Clear();
        colliders.Clear();
        byShape.Clear();
        triggers.Clear();
        collisions.Clear();
    }

    public void Dispose() => world.Dispose();

    private void SyncBodies(float dt)
    {
        var kept = 0;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.SyncBeforeStep(world, dt);
            if (body.Object.IsRemoved)
            {
                body.InSystem = false;
                continue;
            }

            bodies[kept++] = body;
        }

        bodies.RemoveRange(kept, bodies.Count - kept);
    }

    private void SyncColliders()
    {
        var kept = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            collider.SyncBeforeStep(world, byShape, query);
            if (collider.Component.Object.IsRemoved)
            {
                collider.Component.Record = null;
                continue;
            }

            colliders[kept++] = collider;
        }

        colliders.RemoveRange(kept, colliders.Count - kept);
    }

    private bool AcceptRayCandidate(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape { Collider: var c }
        && c.Component is { IsLive: true, IsTrigger: false }
        && (rayIgnore is null || c.Owner is null || !rayIgnore.Encloses(c.Owner));
}
