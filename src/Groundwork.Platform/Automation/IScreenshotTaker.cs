namespace Groundwork.Platform.Automation;

/// <summary>Saves a PNG of the window as it stands when the script reaches the line; only the windowed host has one.</summary>
public interface IScreenshotTaker
{
    void Request(string path);
}
