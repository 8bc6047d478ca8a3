using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// The game's view pictures (<see cref="ViewPictures"/>), each drawn once into a small target the
/// first time an image shows it and kept for the run. A picture asked for during a frame's UI is
/// made at the start of the next frame, at most one a frame, so a screen of them fills in over a
/// few frames instead of stalling one.
/// </summary>
internal sealed class ViewPictureCache(SceneRenderer scene) : IDisposable
{
    public const int Width = 352;
    public const int Height = 200;

    private readonly Dictionary<string, RenderTexture2D> made = [];
    private readonly Queue<string> wanted = new();
    private ViewPictures? known;

    /// <summary>Makes the oldest picture asked for and not yet made, if any, from the views of <paramref name="world"/>.</summary>
    public void MakeOne(World world)
    {
        known = world.ViewPictures;
        while (wanted.TryDequeue(out var name))
        {
            if (made.ContainsKey(name) || !known.TryPose(name, out var view) || view is null)
            {
                continue;
            }

            var target = Raylib.LoadRenderTexture(Width, Height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            scene.DrawInto(view, world.Textures, target);
            made[name] = target;
            return;
        }
    }

    /// <summary>Draws the picture <paramref name="name"/> over <paramref name="box"/>; false when it is not a view picture.</summary>
    public bool TryDraw(string name, Rectangle box, Color tint)
    {
        if (made.TryGetValue(name, out var target))
        {
            // A target's rows run bottom-up, so its source is read upside down.
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, Width, -Height), box, Vector2.Zero, 0f, tint);
            return true;
        }

        if (known is null || !known.Has(name))
        {
            return false;
        }

        if (!wanted.Contains(name))
        {
            wanted.Enqueue(name);
        }

        return true;
    }

    public void Dispose()
    {
        foreach (var target in made.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }

        made.Clear();
    }
}
