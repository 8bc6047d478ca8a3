namespace Groundwork.Desktop.Devices;

/// <summary>The UI click, made in code: a short, bright sine that dies away fast.</summary>
internal static class ClickSynth
{
    public const int SampleRate = 44100;

    private const float Seconds = 0.06f;
    private const float Pitch = 1650f;
    private const float DecaySeconds = 0.011f;
    private const float AttackSeconds = 0.001f;
    private const float Peak = 0.55f;

    /// <summary>Mono 16-bit samples.</summary>
    public static short[] Samples()
    {
        var count = (int)(SampleRate * Seconds);
        var samples = new short[count];
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;

            // A one-millisecond rise keeps the start from popping; the tail fades to silence by the end.
            var envelope = MathF.Min(1f, t / AttackSeconds) * MathF.Exp(-t / DecaySeconds) * (1f - (i / (float)count));
            var tone = MathF.Sin(2 * MathF.PI * Pitch * t) + (0.3f * MathF.Sin(2 * MathF.PI * Pitch * 2.01f * t));
            samples[i] = (short)(Math.Clamp(tone * envelope * Peak / 1.3f, -1f, 1f) * short.MaxValue);
        }

        return samples;
    }
}
