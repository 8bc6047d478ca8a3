using Groundwork.Platform.Scripting;

namespace Groundwork.Screens;

/// <summary>The win screen. The level's timer leaves the limit and the time left here for it to rate.</summary>
public sealed class FinishAnim : Script
{
    /// <summary>The time limit of the level just played, in seconds.</summary>
    public static float leveltime;

    /// <summary>The time that was left on the countdown, in seconds.</summary>
    public static float RemaingTime;
}
