namespace Groundwork.Platform.Tweening;

/// <summary>The easing curves a tween request can name, as functions of progress 0 to 1.</summary>
public static class Easing
{
    public const string Spring = "spring";
    public const string EaseInExpo = "easeInExpo";

    /// <summary>Eases a progress value by the named curve; an unknown name eases out smoothly.</summary>
    public static float Apply(string? name, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return name switch
        {
            Spring => t >= 1f ? 1f : 1f - (MathF.Exp(-7f * t) * MathF.Cos(3f * MathF.PI * t)),
            EaseInExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
            _ => 1f - ((1f - t) * (1f - t) * (1f - t)),
        };
    }
}
