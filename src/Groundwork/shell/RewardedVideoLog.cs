using Groundwork.Platform.Ads;
using Groundwork.Platform.Logging;

namespace Groundwork.Shell;

/// <summary>The log lines every rewarded-video handler writes for an event, before it acts on it.</summary>
public static class RewardedVideoLog
{
    /// <summary>Writes the event's lines and tells the handler what the event means.</summary>
    public static AdEventRole Write(GameLog log, AdEventKind kind, AdError error)
    {
        log.Plain("[Ovanta] RewardVideoDelegate:" + kind.Name + "\n" + error);
        var role = kind.Role;
        switch (role)
        {
            case AdEventRole.Shown:
                log.Plain("[Ovanta] Reward video ad has shown successful.");
                break;
            case AdEventRole.Closed:
                log.Plain("[Ovanta] Reward video ad has been closed.");
                break;
            case AdEventRole.RewardEarned:
                log.Plain("[Ovanta] Reward video ad reward, give rewards to the player.");
                break;
            case AdEventRole.Error:
                log.Plain("[Ovanta] Reward video ad error, " + error);
                break;
            default:
                break;
        }

        return role;
    }
}
