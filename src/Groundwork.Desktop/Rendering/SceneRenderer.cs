using Groundwork.Platform.Objects;

namespace Groundwork.Desktop.Rendering;

/// <summary>Draws the open scene's 3D world between the sky and the UI.</summary>
internal sealed class SceneRenderer
{
    public void Draw(World world, CanvasViewport view)
    {
    }
}
