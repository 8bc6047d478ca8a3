using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// Walks the open scene once a frame for what the 3D view needs: the first live camera, the first
/// live lighting, and every live mesh renderer with its world transform and world bounds. World
/// transforms are built top-down as it goes, so each object's is computed once. Reuses its list.
/// </summary>
internal sealed class SceneCollector
{
    private static readonly SceneLighting DefaultLighting = new();

    public List<DrawItem> Renderers { get; } = [];

    public Camera? Camera { get; private set; }

    public Matrix4x4 CameraWorld { get; private set; }

    public SceneLighting Lighting { get; private set; } = DefaultLighting;

    /// <summary>The live lamps met on the walk.</summary>
    public SceneLights Lights { get; } = new();

    private PoseHistory? poses;

    /// <param name="poses">The bodies physics moves, drawn blended between their last two steps; null draws every object as it stands.</param>
    public void Collect(IReadOnlyList<SceneObject> roots, PoseHistory? poses = null)
    {
        this.poses = poses;
        Begin(null, Matrix4x4.Identity, null);
        for (var i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], Matrix4x4.Identity);
        }
    }

    /// <summary>Starts a view by hand (a recorded frame played back): its camera and lighting, no renderers yet.</summary>
    public void Begin(Camera? camera, in Matrix4x4 cameraWorld, SceneLighting? lighting)
    {
        Renderers.Clear();
        Lights.Clear();
        Camera = camera;
        CameraWorld = cameraWorld;
        Lighting = lighting ?? DefaultLighting;
    }

    /// <summary>Adds a renderer drawn at the given world transform.</summary>
    public void Add(MeshRenderer renderer, in Matrix4x4 world) =>
        Renderers.Add(new DrawItem { Renderer = renderer, World = world, Bounds = WorldBounds.Of(renderer.Mesh.Bounds, world) });

    private void Walk(SceneObject o, in Matrix4x4 parentWorld)
    {
        if (!o.ActiveSelf || o.IsRemoved)
        {
            return;
        }

        var world = (poses is null ? o.Transform.LocalMatrix : poses.DrawnLocal(o)) * parentWorld;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled)
            {
                continue;
            }

            switch (c)
            {
                case MeshRenderer r:
                    Add(r, world);
                    break;
                case Camera camera when Camera is null:
                    Camera = camera;
                    CameraWorld = world;
                    break;
                case SceneLighting lighting when ReferenceEquals(Lighting, DefaultLighting):
                    Lighting = lighting;
                    break;
                case PointLight light:
                    Lights.Add(light, world);
                    break;
                default:
                    break;
            }
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            Walk(o.GetChild(i), world);
        }
    }
}
