using Groundwork.Platform.Ads;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;
using Groundwork.Screens;
using Groundwork.Shell;

namespace Groundwork.Play;

/// <summary>
/// The level's countdown: its limit, the minutes and seconds on the HUD, the time-up popup, and the
/// rewarded videos that continue or skip a lost level.
/// </summary>
public sealed class TimeManager : Script
{
    public const string Reason = "TIME UP..!!";

    public static float guiTime;
    public static float restSeconds;
    public static int roundedRestSeconds;
    public static string text = "";

    private static readonly string[] TwoDigits = MakeTwoDigits();

    public Text? TimerText;
    public SceneObject? levelfailpopup;
    public SceneObject? Mobilecontrols;

    /// <summary>The levels' time limits, handed in by the level scene.</summary>
    public TimeLimits? Limits;
    public bool istimezero;
    public bool isLevelSkipReward;
    public int displayMinutes;
    public int displaySeconds;

    private RewardedAdHandler? handler;
    private int shownMinutes = -1;
    private int shownSeconds = -1;

    protected override void OnEnable()
    {
        handler ??= OnRewardedEvent;
        World.RegisterRewardedHandler(this, handler);
    }

    protected override void OnStart() => ResetTimer();

    public void ResetTimer()
    {
        var prefs = World.Preferences;
        var (limit, firstPlayKey, firstPlayLimit) = Limits!.For(prefs.GetInt(PrefKeys.CurrentLevel));
        var chosen = limit;
        if (firstPlayKey is not null && !prefs.HasKey(firstPlayKey))
        {
            prefs.SetInt(firstPlayKey, 1);
            chosen = firstPlayLimit;
        }

        guiTime = chosen;
        FinishAnim.leveltime = guiTime;
    }

    protected override void OnUiPass()
    {
        guiTime -= 0.5f * World.Clock.DeltaTime;
        restSeconds = -guiTime;
        roundedRestSeconds = (int)MathF.Ceiling(restSeconds);
        displayMinutes = Math.Abs(roundedRestSeconds / 60);
        displaySeconds = Math.Abs(roundedRestSeconds % 60);
        text = Format(displayMinutes, displaySeconds);
        TimerText!.Value = text;
        FinishAnim.RemaingTime = guiTime;
        if (!(guiTime > 0f))
        {
            guiTime = 0f;
            restSeconds = 0f;
        }

        if (!(guiTime > 0f))
        {
            World.Preferences.SetString(PrefKeys.FailedReason, Reason);
            istimezero = true;
            Calltofail();
        }
    }

    public void Calltofail()
    {
        if (istimezero)
        {
            World.Log.Plain("Fail..");
            World.Clock.TimeScale = 0f;
            levelfailpopup!.SetActive(true);
            Mobilecontrols!.SetActive(false);
        }

        istimezero = false;
    }

    public void ContinueBtn()
    {
        isLevelSkipReward = false;
        ShowRewardedADSkipLevel();
    }

    public void Skipbtn()
    {
        isLevelSkipReward = true;
        ShowRewardedADSkipLevel();
    }

    public void ShowRewardedADSkipLevel() => World.Ads.ShowRewardedVideo();

    public void Nobtn()
    {
        World.Clock.TimeScale = 1f;
        Loading.Open(World, SceneNames.Fail);
    }

    /// <summary>
    /// Takes <paramref name="seconds"/> off the countdown, never below zero: with less left than
    /// that, the countdown stands at zero and the next pass calls time up, as running out would.
    /// </summary>
    public void TakeTime(float seconds) => guiTime = Math.Max(0f, guiTime - seconds);

    public string GetTime() => text;

    public float GetTimeFloat() => guiTime;

    private void OnRewardedEvent(AdEventKind kind, AdError error)
    {
        if (RewardedVideoLog.Write(World.Log, kind, error) != AdEventRole.RewardEarned)
        {
            return;
        }

        var skip = isLevelSkipReward;
        World.Clock.TimeScale = 1f;
        if (skip)
        {
            levelfailpopup!.SetActive(false);
            Loading.Open(World, SceneNames.Win);
            return;
        }

        Mobilecontrols!.SetActive(true);
        // The health branch is taken only where this level's health meter is live; elsewhere the
        // static health is a leftover of another level and the continue buys time instead.
        var meter = playerhealthbarnew.instance;
        if (playerhealthbarnew.Health == 0f && meter is { IsLive: true })
        {
            playerhealthbarnew.Health += 50f;
            meter.Calltofail();
        }
        else
        {
            guiTime = 60f;
        }

        levelfailpopup!.SetActive(false);
    }

    // The countdown text changes once a second; reuse the string until it does.
    private string Format(int minutes, int seconds)
    {
        if (minutes != shownMinutes || seconds != shownSeconds || text.Length == 0)
        {
            shownMinutes = minutes;
            shownSeconds = seconds;
            return minutes < 100 ? TwoDigits[minutes] + ":" + TwoDigits[seconds] : $"{minutes:00}:{seconds:00}";
        }

        return text;
    }

    private static string[] MakeTwoDigits()
    {
        var digits = new string[100];
        for (var i = 0; i < digits.Length; i++)
        {
            digits[i] = i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        }

        return digits;
    }
}
