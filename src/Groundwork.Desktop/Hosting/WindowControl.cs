using Groundwork.Platform.Automation;
using Raylib_cs;

namespace Groundwork.Desktop.Hosting;

/// <summary>
/// The script's hold on the window: minimise it, restore it, give it a size. The changes wait until
/// the host has taken the screenshots asked for before them, so a screenshot line followed by a
/// window line still shows the window as it was.
/// </summary>
internal sealed class WindowControl : IWindowControl
{
    private readonly List<Action> pending = [];

    public void Minimise() => pending.Add(Raylib.MinimizeWindow);

    public void Restore() => pending.Add(Raylib.RestoreWindow);

    public void Resize(int width, int height) => pending.Add(() => Raylib.SetWindowSize(width, height));

    /// <summary>Makes the changes the script asked for, in order.</summary>
    public void ApplyPending()
    {
        foreach (var change in pending)
        {
            change();
        }

        pending.Clear();
    }
}
