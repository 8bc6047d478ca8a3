using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>Makes a prop solid: a static box round its own mesh, so the machine cannot drive through it.</summary>
public static class BoundsCollider
{
    public static SceneObject Add(SceneObject prop)
    {
        var bounds = prop.Get<MeshRenderer>()!.Mesh.Bounds;
        prop.Add(new BoxCollider { Size = bounds.Size, Center = bounds.Centre });
        return prop;
    }
}
