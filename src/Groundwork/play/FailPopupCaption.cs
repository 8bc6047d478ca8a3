using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;

namespace Groundwork.Play;

/// <summary>
/// The fail popup's words: the countdown and the machine-health meter share one popup, so it says
/// which of them brought it up: a wrecked machine (its health at 0) or the time run out.
/// </summary>
public sealed class FailPopupCaption : Script
{
    public const string TimeUpTitle = "Time is up!";
    public const string TimeUpOffer = "The clock ran out. Watch a short video for 60 more seconds, or to skip this level.";
    public const string WreckedTitle = "Truck wrecked!";
    public const string WreckedOffer = "Too many hits: the level is being lost. Watch a short video to patch the truck up to half health, or to skip this level.";

    public Text? Title;
    public Text? Offer;

    /// <summary>Whether the machine-health meter of this level stands at zero, which a continue repairs first.</summary>
    private static bool Wrecked => playerhealthbarnew.instance is { IsLive: true } && playerhealthbarnew.Health <= 0f;

    protected override void OnEnable() => Caption();

    protected override void OnFrame() => Caption();

    private void Caption()
    {
        var wrecked = Wrecked;
        Title!.Value = wrecked ? WreckedTitle : TimeUpTitle;
        Offer!.Value = wrecked ? WreckedOffer : TimeUpOffer;
    }
}
