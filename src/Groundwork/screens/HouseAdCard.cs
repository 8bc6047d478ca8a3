/*
 * Builds and runs one reusable ad overlay that reports what happens to it through a callback.
 * Build assembles the hidden card and hands over the callback; ShowRewarded or ShowInterstitial
 * then fills in the texts and activates it. The rewarded flag and the remaining seconds decide the
 * rest: OnFrame counts a rewarded card down to its reward, while an interstitial stays up until
 * Close. A rewarded showing reports Shown, then RewardEarned if the countdown ran out, then
 * Closed; an interstitial reports nothing.
 */
using System.Numerics;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;
using Groundwork.Ui;

namespace Groundwork.Screens;

/// <summary>
/// The full-screen card of the house ads, kept across scenes above everything else, in the game's
/// colours. It runs on unscaled time, so it counts down and closes while the game behind it is paused.
/// </summary>
public sealed class HouseAdCard : Script, IAdCard
{
    public const float RewardSeconds = 5f;

    /// <summary>
    /// Starts as a no-op so that calls need no null check; Build swaps in the real callback.
    /// </summary>
    private Action<AdEventKind> deliver = static _ => { };
    private Text? title;
    private Text? body;
    private Text? countdown;
    private Image? progress;
    private float remaining;
    private bool rewarded;
    /// <summary>
    /// The last whole second written to the countdown; -1 matches no real second, so the first
    /// frame writes the text.
    /// </summary>
    private int shownSecond = -1;

    public bool IsShowing => Object.ActiveSelf;

    public static HouseAdCard Build(World world, Action<AdEventKind> deliver)
    {
        var root = world.Create("HouseAds");
        root.Add(new Canvas { Order = 1000 });
        world.KeepAcrossScenes(root);
        var card = root.Add(new HouseAdCard { deliver = deliver });
        Place(world.Create("Shade", root), new Vector2(960, 540)).Add(new Panel
        {
            Size = new Vector2(1920, 1080),
            Colour = Theme.Shade,
            CornerRadius = 0,
            Blocking = true,
        });
        var frame = Place(world.Create("AdFrame", root), new Vector2(960, 560));
        frame.Add(new Panel { Size = new Vector2(1100, 640), Colour = Theme.Card, Outline = Theme.Yellow });
        card.title = Place(world.Create("AdTitle", frame), new Vector2(0, 210)).Add(new Text { FontSize = 64, Bold = true, Colour = Theme.Yellow, Size = new Vector2(1000, 90) });
        card.body = Place(world.Create("AdBody", frame), new Vector2(0, 80)).Add(new Text { FontSize = 38, Colour = Theme.Text, Size = new Vector2(960, 140) });
        card.countdown = Place(world.Create("AdCountdown", frame), new Vector2(0, -60)).Add(new Text { FontSize = 96, Bold = true, Colour = Theme.Bright, Size = new Vector2(400, 120) });
        card.progress = Place(world.Create("AdProgress", frame), new Vector2(0, -150)).Add(new Image { Size = new Vector2(800, 18), Colour = Theme.Yellow, CornerRadius = 9 });
        var close = Place(world.Create("AdClose", frame), new Vector2(0, -240)).Add(new Button
        {
            Label = "Close",
            Size = new Vector2(320, 96),
            Colour = Theme.Yellow,
            LabelColour = Theme.Ink,
            Keys = [Key.Enter, Key.Escape],
            PadButton = GamepadButton.East,
        });
        close.Pressed.Bind(card, nameof(Close));
        // Hidden until one of the Show methods activates it; IsShowing reads this same flag,
        // because the card sits on the root object.
        root.SetActive(false);
        return card;
    }

    public void ShowRewarded()
    {
        remaining = RewardSeconds;
        rewarded = true;
        shownSecond = -1;
        title!.Value = "Reward video";
        body!.Value = "Watch to the end to earn your reward.";
        countdown!.Value = "5";
        progress!.Fill = 0;
        Object.SetActive(true);
        deliver(AdEventKind.Shown);
    }

    public void ShowInterstitial()
    {
        remaining = 0;
        // With this false, OnFrame returns at once and Close reports nothing.
        rewarded = false;
        title!.Value = "Groundwork";
        body!.Value = "Fifteen sites. Three machines. One countdown.";
        countdown!.Value = "";
        progress!.Fill = 0;
        Object.SetActive(true);
    }

    /// <summary>
    /// The close button (Enter, Escape, the pad's B, or a click): before the countdown ends a
    /// rewarded card closes without a reward. The card's shade is a modal layer, so nothing beneath
    /// hears the same key.
    /// </summary>
    public void Close()
    {
        // A press after the countdown has hidden the card must not report Closed a second time.
        if (!IsShowing)
        {
            return;
        }

        Object.SetActive(false);
        if (rewarded)
        {
            deliver(AdEventKind.Closed);
        }
    }

    protected override void OnFrame()
    {
        if (!rewarded || remaining <= 0)
        {
            return;
        }

        remaining -= World.Clock.UnscaledDeltaTime;
        // Rounding up keeps a second on show until it has fully passed: 4.2 left shows 5, 0.3
        // shows 1, and an overshoot to -0.01 is raised to 0.
        var second = (int)MathF.Ceiling(Math.Max(remaining, 0));
        if (second != shownSecond)
        {
            shownSecond = second;
            countdown!.Value = Digits[Math.Clamp(second, 0, 5)];
        }

        // The bar fills as time runs out: with 2 of 5 seconds left, 1 - 0.4 gives 0.6.
        progress!.Fill = 1f - Math.Clamp(remaining / RewardSeconds, 0f, 1f);
        if (remaining <= 0)
        {
            // The reward is reported before Closed, so the listener has already heard of it when
            // the card ends.
            deliver(AdEventKind.RewardEarned);
            rewarded = false;
            Object.SetActive(false);
            deliver(AdEventKind.Closed);
        }
    }

    /// <summary>
    /// Ready-made texts for 0 to 5; a longer RewardSeconds needs more entries here and a new
    /// starting text in ShowRewarded.
    /// </summary>
    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5"];

    private static SceneObject Place(SceneObject o, Vector2 at)
    {
        o.Transform.LocalPosition = new Vector3(at, 0);
        return o;
    }
}
