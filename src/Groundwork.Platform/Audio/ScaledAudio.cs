namespace Groundwork.Platform.Audio;

/// <summary>
/// The player's volume under the game's own master volume: the game still sets 0 or 1 (the sound
/// switch) and reads back what it set, while the device hears that times <see cref="Scale"/>.
/// </summary>
public sealed class ScaledAudio : IAudio
{
    private readonly IAudio inner;
    private float master = 1f;
    private float scale;

    /// <summary>Wraps the device and hands it its first volume, before anything plays.</summary>
    public ScaledAudio(IAudio inner, float scale)
    {
        this.inner = inner;
        this.scale = Clamp(scale);
        Apply();
    }

    public float Scale
    {
        get => scale;
        set
        {
            scale = Clamp(value);
            Apply();
        }
    }

    public float MasterVolume
    {
        get => master;
        set
        {
            master = value;
            Apply();
        }
    }

    public void PlayOneShot(string clip, float volumeScale) => inner.PlayOneShot(clip, volumeScale);

    public void SetLoop(string clip, float volume, float pitch) => inner.SetLoop(clip, volume, pitch);

    private void Apply() => inner.MasterVolume = master * scale;

    private static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
