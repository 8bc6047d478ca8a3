namespace Groundwork.Platform.Automation;

/// <summary>Saves a PNG of the window after the next drawn frame; only the windowed host has one.</summary>
public interface IScreenshotTaker
{
    void Request(string path);
}
