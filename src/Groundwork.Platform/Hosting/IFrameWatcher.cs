using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Hosting;

/// <summary>Looks on at a run frame by frame (the benchmark's meter, the floor's recording).</summary>
public interface IFrameWatcher
{
    /// <summary>Just before the automation script takes its step for the frame.</summary>
    void BeforeScript()
    {
    }

    /// <summary>Just after the automation script's step.</summary>
    void AfterScript()
    {
    }

    /// <summary>After the frame has run.</summary>
    void AfterFrame(World world);
}
