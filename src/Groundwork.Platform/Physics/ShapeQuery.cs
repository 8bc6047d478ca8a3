/*
 * Runs a box query on the simulation's tree and keeps the matches until the next run clears them,
 * so callers sharing one instance must finish reading before another query.
 */
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Groundwork.Platform.Physics;

/// <summary>Collects the collider shapes whose bounds touch a box, into one reused list.</summary>
internal sealed class ShapeQuery
{
    private readonly List<ColliderShape> results = [];

    public int Count => results.Count;

    public ColliderShape this[int index] => results[index];

    public void Run(DynamicTree tree, in JBoundingBox box)
    {
        results.Clear();
        // The struct holds a reference to the list, so what the tree adds lands in results.
        var sink = new Sink(results);
        tree.Query(ref sink, box);
    }

    private readonly struct Sink(List<ColliderShape> into) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            if (item is ColliderShape shape)
            {
                into.Add(shape);
            }
        }
    }
}
