using System.Numerics;
using Groundwork.Desktop.Rendering.Scene;
using Groundwork.Platform.Rendering;

namespace Groundwork.Tests.Desktop.Rendering;

public class FrustumTests
{
    // A camera 2 m up at the origin looking along +Z: 60 degrees tall, 16:9, 0.5 to 100 m. At 11 m
    // ahead (the near face of a 2 m box centred 10 m ahead) it reaches 11.29 m to either side and
    // 6.35 m up and down.
    private static readonly Frustum View = new(
        ViewMatrices.ViewOf(Matrix4x4.CreateTranslation(0f, 2f, 0f)) * ViewMatrices.Perspective(60f, 16f / 9f, 0.5f, 100f));

    [Theory]
    [InlineData(0f, 2f, 10f, 1f, true)] // straight ahead
    [InlineData(0f, 2f, -10f, 1f, false)] // behind
    [InlineData(0f, 2f, 0f, 0.2f, false)] // nearer than the near plane
    [InlineData(0f, 2f, 0f, 5f, true)] // the camera stands inside it
    [InlineData(0f, 2f, 150f, 1f, false)] // past the far plane
    [InlineData(0f, 2f, 100.5f, 1f, true)] // reaching back over the far plane
    [InlineData(11f, 2f, 10f, 1f, true)] // reaching in over the side
    [InlineData(13f, 2f, 10f, 1f, false)] // just off the side
    [InlineData(-13f, 2f, 10f, 1f, false)] // just off the other side
    [InlineData(0f, 10f, 10f, 1f, false)] // above
    [InlineData(0f, -6f, 10f, 1f, false)] // below
    public void Keeps_only_boxes_that_reach_into_the_view(float x, float y, float z, float half, bool seen)
    {
        var centre = new Vector3(x, y, z);
        var box = new BoundingBox(centre - new Vector3(half), centre + new Vector3(half));

        Assert.Equal(seen, View.Intersects(box));
    }

    [Fact]
    public void World_bounds_follow_rotation_and_scale()
    {
        var unit = new BoundingBox(new Vector3(-0.5f), new Vector3(0.5f));
        var world = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(5f, 0f, 0f);

        var bounds = WorldBounds.Of(unit, world);

        // A 2 x 1 footprint turned 45 degrees spans (2 + 1) / sqrt(2) both ways.
        var half = 1.5f / MathF.Sqrt(2f);
        Assert.Equal(5f - half, bounds.Min.X, 4);
        Assert.Equal(5f + half, bounds.Max.X, 4);
        Assert.Equal(-half, bounds.Min.Z, 4);
        Assert.Equal(half, bounds.Max.Z, 4);
        Assert.Equal(-0.5f, bounds.Min.Y, 4);
        Assert.Equal(0.5f, bounds.Max.Y, 4);
    }

    [Fact]
    public void A_shadow_behind_the_camera_is_kept_when_the_sunlight_carries_it_into_view()
    {
        var caster = new BoundingBox(new Vector3(-1f, 0f, -12f), new Vector3(1f, 8f, -10f));
        var reach = Vector3.Normalize(new Vector3(0f, -1f, 1f)) * 60f;

        Assert.False(View.Intersects(caster));
        Assert.True(View.Intersects(WorldBounds.Swept(caster, reach)));
        Assert.False(View.Intersects(WorldBounds.Swept(caster, -reach)));
    }
}
