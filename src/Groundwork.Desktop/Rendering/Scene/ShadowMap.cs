using Groundwork.Desktop.Rendering.Gl;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// The sun's depth pictures: depth-only framebuffers the casters are drawn into from the sun's view
/// with a shader that does nothing but place vertices; the lit pass samples the finished one as its
/// second texture. There are two, used in turn: each frame's casters are drawn into the spare one
/// for the next frame, so the software rasteriser fills it while it works on the rest of the
/// frame instead of stopping the frame until it is done. Shadows trail their casters by a frame.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 2048;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        void main()
        {
        }
        """;

    private readonly RenderTexture2D[] targets = new RenderTexture2D[2];
    private readonly SunView[] views = new SunView[2];
    private readonly Material material;
    private int finished = -1;

    public ShadowMap()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        material = ShaderMaterials.Create(shader);
        IsValid = Raylib.IsShaderValid(shader);
        for (var i = 0; i < targets.Length; i++)
        {
            targets[i] = LoadTarget(out var complete);
            IsValid &= complete;
        }
    }

    public bool IsValid { get; }

    /// <summary>Whether a finished map is there to sample.</summary>
    public bool HasMap => finished >= 0;

    /// <summary>The finished map; only meaningful while <see cref="HasMap"/>.</summary>
    public Texture2D Texture => targets[Math.Max(finished, 0)].Depth;

    /// <summary>The sun's view the finished map was drawn from.</summary>
    public SunView View => views[Math.Max(finished, 0)];

    /// <summary>Forgets the finished map (a new scene, or shadows switched off), so none is sampled until the next is drawn.</summary>
    public void Forget() => finished = -1;

    /// <summary>Draws the casters' depth as the sun sees them into the spare map, which then becomes the finished one.</summary>
    public void Render(List<DrawItem> casters, GpuMeshes meshes, in SunView sun)
    {
        var next = finished == 0 ? 1 : 0;
        Raylib.BeginTextureMode(targets[next]);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.SetMatrixProjection(RaylibMatrix.ToRaylib(sun.Projection));
        Rlgl.SetMatrixModelView(RaylibMatrix.ToRaylib(sun.View));
        for (var i = 0; i < casters.Count; i++)
        {
            var item = casters[i];
            if (meshes.TryGet(item.Renderer.Mesh, out var mesh))
            {
                Raylib.DrawMesh(mesh, material, RaylibMatrix.ToRaylib(item.World));
            }
        }

        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
        views[next] = sun;
        finished = next;
    }

    public void Dispose()
    {
        // Unloading a framebuffer deletes its depth texture with it.
        foreach (var target in targets)
        {
            Rlgl.UnloadFramebuffer(target.Id);
        }

        Raylib.UnloadShader(material.Shader);
        ShaderMaterials.Free(material);
    }

    private static RenderTexture2D LoadTarget(out bool complete)
    {
        var id = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        complete = id != 0 && depth != 0 && Rlgl.FramebufferComplete(id);
        var texture = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        return new RenderTexture2D { Id = id, Texture = texture, Depth = texture };
    }
}
