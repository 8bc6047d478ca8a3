using System.Runtime.InteropServices;
using Raylib_cs;

namespace Groundwork.Desktop.Branding;

/// <summary>Gives the window the game's icon, in the sizes a desktop's title bars, task bars and switchers pick from.</summary>
internal static class WindowIcon
{
    private static readonly int[] Sizes = [16, 32, 48, 64, 128];

    /// <summary>Draws the pictures, on a worker thread so they are ready by the time the window is open.</summary>
    public static Task<IconPicture[]> Draw() => Task.Run(() => Sizes.Select(GameIcon.Draw).ToArray());

    /// <summary>Hands the pictures to the open window; the desktop keeps its own copy.</summary>
    public static unsafe void Set(IconPicture[] pictures)
    {
        var handles = pictures.Select(p => GCHandle.Alloc(p.Rgba, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[pictures.Length];
            for (var i = 0; i < pictures.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = pictures[i].Size,
                    Height = pictures[i].Size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }

            Raylib.SetWindowIcons(images, pictures.Length);
        }
        finally
        {
            foreach (var handle in handles)
            {
                handle.Free();
            }
        }
    }
}
