using Jitter2.Collision;

namespace Groundwork.Platform.Physics;

/// <summary>
/// Keeps a body from colliding with the bodies nested in it (a bucket with a body of its own on a
/// machine's arm): they are one machine, and their boxes meet at every joint.
/// </summary>
internal sealed class NestedBodyFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not ColliderShape { Collider.Owner: { } a }
        || proxyB is not ColliderShape { Collider.Owner: { } b }
        || !a.IsRelatedTo(b);
}
