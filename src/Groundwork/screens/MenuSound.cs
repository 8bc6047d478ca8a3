using Groundwork.Platform.Objects;
using Groundwork.Shell;

namespace Groundwork.Screens;

/// <summary>The sound steps both menu variants start with: "On" when unset, then the volume from the setting.</summary>
public static class MenuSound
{
    public static void Apply(World world)
    {
        if (!world.Preferences.HasKey(PrefKeys.Sound))
        {
            world.Preferences.SetString(PrefKeys.Sound, "On");
        }

        world.Audio.MasterVolume = world.Preferences.GetString(PrefKeys.Sound) != "On" ? 0f : 1f;
    }
}
