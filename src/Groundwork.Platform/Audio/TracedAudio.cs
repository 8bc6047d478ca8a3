/*
 * Forwards audio calls to another output, tracing the master volume but not clips or loops.
 */
using Groundwork.Platform.Tracing;

namespace Groundwork.Platform.Audio;

/// <summary>Records master volume changes in the trace before passing them on.</summary>
public sealed class TracedAudio(IAudio inner, Trace trace) : IAudio
{
    public IAudio Inner => inner;

    public float MasterVolume
    {
        get => inner.MasterVolume;
        set
        {
            // Setting the volume the inner output already reports, say 1 over 1, neither reaches
            // it nor adds a trace event.
            if (value == inner.MasterVolume)
            {
                return;
            }

            inner.MasterVolume = value;
            trace.Event("volume", "value", value);
        }
    }

    public void PlayOneShot(string clip, float volumeScale) => inner.PlayOneShot(clip, volumeScale);

    public void SetLoop(string clip, float volume, float pitch) => inner.SetLoop(clip, volume, pitch);
}
