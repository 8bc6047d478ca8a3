/*
 * Builds each clip from sines and seeded noise, with no sound files. Make picks a recipe by name;
 * the recipe mixes into a float buffer, where overlapping parts may add up past 1, and Quantise
 * then scales the whole clip to its chosen peak and converts it to 16 bits. Nothing is kept
 * between calls, and the noise recipes seed their own generator, so repeated calls give the same
 * samples.
 */
namespace Groundwork.Desktop.Devices;

/// <summary>
/// The game's sounds, made in code as mono 16-bit samples: stings, impacts and the loops that
/// follow the machines. The loops hold a whole number of periods so they repeat without a click.
/// </summary>
internal static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>
    /// Names match exactly, case included; an unknown one gives an empty array, not an exception.
    /// </summary>
    public static short[] Make(string clip) => clip switch
    {
        "win" => Notes([523.25f, 659.25f, 783.99f, 1046.5f], 0.13f, 0.45f),
        "fail" => Notes([392f, 311.13f, 233.08f], 0.2f, 0.5f),
        "crash" => Noise(0.55f, 0.09f, 70f, 0.9f, seed: 1),
        "scoop" => Noise(0.35f, 0.12f, 160f, 0.45f, seed: 2),
        "pour" => Noise(1.3f, 0.45f, 240f, 0.35f, seed: 3),
        "stones" => Tumble(0.8f, 14, seed: 4),
        "engine" => Engine(),
        "hydraulic" => Hydraulic(),
        _ => [],
    };

    private static short[] Notes(float[] pitches, float step, float tail)
    {
        // Room for one step per note plus the tail: "win" is 4 x 0.13 + 0.45 = 0.97 s.
        var total = (int)(SampleRate * ((step * pitches.Length) + tail));
        var samples = new float[total];
        for (var n = 0; n < pitches.Length; n++)
        {
            var start = (int)(SampleRate * step * n);
            // Each note rings on to the end of the buffer under the later ones, which is why
            // samples are added and not assigned.
            for (var i = start; i < total; i++)
            {
                var t = (i - start) / (float)SampleRate;
                // The 5 ms rise avoids a click at the note's start; after it the level falls to
                // about 37% every 0.18 s.
                var envelope = MathF.Min(1f, t / 0.005f) * MathF.Exp(-t / 0.18f);
                samples[i] += envelope * (MathF.Sin(2 * MathF.PI * pitches[n] * t) + (0.25f * MathF.Sin(4 * MathF.PI * pitches[n] * t)));
            }
        }

        return Quantise(samples, 0.35f);
    }

    private static short[] Noise(float seconds, float decay, float body, float peak, int seed)
    {
        var random = new Random(seed);
        var count = (int)(SampleRate * seconds);
        var samples = new float[count];
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var white = (float)((random.NextDouble() * 2) - 1);
            // A simple low-pass filter: each sample moves 8% of the way towards the new noise
            // value, which dulls the hiss into a rumble.
            low += (white - low) * 0.08f;
            var envelope = MathF.Min(1f, t / 0.004f) * MathF.Exp(-t / decay);
            // The factor on t makes the body note slide down, its momentary pitch being body x (1
            // - t): "crash" starts at 70 Hz and is near 31 Hz when it ends at 0.55 s.
            samples[i] = envelope * ((low * 2.2f) + (0.6f * MathF.Sin(2 * MathF.PI * body * t * (1f - (t * 0.5f)))));
        }

        return Quantise(samples, peak);
    }

    // Stones tumbling out of a bucket: short knocks of low noise, each with a ring of its own, thinning out.
    private static short[] Tumble(float seconds, int knocks, int seed)
    {
        // One generator feeds both the knocks' settings and their noise, so changing how long a
        // knock lasts also changes every later knock.
        var random = new Random(seed);
        var count = (int)(SampleRate * seconds);
        var samples = new float[count];
        for (var k = 0; k < knocks; k++)
        {
            // The power crowds knocks towards the start: a draw of 0.5 becomes 0.33, so with 0.8 s
            // the onset is about 0.21 s and the loudness about 0.74. Onsets stay within the first
            // 80%.
            var onset = seconds * 0.8f * MathF.Pow((float)random.NextDouble(), 1.6f);
            var pitch = 180f + (float)(random.NextDouble() * 420f);
            var loud = 1f - (onset / seconds);
            var low = 0f;
            for (var i = (int)(onset * SampleRate); i < count; i++)
            {
                var t = i / (float)SampleRate - onset;
                var envelope = MathF.Exp(-t / 0.025f);
                // Reached about 0.17 s into a knock; stopping there saves work and also limits how
                // many random numbers it draws.
                if (envelope < 0.001f)
                {
                    break;
                }

                low += ((float)((random.NextDouble() * 2) - 1) - low) * 0.3f;
                samples[i] += loud * envelope * ((low * 1.5f) + MathF.Sin(2 * MathF.PI * pitch * t));
            }
        }

        return Quantise(samples, 0.6f);
    }

    // A diesel rumble: a 45 Hz firing note with its harmonics, one second long (45 whole periods).
    private static short[] Engine()
    {
        var samples = new float[SampleRate];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var phase = 2 * MathF.PI * 45f * t;
            // The weights add up to 2.4, so the raw sum can pass 1 and relies on Quantise to bring
            // it down.
            samples[i] = MathF.Sin(phase) + (0.6f * MathF.Sin(2 * phase)) + (0.35f * MathF.Sin(3 * phase)) + (0.2f * MathF.Sin(6 * phase + 1f)) + (0.25f * MathF.Sin(phase * 0.5f));
        }

        return Quantise(samples, 0.5f);
    }

    // The whine of the hydraulic pump under load: 420 Hz with a beat, one second long.
    private static short[] Hydraulic()
    {
        var samples = new float[SampleRate];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            // 420 and 424 Hz drift in and out of step four times a second, which is the beat. All
            // three pitches are whole numbers of hertz, so each ends the second on a full cycle
            // and the loop joins up.
            samples[i] = (MathF.Sin(2 * MathF.PI * 420f * t) * 0.6f) + (MathF.Sin(2 * MathF.PI * 424f * t) * 0.4f) + (MathF.Sin(2 * MathF.PI * 840f * t) * 0.2f);
        }

        return Quantise(samples, 0.25f);
    }

    /// <summary>
    /// Scales by the loudest sample, so peak sets the clip's level whatever the mix added up to:
    /// with a loudest sample of 2 and a peak of 0.5, that sample becomes 16383.
    /// </summary>
    private static short[] Quantise(float[] samples, float peak)
    {
        // Starting just above zero keeps a silent buffer from dividing by zero; its samples stay
        // 0.
        var max = 1e-6f;
        foreach (var s in samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        var result = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // The clamp keeps the value within range of the cast to short.
            result[i] = (short)(Math.Clamp(samples[i] / max * peak, -1f, 1f) * short.MaxValue);
        }

        return result;
    }
}
