/*
 * Assembles the level's HUD under the canvas that holds the machine controls, then hands back its
 * parts in one object. Build runs in a fixed order: the meters and bed panel come first, then the
 * fail popup, then the timer, and last the popup's buttons. The popup is made in two steps because
 * the timer needs the popup, while the buttons need the timer as their target. The timer and the
 * health meter share that one popup and the same controls root. The health panel, bed panel and
 * popup all start inactive.
 */
using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Play;
using Groundwork.Scenes.Level.Levels;
using Groundwork.Ui;

namespace Groundwork.Scenes.Level;

/// <summary>
/// The level's heads-up display: the countdown, the job-progress bar, the machine-health bar (an
/// extra that the health levels switch on), the truck-bed panel and the time-up popup.
/// </summary>
public sealed class LevelHud
{
    public required SceneObject Canvas { get; init; }

    public required TimeManager Timer { get; init; }

    /// <summary>
    /// Starts inactive, and both the timer and the health meter hold a reference to it.
    /// </summary>
    public required SceneObject FailPopup { get; init; }

    public required SceneObject Health { get; init; }

    /// <summary>What the job meter draws: its panel, label and bar.</summary>
    public required SceneObject JobPanel { get; init; }

    public required SceneObject CraneSlider { get; init; }

    /// <summary>
    /// Sits on a child of CraneSlider, so it is shown and hidden with that panel.
    /// </summary>
    public required Slider BedSlider { get; init; }

    public static LevelHud Build(World world, MachineControlsUi controls)
    {
        // The controls root must already have a parent, since that parent becomes the canvas for
        // the whole HUD.
        var canvas = controls.Root.Parent!;
        var timerPanel = UiKit.Panel(world, canvas, "TimerPanel", new Vector2(UiKit.Width / 2, 1010), new Vector2(300, 100));
        var timerText = UiKit.Label(world, timerPanel, "TimerText", "00:00", Vector2.Zero, 64, Theme.Text, bold: true, width: 280);

        // The meter runs in every level; its panel is drawn only where the job meter moves.
        var job = world.Create("JobMeter", canvas);
        job.Transform.LocalPosition = new Vector3(250, 1010, 0);
        var jobPanel = UiKit.Panel(world, job, "JobPanel", Vector2.Zero, new Vector2(420, 100));
        UiKit.Label(world, jobPanel, "JobLabel", "JOB", new Vector2(-150, 0), 30, Theme.Yellow, bold: true, width: 100);
        var jobBar = Bar(world, jobPanel, "JobBar", Theme.Go);
        // The meter component goes on the outer object, not on the panel, so deactivating JobPanel
        // hides the drawing without deactivating the meter.
        job.Add(new playerHealthbar { HealthBar = jobBar });

        var health = UiKit.Panel(world, canvas, "health", new Vector2(250, 895), new Vector2(420, 100));
        UiKit.Label(world, health, "HealthLabel", "TRUCK", new Vector2(-150, 0), 30, Theme.Yellow, bold: true, width: 110);
        var healthBar = Bar(world, health, "HealthBar", Theme.Danger);

        // The machine starts full; the meter redraws its bar only from the first hit on.
        healthBar.Fill = 1f;
        var (crane, bedSlider) = BedPanel.Build(world, canvas);

        // The popup comes after the meters and the bed panel, so it lies in front of them.
        var popup = BuildFailPopup(world, canvas);
        health.Add(new playerhealthbarnew { HealthBar = healthBar, failPopup = popup, Mobilecontrols = controls.Root });
        health.Add(new HealthFlash { Bar = healthBar });
        health.SetActive(false);

        // Scaling job also covers the panel nested in it, and crane covers its slider. The popup
        // is not passed, so it keeps its built size.
        UiScaling.Apply(UiScaling.Of(world), timerPanel, job, health, crane);
        var timer = timerPanel.Add(new TimeManager { TimerText = timerText, levelfailpopup = popup, Mobilecontrols = controls.Root, Limits = LevelList.TimeLimits });
        BindPopup(popup, timer);
        return new LevelHud { Canvas = canvas, Timer = timer, FailPopup = popup, Health = health, JobPanel = jobPanel, CraneSlider = crane, BedSlider = bedSlider };
    }

    /// <summary>
    /// Lays a fill over a track of the same size and place; the fill is created second and starts
    /// empty, so a bar that should start full must be set by the caller. Centred at x 50 and 280
    /// wide, it spans -90 to 190, clear of the label on the left and inside the 420-wide panel.
    /// </summary>
    private static Image Bar(World world, SceneObject parent, string name, Platform.Rendering.Colour colour)
    {
        var track = world.Create(name + "Track", parent);
        track.Transform.LocalPosition = new Vector3(50, 0, 0);
        track.Add(new Image { Size = new Vector2(280, 34), Colour = Theme.SlateLight, CornerRadius = 17 });
        var fill = world.Create(name, parent);
        fill.Transform.LocalPosition = new Vector3(50, 0, 0);
        return fill.Add(new Image { Size = new Vector2(280, 34), Colour = colour, CornerRadius = 17, Fill = 0 });
    }

    private static SceneObject BuildFailPopup(World world, SceneObject canvas)
    {
        var popup = world.Create("levelfailpopup", canvas);
        UiKit.Shade(world, popup, 150);
        var card = UiKit.Panel(world, popup, "Card", new Vector2(UiKit.Width / 2, 540), new Vector2(1000, 560));
        var title = UiKit.Label(world, card, "Title", FailPopupCaption.TimeUpTitle, new Vector2(0, 190), 80, Theme.Yellow, bold: true, width: 900);
        var offer = UiKit.Label(world, card, "Offer", FailPopupCaption.TimeUpOffer, new Vector2(0, 75), 36, Theme.Text, width: 900);
        // A height of 110 around y 75 spans 20 to 130, so the wrapped text stays above the upper
        // buttons, whose tops reach y 0.
        offer.Size = offer.Size with { Y = 110 };
        offer.Wrap = true;
        popup.Add(new FailPopupCaption { Title = title, Offer = offer });
        popup.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Finds the card by the name BuildFailPopup gave it, so the two must change together. Each
    /// button calls a TimeManager method by name.
    /// </summary>
    private static void BindPopup(SceneObject popup, TimeManager timer)
    {
        var card = popup.Find("Card")!;
        var world = popup.World;
        var cont = UiKit.Button(world, card, "ContinueBtn", "Continue", new Vector2(-250, -60), timer, nameof(TimeManager.ContinueBtn), new Vector2(420, 120));
        cont.Colour = Theme.Go;
        cont.Keys = [Key.Enter];
        UiKit.Button(world, card, "Skipbtn", "Skip level", new Vector2(250, -60), timer, nameof(TimeManager.Skipbtn), new Vector2(420, 120));
        var give = UiKit.Button(world, card, "Nobtn", "Give up", new Vector2(0, -200), timer, nameof(TimeManager.Nobtn), new Vector2(360, 100));
        give.Colour = Theme.SlateLight;
        give.LabelColour = Theme.Text;
    }
}
