namespace Groundwork.Platform.Audio;

/// <summary>Audio for the headless host and machines without a sound device: keeps the volume, plays nothing.</summary>
public sealed class SilentAudio : IAudio
{
    public float MasterVolume { get; set; } = 1f;

    public void PlayOneShot(string clip, float volumeScale)
    {
    }

    public void SetLoop(string clip, float volume, float pitch)
    {
    }
}
