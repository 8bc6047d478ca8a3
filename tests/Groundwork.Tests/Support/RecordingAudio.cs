using Groundwork.Platform.Audio;

namespace Groundwork.Tests.Support;

/// <summary>An audio device that keeps the names of the one-shot clips played, in order.</summary>
internal sealed class RecordingAudio : IAudio
{
    public List<string> Played { get; } = [];

    public float MasterVolume { get; set; } = 1f;

    public void PlayOneShot(string clip, float volumeScale) => Played.Add(clip);

    public void SetLoop(string clip, float volume, float pitch)
    {
    }
}
