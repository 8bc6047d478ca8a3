using System.Numerics;
using Groundwork.Desktop.Rendering.Gl;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// Where a backdrop camera's view is drawn: a target a quarter of the window's pixels, stretched
/// over the window with smooth filtering. Behind a screen of UI the softness does no harm, and a
/// software rasteriser pays for every pixel.
/// </summary>
internal sealed class BackdropTarget : IDisposable
{
    /// <summary>How many window pixels, across and down, share one of the backdrop's.</summary>
    public const int Divisor = 2;

    private RenderTexture2D target;
    private int width;
    private int height;

    /// <summary>Sends the draws that follow into the target, made or remade for the window's size.</summary>
    public void Begin(CanvasViewport view)
    {
        var w = Math.Max(1, view.RenderWidth / Divisor);
        var h = Math.Max(1, view.RenderHeight / Divisor);
        if (w != width || h != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            width = w;
            height = h;
        }

        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends the target's draws and shows it over the whole window.</summary>
    public void End(CanvasViewport view)
    {
        Raylib.EndTextureMode();

        // A target's rows run bottom-up, so its source is read upside down.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, view.RenderWidth, view.RenderHeight), Vector2.Zero, 0f, Color.White);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (width > 0)
        {
            Raylib.UnloadRenderTexture(target);
            width = 0;
            height = 0;
        }
    }
}
