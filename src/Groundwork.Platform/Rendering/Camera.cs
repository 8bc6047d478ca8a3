using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Rendering;

/// <summary>The eye of a 3D scene: its object's world transform, looking along its forward (+Z).</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 55f;

    public float Near { get; set; } = 0.2f;

    public float Far { get; set; } = 600f;

    /// <summary>A slow view behind a screen of UI (the menus' site): a player's window may draw it less often while the UI stands still.</summary>
    public bool Backdrop { get; set; }
}
