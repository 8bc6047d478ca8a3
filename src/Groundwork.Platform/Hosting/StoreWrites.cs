using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Hosting;

/// <summary>
/// The stores' one atomic write of the frame, last thing in it: the preferences if a value
/// changed, settings.json if a commit changed a setting.
/// </summary>
internal sealed class StoreWrites : IFrameHook
{
    public void EndFrame(World world)
    {
        world.Preferences.EndFrame();
        world.Services.PlayerSettings.EndFrame();
    }
}
