using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Rendering;

/// <summary>The eye of a 3D scene: its object's world transform, looking along its forward (+Z).</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 55f;

    public float Near { get; set; } = 0.2f;

    public float Far { get; set; } = 600f;
}
