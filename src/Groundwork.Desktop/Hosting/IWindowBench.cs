using Groundwork.Platform.Hosting;
using Groundwork.Platform.Timing;

namespace Groundwork.Desktop.Hosting;

/// <summary>
/// A benchmark watching a windowed run: besides every frame, it is handed the world's own account of
/// its costs as play starts, and what drawing the UI cost as the window closes.
/// </summary>
internal interface IWindowBench : IFrameWatcher
{
    FrameCosts? Costs { set; }

    long UiDrawTicks { set; }

    void Start();
}
