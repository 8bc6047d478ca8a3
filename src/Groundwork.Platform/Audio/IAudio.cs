namespace Groundwork.Platform.Audio;

/// <summary>The sound output: a master volume over one-shot clips and looping voices.</summary>
public interface IAudio
{
    float MasterVolume { get; set; }

    /// <summary>Plays a clip once at a volume scale (0 to 1).</summary>
    void PlayOneShot(string clip, float volumeScale);

    /// <summary>Keeps a looping clip playing at a volume (0 stops it) and a pitch (1 as made).</summary>
    void SetLoop(string clip, float volume, float pitch);
}
