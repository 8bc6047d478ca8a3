using System.Numerics;
using Groundwork.Cameras;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>Small helpers the model builders share: objects that show a mesh, and the materials they wear.</summary>
public static class ModelParts
{
    /// <summary>A new object under <paramref name="parent"/> at a local position, showing <paramref name="mesh"/>.</summary>
    public static SceneObject Shown(World world, string name, SceneObject? parent, Mesh mesh, Material material, Vector3 position = default)
    {
        var o = Empty(world, name, parent, position);
        o.Add(new MeshRenderer(mesh, material));
        return o;
    }

    /// <summary>Lets the chase camera see <paramref name="o"/> as a box the size of its mesh, without giving the machines anything new to meet.</summary>
    public static SceneObject SeenByCamera(SceneObject o)
    {
        o.Add(CameraBlocker.Around(o.Get<MeshRenderer>()!.Mesh.Bounds));
        return o;
    }

    public static SceneObject Empty(World world, string name, SceneObject? parent, Vector3 position = default)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = position;
        return o;
    }

    /// <summary>Glossy machine paint; the mesh's vertex colours carry the paint and the dark detail.</summary>
    public static Material Paint() => new() { Shine = 0.45f };

    /// <summary>Dull surfaces: rubber, stone, cloth.</summary>
    public static Material Matt() => new() { Shine = 0.05f };

    /// <summary>A surface wearing one of the game's textures, repeating every <paramref name="metresPerRepeat"/> metres.</summary>
    public static Material Textured(string texture, float metresPerRepeat, float shine = 0.05f) => new()
    {
        Texture = texture,
        TextureScale = new Vector2(1f / metresPerRepeat),
        Shine = shine,
    };

    /// <summary>Lamps and markings that light themselves.</summary>
    public static Material Glow() => new() { Emissive = true, Shine = 0f };
}
