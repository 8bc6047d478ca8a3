using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Rendering;

/// <summary>Draws a mesh at its object's world transform with its material; the enabled flag shows or hides it.</summary>
public sealed class MeshRenderer(Mesh mesh, Material? material = null) : Component
{
    public Mesh Mesh { get; set; } = mesh;

    public Material Material { get; set; } = material ?? new Material();

    public bool CastsShadows { get; set; } = true;
}
