using Groundwork.Platform.Automation;
using Groundwork.Platform.Files;
using Raylib_cs;

namespace Groundwork.Desktop.Devices;

/// <summary>Saves PNGs of the window: the host draws the window as it stands and captures it before it is shown.</summary>
internal sealed class RaylibScreenshots(TextWriter errors) : IScreenshotTaker
{
    private readonly List<string> pending = [];

    public bool HasPending => pending.Count > 0;

    public void Request(string path) => pending.Add(path);

    /// <summary>Writes every requested picture of the frame just drawn; call it before the frame is swapped.</summary>
    public void CapturePending()
    {
        if (pending.Count == 0)
        {
            return;
        }

        // Shapes and text still waiting in Raylib's batch are not on the screen until it is drawn.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            foreach (var path in pending)
            {
                Save(image, path);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
            pending.Clear();
        }
    }

    private void Save(Image image, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (FileKinds.Of(full) == FileKind.Special)
            {
                errors.WriteLine($"groundwork: could not write the screenshot {path}: {FileKinds.SpecialReason}");
                return;
            }

            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }

            if (!Raylib.ExportImage(image, full))
            {
                errors.WriteLine($"groundwork: could not write the screenshot {path}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"groundwork: could not write the screenshot {path}: {e.Message}");
        }
    }
}
