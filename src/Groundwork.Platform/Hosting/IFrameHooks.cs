namespace Groundwork.Platform.Hosting;

/// <summary>
/// What a host adds to the one frame loop: its devices, its clock and its picture. The headless host
/// has no window, no devices and frames of exactly 1/60 s; the windowed host fills in every hook.
/// </summary>
public interface IFrameHooks
{
    /// <summary>Whether the player asked to close the window; the loop ends as for a stop.</summary>
    bool CloseRequested => false;

    /// <summary>Reads the devices into the world's input before the frame.</summary>
    void PollInput()
    {
    }

    /// <summary>Just after the automation script's step, before the loop acts on it (a screenshot it asked for).</summary>
    void ScriptStepped()
    {
    }

    /// <summary>How long the frame that is about to run really lasts, in seconds.</summary>
    float MeasureFrame();

    /// <summary>Shows the frame that has just run.</summary>
    void Present()
    {
    }
}
