namespace Groundwork.Ambient;

/// <summary>A scrolling surface (water): half a texture a second downwards unless the scene says otherwise.</summary>
public sealed class offsetrenderAnim : TextureScroller
{
    public offsetrenderAnim()
    {
        scrolly = -0.5f;
    }
}
