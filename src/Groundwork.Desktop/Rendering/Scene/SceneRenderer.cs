using System.Numerics;
using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// Draws the open scene's 3D world over the whole window when it has a live camera: every renderer
/// inside the view, sorted so draws that share a texture run together, nearest first (so hidden
/// pixels are skipped early), then the sky into what is left, then see-through ones, furthest first;
/// then the sun's shadow map for the next frame. Renderers outside the view, past the far plane or
/// past the end of the fog are skipped, and so are casters whose shadow cannot reach the view.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>The width of the sun's box, centred a third of its width ahead of the camera.</summary>
    private const float ShadowBox = 120f;

    /// <summary>How far along the sunlight a caster's shadow is followed when asking whether it falls into view.</summary>
    private const float ShadowLength = 60f;

    private static readonly Comparison<DrawItem> ByOrder = static (a, b) => a.Order.CompareTo(b.Order);

    private readonly SceneCollector collector = new();
    private readonly List<DrawItem> visible = [];
    private readonly List<DrawItem> casters = [];
    private readonly GpuMeshes meshes;
    private readonly SceneTextures textures;
    private readonly LitPass lit = new(lamps: false);
    private readonly LitPass lampLit = new(lamps: true);
    private readonly UnlitPass unlit = new();
    private readonly ShadowMap shadows = new();
    private readonly SkyDome sky = new();
    private readonly BackdropTarget backdrop = new();
    private Camera? lastCamera;
    private RenderTexture2D? into;

    public SceneRenderer(GameLog log)
    {
        meshes = new GpuMeshes(log);
        textures = new SceneTextures(log);
    }

    /// <summary>Whether the last view drawn was a camera behind a screen of UI (<see cref="Camera.Backdrop"/>).</summary>
    public bool ShowedBackdrop { get; private set; }

    /// <summary>Draws the 3D view; false when the open scene has no live camera, and nothing was drawn.</summary>
    public bool Draw(World world, CanvasViewport view)
    {
        collector.Collect(world.Roots, world.System<PoseHistory>());
        return Draw(collector, world.Textures, view);
    }

    /// <summary>Draws the view of <paramref name="world"/>'s first live camera into <paramref name="target"/>, without shadows; false when it has no camera.</summary>
    public bool DrawInto(World world, TextureLibrary library, RenderTexture2D target)
    {
        collector.Collect(world.Roots, world.System<PoseHistory>());
        into = target;
        try
        {
            return Draw(collector, library, CanvasViewport.Fit(target.Texture.Width, target.Texture.Height));
        }
        finally
        {
            into = null;
        }
    }

    /// <summary>Draws a view already collected (or played back); false when it has no camera, and nothing was drawn.</summary>
    public bool Draw(SceneCollector scene, TextureLibrary library, CanvasViewport view)
    {
        if (scene.Camera is not { } camera || !lit.IsValid)
        {
            ShowedBackdrop = false;
            return false;
        }

        ShowedBackdrop = camera.Backdrop;

        var lighting = scene.Lighting;
        var cameraWorld = scene.CameraWorld;
        var far = FarPlane(camera, lighting);
        var near = Math.Clamp(camera.Near, 0.01f, far * 0.5f);
        var viewMatrix = ViewMatrices.ViewOf(cameraWorld);
        var fieldOfView = Math.Clamp(camera.FieldOfView, 1f, 170f);
        var projection = ViewMatrices.Perspective(fieldOfView, (float)view.RenderWidth / view.RenderHeight, near, far);
        var sun = SunView.Fit(lighting.SunDirection, SunView.FocusAhead(cameraWorld, ShadowBox / 3f), ShadowBox, ShadowMap.Size);
        // A backdrop or a picture is drawn into a target of its own, so it draws no shadow map between.
        var castShadows = lighting.Shadows && shadows.IsValid && !camera.Backdrop && into is null;

        if (camera != lastCamera || !castShadows)
        {
            shadows.Forget();
            lastCamera = camera;
        }

        var shadowReach = castShadows ? SunView.Travel(lighting.SunDirection) * ShadowLength : Vector3.Zero;
        Sort(scene.Renderers, library, new Frustum(viewMatrix * projection), new Frustum(sun.ViewProjection), shadowReach, cameraWorld.Translation, far);

        // The first frame of a view waits for its own shadow map; later ones use the one drawn during the frame before.
        if (castShadows && !shadows.HasMap)
        {
            shadows.Render(casters, meshes, sun);
        }

        if (into is { } picture)
        {
            Raylib.BeginTextureMode(picture);
        }
        else if (camera.Backdrop)
        {
            backdrop.Begin(view);
        }

        Raylib.ClearBackground(lighting.FogColour.ToRaylib());
        scene.Lights.Choose(cameraWorld.Translation, far);
        DrawWorld(viewMatrix, projection, lighting, scene.Lights, cameraWorld.Translation, castShadows);
        if (into is not null)
        {
            Raylib.EndTextureMode();
        }
        else if (camera.Backdrop)
        {
            backdrop.End(view);
        }

        if (castShadows)
        {
            shadows.Render(casters, meshes, sun);
        }

        return true;
    }

    public void Dispose()
    {
        backdrop.Dispose();
        sky.Dispose();
        shadows.Dispose();
        unlit.Dispose();
        lampLit.Dispose();
        lit.Dispose();
        textures.Dispose();
        meshes.Dispose();
    }

    private static float FarPlane(Camera camera, SceneLighting lighting)
    {
        var far = Math.Max(camera.Far, 1f);
        return lighting.FogEnd > lighting.FogStart && lighting.FogEnd > 0 ? Math.Min(far, lighting.FogEnd) : far;
    }

    /// <summary>
    /// Sorts this frame's renderers into the visible ones, in draw order, and the shadow casters: those
    /// inside the sun's box whose shadow, followed <paramref name="shadowReach"/> along the sunlight,
    /// can fall into view. No casters at all when the reach is zero.
    /// </summary>
    private void Sort(List<DrawItem> all, TextureLibrary library, in Frustum eye, in Frustum sunBox, Vector3 shadowReach, Vector3 eyePosition, float far)
    {
        visible.Clear();
        casters.Clear();

        // Grown once to the scene's size up front, rather than part way through a turn of the camera.
        visible.EnsureCapacity(all.Count);
        casters.EnsureCapacity(all.Count);
        meshes.BeginFrame();
        for (var i = 0; i < all.Count; i++)
        {
            var item = all[i];
            var renderer = item.Renderer;

            // Every live renderer's mesh is uploaded and kept, seen or not, so turning around never stalls.
            if (!meshes.TryGet(renderer.Mesh, out _))
            {
                continue;
            }

            if (renderer.CastsShadows && shadowReach != Vector3.Zero && sunBox.Intersects(item.Bounds) && eye.Intersects(WorldBounds.Swept(item.Bounds, shadowReach)))
            {
                casters.Add(item);
            }

            if (eye.Intersects(item.Bounds))
            {
                item.Texture = textures.SlotOf(library, renderer.Material.Texture);
                item.Order = DrawOrder(renderer.Material, item.Texture, Vector3.Distance(eyePosition, item.Bounds.Centre) / far);
                visible.Add(item);
            }
        }

        visible.Sort(ByOrder);
    }

    private static bool IsSeeThrough(ulong order) => (order >> 63) != 0;

    /// <summary>The sky fills what the solid world left empty; see-through things are drawn over it.</summary>
    private void DrawSky(SceneLighting lighting, Vector3 eye)
    {
        if (sky.IsValid)
        {
            sky.Light(lighting);
            sky.Draw(eye);
        }
    }

    /// <summary>
    /// Opaque before see-through; the lit before the unlit, so the land round the site, drawn last of
    /// the solid world, shades only the pixels nothing nearer took; then by texture; then nearest
    /// first, or furthest first for see-through.
    /// </summary>
    private ulong DrawOrder(Platform.Rendering.Material material, int textureSlot, float distance)
    {
        var depth = (ulong)(Math.Clamp(distance, 0f, 1f) * 0xFFFFFF);
        if (material.Colour.A < 255)
        {
            return (1UL << 63) | (0xFFFFFFUL - depth);
        }

        var pass = unlit.IsValid && UnlitPass.Draws(material) ? 1UL << 62 : 0UL;
        return pass | ((ulong)textureSlot << 24) | depth;
    }

    private void DrawWorld(in Matrix4x4 viewMatrix, in Matrix4x4 projection, SceneLighting lighting, SceneLights lamps, Vector3 eye, bool castShadows)
    {
        Rlgl.DrawRenderBatchActive();
        var screenProjection = Rlgl.GetMatrixProjection();
        var screenModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(RaylibMatrix.ToRaylib(projection));
        Rlgl.SetMatrixModelView(RaylibMatrix.ToRaylib(viewMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        var shadowMap = shadows.Texture;
        var pass = lamps.Count > 0 && lampLit.IsValid ? lampLit : lit;
        pass.BeginFrame(lighting, lamps, eye, shadows.View, shadowMap, castShadows && shadows.HasMap);
        if (unlit.IsValid)
        {
            unlit.BeginFrame(lighting, eye);
        }

        var mirrored = false;
        var skyDrawn = false;
        for (var i = 0; i < visible.Count; i++)
        {
            var item = visible[i];
            if (!skyDrawn && IsSeeThrough(item.Order))
            {
                DrawSky(lighting, eye);
                skyDrawn = true;
            }

            if (!meshes.TryGet(item.Renderer.Mesh, out var mesh))
            {
                continue;
            }

            // A mirroring transform turns the triangles' winding over; cull the other side for it.
            var flip = item.World.GetDeterminant() < 0;
            if (flip != mirrored)
            {
                Rlgl.SetCullFace(flip ? 0 : 1);
                mirrored = flip;
            }

            if (unlit.IsValid && UnlitPass.Draws(item.Renderer.Material))
            {
                unlit.Draw(mesh, item);
            }
            else
            {
                pass.Draw(mesh, item, textures, shadowMap);
            }
        }

        if (mirrored)
        {
            Rlgl.SetCullFace(1);
        }

        if (!skyDrawn)
        {
            DrawSky(lighting, eye);
        }

        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
    }
}
