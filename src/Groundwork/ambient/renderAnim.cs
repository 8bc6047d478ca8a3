namespace Groundwork.Ambient;

/// <summary>A scrolling surface (the conveyor belt): half a texture a second on both axes unless the scene says otherwise.</summary>
public sealed class renderAnim : TextureScroller
{
    public renderAnim()
    {
        scrollx = 0.5f;
        scrolly = 0.5f;
    }
}
