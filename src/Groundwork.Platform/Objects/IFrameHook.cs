namespace Groundwork.Platform.Objects;

/// <summary>
/// Work a host or an engine system adds to every frame at fixed points of the world's frame order:
/// the ads' events at its start, the UI around the input, the stores' writes at its end. A hook
/// takes only the points it needs.
/// </summary>
public interface IFrameHook
{
    /// <summary>First in the frame, before the devices' input is read.</summary>
    void BeginFrame(World world)
    {
    }

    /// <summary>Before the queued automation presses and slider moves run.</summary>
    void BeforeInput(World world)
    {
    }

    /// <summary>After them: the frame's pointer, keys and pad go where they are meant.</summary>
    void AfterInput(World world, float unscaledDelta)
    {
    }

    /// <summary>After the scene load, and after a scene opened at once: the scene as the frame leaves it.</summary>
    void Settle(World world)
    {
    }

    /// <summary>Last in the frame.</summary>
    void EndFrame(World world)
    {
    }
}
