using Groundwork.Platform.Audio;
using Groundwork.Platform.Logging;
using Raylib_cs;

namespace Groundwork.Desktop.Devices;

/// <summary>
/// Sound through Raylib's audio device. Every call is guarded: on a machine with no sound card the
/// device never becomes ready, the log says so once, and the game runs on in silence.
/// </summary>
internal sealed class RaylibAudio : IAudio, IDisposable
{
    private static readonly string[] Clips = ["win", "fail", "crash", "scoop", "pour", "stones", "engine", "hydraulic"];

    private readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    private readonly Func<string?> openDevice;
    private float masterVolume = 1f;
    private bool opened;
    private Sound click;

    public RaylibAudio()
        : this(OpenRaylibDevice)
    {
    }

    /// <param name="openDevice">Opens the device; returns null when it is ready, else why not.</param>
    internal RaylibAudio(Func<string?> openDevice)
    {
        this.openDevice = openDevice;
    }

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (IsReady)
            {
                Raylib.SetMasterVolume(masterVolume);
            }
        }
    }

    private bool IsReady => opened && Raylib.IsAudioDeviceReady();

    /// <summary>Opens the device and makes the clips; called once the window is up.</summary>
    public void Open(GameLog log)
    {
        if (openDevice() is { } problem)
        {
            log.Warning($"no sound: {problem}; the game runs silent");
            return;
        }

        opened = true;

        Raylib.SetMasterVolume(masterVolume);
        click = MakeSound(ClickSynth.Samples(), ClickSynth.SampleRate);
        sounds["click"] = click;
        foreach (var clip in Clips)
        {
            sounds[clip] = MakeSound(SoundSynth.Make(clip), SoundSynth.SampleRate);
        }
    }

    public void PlayOneShot(string clip, float volumeScale)
    {
        if (!IsReady || !sounds.TryGetValue(clip, out var sound) || !Raylib.IsSoundValid(sound))
        {
            return;
        }

        Raylib.SetSoundVolume(sound, Math.Clamp(volumeScale, 0f, 1f));
        Raylib.SetSoundPitch(sound, 1f);
        Raylib.PlaySound(sound);
    }

    public void SetLoop(string clip, float volume, float pitch)
    {
        if (!IsReady || !sounds.TryGetValue(clip, out var sound) || !Raylib.IsSoundValid(sound))
        {
            return;
        }

        if (volume <= 0.001f)
        {
            if (Raylib.IsSoundPlaying(sound))
            {
                Raylib.StopSound(sound);
            }

            return;
        }

        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Clamp(pitch, 0.25f, 4f));
        if (!Raylib.IsSoundPlaying(sound))
        {
            Raylib.PlaySound(sound);
        }
    }

    public void Dispose()
    {
        if (!opened)
        {
            return;
        }

        foreach (var sound in sounds.Values)
        {
            if (Raylib.IsSoundValid(sound))
            {
                Raylib.UnloadSound(sound);
            }
        }

        sounds.Clear();

        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.CloseAudioDevice();
        }

        opened = false;
    }

    private static string? OpenRaylibDevice()
    {
        // The game says in one warning of its own when there is no device; the libraries' own lines stay out.
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            Raylib.InitAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the sound library could not be loaded ({e.Message})";
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }

        return Raylib.IsAudioDeviceReady() ? null : "no audio device could be opened";
    }

    private static unsafe Sound MakeSound(short[] samples, int sampleRate)
    {
        // Raylib frees a wave's data with its own allocator, so the buffer comes from it too.
        var data = (short*)Raylib.MemAlloc((uint)(samples.Length * sizeof(short)));
        samples.AsSpan().CopyTo(new Span<short>(data, samples.Length));
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)sampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = data,
        };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }
}
