using System.Numerics;
using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Platform.Rendering;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// Draws what shows its own colour unlit and wears no texture (the land round a site, whose light is
/// painted into it, and the glowing lamps, markers and pickups): each vertex takes its fog there, so
/// a pixel costs no more than reading out a blended colour, as the sky's do. The land fills much of
/// the picture above the site, where the lit pass's texture and fog lookups per pixel cost a
/// software rasteriser dearly. The colours come out as the lit pass gives an emissive surface.
/// </summary>
internal sealed class UnlitPass : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 colDiffuse;
        uniform vec3 fogColour;
        uniform vec2 fogRange;
        uniform vec3 eye;
        out vec4 colour;
        void main()
        {
            vec4 c = vertexColor * colDiffuse;
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            float fog = clamp((length(eye - world) - fogRange.x) * fogRange.y, 0.0, 1.0);
            colour = vec4(sqrt(mix(c.rgb * c.rgb, fogColour, fog)), c.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 colour;
        out vec4 finalColor;
        void main()
        {
            finalColor = colour;
        }
        """;

    private readonly Raylib_cs.Material material;
    private readonly int fogColourLocation;
    private readonly int fogRangeLocation;
    private readonly int eyeLocation;

    public UnlitPass()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = Raylib.IsShaderValid(shader);
        material = ShaderMaterials.Create(shader);
        fogColourLocation = Raylib.GetShaderLocation(shader, "fogColour");
        fogRangeLocation = Raylib.GetShaderLocation(shader, "fogRange");
        eyeLocation = Raylib.GetShaderLocation(shader, "eye");
    }

    public bool IsValid { get; }

    /// <summary>Whether a renderer's look is drawn here rather than by the lit pass.</summary>
    public static bool Draws(Platform.Rendering.Material look) => look.Emissive && look.Texture is null;

    /// <summary>Sets the frame's fog and eye, as the lit pass has them.</summary>
    public void BeginFrame(SceneLighting lighting, Vector3 eye)
    {
        Set(fogColourLocation, ShaderColours.Linear(lighting.FogColour), ShaderUniformDataType.Vec3);
        Set(fogRangeLocation, FogRange.Of(lighting), ShaderUniformDataType.Vec2);
        Set(eyeLocation, eye, ShaderUniformDataType.Vec3);
    }

    public unsafe void Draw(in Mesh mesh, in DrawItem item)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = item.Renderer.Material.Colour.ToRaylib();
        Raylib.DrawMesh(mesh, material, RaylibMatrix.ToRaylib(item.World));
    }

    public void Dispose()
    {
        Raylib.UnloadShader(material.Shader);
        ShaderMaterials.Free(material);
    }

    private void Set<T>(int location, T value, ShaderUniformDataType type)
        where T : unmanaged => Raylib.SetShaderValue(material.Shader, location, value, type);
}
