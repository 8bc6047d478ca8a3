using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// Raylib materials that draw with one of our shaders. Raylib's own unloading of a material also
/// unloads its shader and textures, which several materials here share, so only the material's own
/// list of maps is freed; the owner unloads the shader once.
/// </summary>
internal static class ShaderMaterials
{
    public static Material Create(Shader shader)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    public static unsafe void Free(Material material) => Raylib.MemFree(material.Maps);
}
