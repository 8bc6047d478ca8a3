namespace Groundwork.Platform.Automation;

/// <summary>What a script can do to the game's window; only the windowed host has one.</summary>
public interface IWindowControl
{
    void Minimise();

    void Restore();

    void Resize(int width, int height);
}
