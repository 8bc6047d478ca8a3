/*
 * Builds small worlds and runs SceneCollector over their root objects, then reads the renderers,
 * camera and lighting it gathered. One test covers which renderers count as live and where they
 * are placed; the other covers how a single camera and light are chosen. Collect can be called
 * again on the same collector, and its results then describe only the latest roots.
 */
using System.Numerics;
using Groundwork.Desktop.Rendering.Scene;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Desktop.Rendering;

public class SceneCollectorTests
{
    private static readonly Mesh Triangle = new(
        "triangle",
        [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
        [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        [Vector2.Zero, Vector2.UnitX, Vector2.UnitY],
        [Colour.White, Colour.White, Colour.White],
        [0, 1, 2]);

    [Fact]
    public void Collects_live_renderers_at_their_world_transform_and_skips_hidden_ones()
    {
        SceneObject? arm = null;
        var t = new TestWorld().Open("S", w =>
        {
            var machine = w.Create("Machine");
            machine.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
            machine.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            arm = w.Create("Arm", machine);
            arm.Transform.LocalPosition = new Vector3(0f, 1f, 2f);
            arm.Add(new MeshRenderer(Triangle));

            // Wheel and its renderer are left switched on; only the parent is inactive. Hidden is
            // the other case: an active object whose renderer is disabled.
            var parked = w.Create("Parked");
            parked.SetActive(false);
            w.Create("Wheel", parked).Add(new MeshRenderer(Triangle));
            w.Create("Hidden").Add(new MeshRenderer(Triangle)).Enabled = false;
        });
        var collector = new SceneCollector();

        collector.Collect(t.World.Roots);

        var item = Assert.Single(collector.Renderers);
        Assert.Same(arm, item.Renderer.Object);
        Assert.Equal(arm!.Transform.WorldMatrix, item.World);
        // The parent's 90 degree yaw turns the arm's local +Z into world +X, so (0, 1, 2) becomes
        // (2, 1, 0), and adding the parent's 10 along X gives (12, 1, 0).
        var corner = item.World.Translation;
        Assert.Equal(12f, corner.X, 4);
        Assert.Equal(1f, corner.Y, 4);
        Assert.Equal(0f, corner.Z, 4);
        Assert.Equal(WorldBounds.Of(Triangle.Bounds, item.World), item.Bounds);
    }

    [Fact]
    public void Finds_the_first_live_camera_and_lighting_or_falls_back_to_default_light()
    {
        Camera? live = null;
        SceneLighting? dusk = null;
        var t = new TestWorld().Open("S", w =>
        {
            // The disabled camera is created first, so taking the first camera without checking
            // Enabled would fail here.
            w.Create("Off").Add(new Camera()).Enabled = false;
            live = w.Create("Eye").Add(new Camera());
            w.Create("Second").Add(new Camera());
            dusk = w.Create("Dusk").Add(new SceneLighting { FogEnd = 90f });
            w.Create("Noon").Add(new SceneLighting());
        });
        var collector = new SceneCollector();

        collector.Collect(t.World.Roots);
        Assert.Same(live, collector.Camera);
        Assert.Same(dusk, collector.Lighting);

        // The same collector is used again on a scene without camera or light, so anything kept
        // from the first pass would show up. Lighting falls back to a default instance, while
        // Camera becomes null.
        var empty = new TestWorld().Open("Menu", w => w.Create("Canvas"));
        collector.Collect(empty.World.Roots);
        Assert.Null(collector.Camera);
        Assert.Equal(new SceneLighting().FogEnd, collector.Lighting.FogEnd);
    }
}
