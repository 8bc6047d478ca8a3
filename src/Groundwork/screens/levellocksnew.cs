using System.Numerics;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Screens;

/// <summary>The lock badges of levels 2 to 15 and the video button that unlocks the next level after a rewarded video.</summary>
public sealed class levellocksnew : Script
{
    private static readonly Vector3 BelowLock = new(0, -100, 0);

    /// <summary>Entry k is the lock on the button of level k + 2.</summary>
    public List<SceneObject> Locks = [];
    public SceneObject? Videobtns;

    private RewardedAdHandler? handler;

    protected override void OnEnable()
    {
        handler ??= OnRewardedEvent;
        World.RegisterRewardedHandler(this, handler);
    }

    protected override void OnFirstActive()
    {
        var prefs = World.Preferences;
        if (!prefs.HasKey(PrefKeys.TotalUnlockedLevels))
        {
            prefs.SetInt(PrefKeys.TotalUnlockedLevels, 1);
        }

        var c = Unlocked();
        PlaceVideoButton(c >= 15 ? null : c - 1);
        CheckLocks();
    }

    public void Videobtn() => ShowRewardedADUnlockLevel();

    private void ShowRewardedADUnlockLevel() => World.Ads.ShowRewardedVideo();

    private void CheckLocks()
    {
        var c = World.Preferences.GetInt(PrefKeys.TotalUnlockedLevels);
        for (var i = 2; i <= Locks.Count + 1; i++)
        {
            if (i <= c)
            {
                Locks[i - 2].SetActive(false);
            }
        }
    }

    private void OnRewardedEvent(AdEventKind kind, AdError error)
    {
        if (RewardedVideoLog.Write(World.Log, kind, error) != AdEventRole.RewardEarned)
        {
            return;
        }

        var b = Unlocked();
        var next = b == int.MaxValue ? b : b + 1;
        PlaceVideoButton(next >= 15 ? null : b);
        World.Preferences.SetInt(PrefKeys.TotalUnlockedLevels, next);
        CheckLocks();
    }

    /// <summary>
    /// The stored count, read as 1 when it is below 1 (a save edited by hand): level 1 is always
    /// open, so the first locked level is level 2 at the least.
    /// </summary>
    private int Unlocked() => Math.Max(World.Preferences.GetInt(PrefKeys.TotalUnlockedLevels), 1);

    /// <summary>Hides the video button (null) or puts it under the lock of that entry.</summary>
    private void PlaceVideoButton(int? lockEntry)
    {
        if (lockEntry is not { } entry)
        {
            Videobtns!.SetActive(false);
            return;
        }

        Videobtns!.Transform.Position = Locks[entry].Transform.Position + BelowLock;
    }
}
