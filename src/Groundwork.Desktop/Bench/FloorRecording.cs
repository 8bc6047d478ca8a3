using System.Numerics;
using Groundwork.Desktop.Rendering.Scene;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Desktop.Bench;

/// <summary>
/// What the 3D view held on every frame of a run: the camera and where it stood, the lighting, and
/// every live renderer with its world transform. Played back, it draws the same frames with no
/// scripts, physics or UI behind them: the renderer's floor.
/// </summary>
internal sealed class FloorRecording : IFrameWatcher
{
    private readonly List<Frame> frames = [];
    private readonly List<Placed> placed = [];
    private readonly SceneCollector collector = new();

    public FloorRecording(TextureLibrary textures) => Textures = textures;

    /// <summary>The textures the recorded materials name.</summary>
    public TextureLibrary Textures { get; }

    public int FrameCount => frames.Count;

    /// <summary>Records the view the collector found at the end of a frame, with the scene open then.</summary>
    public void Add(string? scene, SceneCollector view)
    {
        var renderers = view.Renderers;
        frames.Add(new Frame(scene, view.Camera, view.CameraWorld, view.Lighting, placed.Count, renderers.Count));
        for (var i = 0; i < renderers.Count; i++)
        {
            placed.Add(new Placed(renderers[i].Renderer, renderers[i].World));
        }
    }

    /// <summary>Loads frame <paramref name="index"/> into <paramref name="view"/>; returns the scene that was open.</summary>
    public string? Load(int index, SceneCollector view)
    {
        var frame = frames[index];
        view.Begin(frame.Camera, frame.CameraWorld, frame.Lighting);
        for (var i = frame.First; i < frame.First + frame.Count; i++)
        {
            view.Add(placed[i].Renderer, placed[i].World);
        }

        return frame.Scene;
    }

    /// <summary>Records the world's 3D view as it stands at the end of a frame.</summary>
    public void AfterFrame(World world)
    {
        collector.Collect(world.Roots, world.System<PoseHistory>());
        Add(world.OpenScene, collector);
    }

    private readonly record struct Frame(string? Scene, Camera? Camera, Matrix4x4 CameraWorld, SceneLighting Lighting, int First, int Count);

    private readonly record struct Placed(MeshRenderer Renderer, Matrix4x4 World);
}
