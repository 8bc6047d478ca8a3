using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>Makes a prop solid: a box collider the size of its own mesh, so the machine cannot drive through it.</summary>
public static class BoundsCollider
{
    public static SceneObject Solidify(this SceneObject o)
    {
        var bounds = o.Get<MeshRenderer>()!.Mesh.Bounds;
        o.Add(new BoxCollider { Size = bounds.Size, Center = bounds.Centre });
        return o;
    }
}
