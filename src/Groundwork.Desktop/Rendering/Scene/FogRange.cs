using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// The fog as the scene's shaders take it: where it starts and one over its depth, so a shader works
/// a point's fog with one subtraction and one multiplication. A fog that ends no further than it
/// starts never thickens. The lit and the unlit passes share it, so the land's fog meets the site's.
/// </summary>
internal static class FogRange
{
    public static Vector2 Of(SceneLighting lighting)
    {
        var end = lighting.FogEnd > lighting.FogStart ? lighting.FogEnd : float.MaxValue;
        return new Vector2(lighting.FogStart, 1f / (end - lighting.FogStart));
    }
}
