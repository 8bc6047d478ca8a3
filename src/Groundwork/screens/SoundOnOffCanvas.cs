/*
 * Keeps the stored sound setting, the master volume and the two icons in step. On first activation
 * it seeds the setting once, guarded by a stored flag, then applies what is stored; each later
 * call to Musicon flips it. The stored text decides the state, and just the exact value "On"
 * counts as on.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Screens;

/// <summary>The sound switch: on at the very first run, one of two icons by the setting, toggled by its button.</summary>
public sealed class SoundOnOffCanvas : Script
{
    /// <summary>Shown while the sound is off.</summary>
    public SceneObject? onTexture;

    /// <summary>Shown while the sound is on.</summary>
    public SceneObject? OffTexture;

    protected override void OnFirstActive()
    {
        // Seeding comes before the check, so a first run reads the "On" just written and starts
        // with volume 1 and OffTexture showing.
        FirstTimeSoundOn();
        CheckSound();
    }

    public void Musicon() => SwitchSound();

    private void FirstTimeSoundOn()
    {
        var prefs = World.Preferences;
        if (prefs.GetInt(PrefKeys.OneTimeSoundCheck) != 0)
        {
            return;
        }

        World.Log.Plain("SoundOn");
        prefs.SetString(PrefKeys.Sound, "On");
        prefs.SetInt(PrefKeys.OneTimeSoundCheck, 1);
        World.Audio.MasterVolume = 1f;
    }

    private void CheckSound()
    {
        var on = World.Preferences.GetString(PrefKeys.Sound) == "On";
        World.Audio.MasterVolume = on ? 1f : 0f;
        onTexture!.SetActive(!on);
        OffTexture!.SetActive(on);
    }

    private void SwitchSound()
    {
        // Any stored value other than "On" takes this branch, so one press turns the sound on.
        if (World.Preferences.GetString(PrefKeys.Sound) != "On")
        {
            onTexture!.SetActive(false);
            OffTexture!.SetActive(true);
            World.Log.Plain("On");
            World.Preferences.SetString(PrefKeys.Sound, "On");
            World.Audio.MasterVolume = 1f;
        }
        else
        {
            World.Audio.MasterVolume = 0f;
            onTexture!.SetActive(true);
            OffTexture!.SetActive(false);
            World.Preferences.SetString(PrefKeys.Sound, "Off");
            World.Log.Plain("Off");
        }
    }
}
