using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;
using Groundwork.Shell;

namespace Groundwork.Guidance;

/// <summary>
/// Keeps the player pointed at the level's objective of the moment: a beacon stands over it, seen
/// from across the site, and while it is off screen an arrow at the screen's edge points towards it
/// with its distance. It also shows the pickup count of a pickup level and draws the job bar only in
/// levels whose job meter moves (the meter itself runs as the level set it). The arrow stays off the
/// panels, controls and cards of <see cref="KeepClearOf"/> that show: where its place at the edge
/// would cover one, it comes in towards the middle along its own direction until it is clear.
/// </summary>
public sealed class ObjectiveGuide : Script
{
    /// <summary>How far from the screen's middle the arrow stands, in canvas units: across, up, and down (less, above the machine's controls).</summary>
    private static readonly Vector3 ArrowReach = new(820, 380, 180);

    /// <summary>How far the distance stands under the arrow, or over it when the arrow points down.</summary>
    private const float LabelGap = 90f;

    /// <summary>The canvas's shape, which the 3D view is judged against for on or off screen.</summary>
    private const float Aspect = 16f / 9f;

    private static readonly Vector2 ScreenMiddle = new(960, 540);

    /// <summary>How much of the view's edge counts as off screen, so a target half out of view still gets its arrow.</summary>
    private const float EdgeMargin = 0.9f;

    private const int MaxMetres = 999;

    /// <summary>The arrow comes in from its full reach by a twentieth of it a try, to a fifth of it at most.</summary>
    private const float ReachStep = 0.05f;

    private const int Tries = 17;

    /// <summary>The gap the arrow keeps from what it stays off, in canvas units.</summary>
    private const float Clearance = 8f;

    /// <summary>How near the excavator stands to its heap or drop point, in metres, to work it without moving.</summary>
    private const float ArmsReach = 12f;

    /// <summary>Metres from the machine over which the beacon keeps its own width; beyond, it widens with the distance.</summary>
    private const float BeaconGrowth = 50f;

    /// <summary>Within this many metres the beacon shows only its chevron.</summary>
    private const float ColumnHiddenWithin = 30f;

    private static readonly string[] Metres = MakeMetres();

    private string[] countTexts = [];
    private LevelGoals? countFor;

    public LevelGoals[] Goals = [];
    public SceneObject? Beacon;
    public SceneObject? BeaconColumn;
    public SceneObject? Pointer;
    public Image? PointerArrow;
    public Text? PointerDistance;
    public SceneObject? PointerBack;
    public SceneObject? Count;
    public Text? CountText;
    public string CountNoun = "Helmets";
    public SceneObject? JobPanel;

    /// <summary>What the arrow must not cover while it shows: the machine's controls and the HUD's cards.</summary>
    public UiElement[] KeepClearOf = [];

    private Panel? backPanel;

    /// <summary>The objective the guide points at this frame; null when there is none.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>The text a pickup count shows, as "Helmets 3 / 10".</summary>
    public static string CountLine(string noun, int picked, int total) => $"{noun} {picked} / {total}";

    /// <summary>A distance as the arrow shows it, in whole metres.</summary>
    public static string MetresText(float metres) => Metres[Math.Clamp((int)MathF.Round(metres), 0, MaxMetres)];

    protected override void OnFrame()
    {
        var goals = LiveGoals();
        JobPanel?.SetActive(goals is { JobMeterMoves: true });
        ShowCount(goals);

        var machine = World.FindWithTag(Tags.Player);
        Target = goals is not null && machine is not null ? goals.Current(machine.Transform.Position) : null;
        if (Target is null || machine is null)
        {
            Beacon?.SetActive(false);
            Pointer?.SetActive(false);
            return;
        }

        var at = Target.Transform.Position;
        if (Beacon is not null)
        {
            // At the excavator's heaps and drop points the markers of the dig itself show the way.
            Beacon.SetActive(!goals!.AtArmsLength);
            Beacon.Transform.Position = at;

            // Far off, the beacon grows fatter, so it stays a plain mark on the skyline rather than a
            // hair; close by only its chevron shows, so the column does not stand in the view.
            var away = Vector3.Distance(machine.Transform.Position, at);
            var fat = Math.Clamp(away / BeaconGrowth, 1f, 4f);
            Beacon.Transform.LocalScale = new Vector3(fat, 1f, fat);
            BeaconColumn?.SetActive(away > ColumnHiddenWithin);
        }

        // Within the arm's reach of the excavator's heap or drop point, its own marker shows the way.
        var distance = Vector3.Distance(machine.Transform.Position, at);
        if (goals!.AtArmsLength && distance < ArmsReach)
        {
            Pointer?.SetActive(false);
            return;
        }

        Point(at, distance);
    }

    private LevelGoals? LiveGoals()
    {
        for (var i = 0; i < Goals.Length; i++)
        {
            if (Goals[i].Group.ActiveInHierarchy)
            {
                return Goals[i];
            }
        }

        return null;
    }

    private void ShowCount(LevelGoals? goals)
    {
        var shown = goals is { PickupCount: > 0 };
        Count?.SetActive(shown);
        if (!shown || CountText is null)
        {
            return;
        }

        if (!ReferenceEquals(countFor, goals))
        {
            countFor = goals;
            countTexts = new string[goals!.PickupCount + 1];
            for (var n = 0; n < countTexts.Length; n++)
            {
                countTexts[n] = CountLine(CountNoun, n, goals.PickupCount);
            }
        }

        CountText.Value = countTexts[goals!.PickedUp];
    }

    private void Point(Vector3 target, float distance)
    {
        if (Pointer is null || FindCamera() is not { } camera)
        {
            return;
        }

        var direction = OffScreenDirection(camera.Object.Transform, camera.FieldOfView, target);
        Pointer.SetActive(direction is not null);
        if (direction is not { } d)
        {
            return;
        }

        Place(d);
        PointerDistance!.Value = MetresText(distance);
    }

    /// <summary>
    /// Stands the arrow for the unit screen direction <paramref name="d"/> (x right, y up): at the
    /// screen's edge that way, or as near it as it can be while clear of what it keeps off (at the
    /// edge still, should nothing within a fifth of its reach be clear).
    /// </summary>
    public void Place(Vector2 d)
    {
        var reach = new Vector2(ArrowReach.X, d.Y >= 0 ? ArrowReach.Y : ArrowReach.Z) * d;
        var labelSide = d.Y < -0.7f ? 1f : -1f;
        var back = new Vector2(0, labelSide * LabelGap / 2);
        backPanel ??= PointerBack?.Get<Panel>();
        var at = ScreenMiddle + reach;
        for (var k = 0; k < Tries; k++)
        {
            var tried = ScreenMiddle + (reach * (1f - (k * ReachStep)));
            if (!Covers(tried + back))
            {
                at = tried;
                break;
            }
        }

        Pointer!.Transform.Position = new Vector3(at, 0);
        PointerDistance!.Object.Transform.LocalPosition = new Vector3(0, labelSide * LabelGap, 0);
        PointerBack?.Transform.LocalPosition = new Vector3(back, 0);
        PointerArrow!.Rotation = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
    }

    /// <summary>Whether the arrow's backing, centred at <paramref name="centre"/>, would lie over a shown panel it keeps off.</summary>
    private bool Covers(Vector2 centre)
    {
        var half = (backPanel?.ScaledSize ?? Vector2.Zero) * 0.5f;
        for (var i = 0; i < KeepClearOf.Length; i++)
        {
            var e = KeepClearOf[i];
            if (!e.IsLive || e.Hidden)
            {
                continue;
            }

            var other = Vector2.Abs(e.ScaledSize) * 0.5f;
            var gap = Vector2.Abs(e.Centre - centre) - half - other;
            if (gap.X < Clearance && gap.Y < Clearance)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where on the screen the way to <paramref name="target"/> lies, as a unit direction (x right,
    /// y up), or null when the target is in view.
    /// </summary>
    public static Vector2? OffScreenDirection(Transform eye, float fieldOfView, Vector3 target)
    {
        var local = Vector3.Transform(target - eye.Position, Quaternion.Inverse(eye.Rotation));

        // A camera looks along its +Z with +Y up, so the screen's right is its -X.
        var right = -local.X;
        var up = local.Y;
        var depth = local.Z;
        var tanY = MathF.Tan(fieldOfView * MathF.PI / 360f) * EdgeMargin;
        if (depth > 0.1f && MathF.Abs(up / depth) <= tanY && MathF.Abs(right / depth) <= tanY * Aspect)
        {
            return null;
        }

        // Behind the eye a target turns the arrow to its side, or downwards when it is straight behind.
        var across = new Vector2(right / Aspect, depth > 0f ? up : -MathF.Abs(up) - 0.2f * MathF.Abs(depth));
        return across.LengthSquared() < 1e-6f ? new Vector2(0, -1) : Vector2.Normalize(across);
    }

    private Camera? FindCamera()
    {
        var roots = World.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveInHierarchy && roots[i].Get<Camera>() is { } camera)
            {
                return camera;
            }
        }

        return null;
    }

    private static string[] MakeMetres()
    {
        var texts = new string[MaxMetres + 1];
        for (var m = 0; m <= MaxMetres; m++)
        {
            texts[m] = $"{m} m";
        }

        return texts;
    }
}
