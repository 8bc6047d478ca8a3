using Groundwork.Platform.Audio;

namespace Groundwork.Tests.Support;

/// <summary>Silent audio that keeps every one-shot it is asked to play, in order.</summary>
internal sealed class RecordingAudio : IAudio
{
    public float MasterVolume { get; set; } = 1f;

    public List<(string Clip, float VolumeScale)> OneShots { get; } = [];

    /// <summary>The names of the one-shot clips played, in order.</summary>
    public string[] Played => [.. OneShots.Select(static s => s.Clip)];

    public void PlayOneShot(string clip, float volumeScale) => OneShots.Add((clip, volumeScale));

    public void SetLoop(string clip, float volume, float pitch)
    {
    }
}
