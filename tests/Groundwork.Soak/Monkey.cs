using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;

namespace Groundwork.Soak;

/// <summary>
/// Plays like a player who has never seen the game: every so often it points at a visible button or
/// slider and holds the mouse there for a moment or for a long push of a pedal, holds a key, or
/// drags a slider or scrollbar to a new place. It works the input devices, as the player's mouse and
/// keyboard do, so everything it does a player could do.
/// </summary>
internal sealed class Monkey(World world, Random random)
{
    private const float CanvasWidth = 1920f;
    private const float CanvasHeight = 1080f;
    private const string PauseButton = "Pause";

    private static readonly string[] LeavingButtons = [PauseButton, "Home", "Store"];

    private static readonly Key[] Keys =
    [
        Key.W, Key.S, Key.A, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.Q, Key.E, Key.R,
        Key.F, Key.T, Key.G, Key.Y, Key.H, Key.Z, Key.X, Key.C, Key.Escape, Key.Enter,
    ];

    private readonly List<UiElement> targets = [];
    private readonly Dictionary<string, int> uses = new(StringComparer.Ordinal);
    private readonly List<(Key Key, long Until)> heldKeys = [];
    private long frame;
    private long pointerUntil = -1;
    private Vector2 pointer = new(-10000, -10000);

    public int ButtonPresses { get; private set; }

    public int KeyPresses { get; private set; }

    public int SliderMoves { get; private set; }

    /// <summary>Lets go of what is due and perhaps does something new; called before each frame.</summary>
    public void BeforeFrame()
    {
        frame++;
        for (var i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (heldKeys[i].Until <= frame)
            {
                world.Input.SetDeviceKey(heldKeys[i].Key, false);
                heldKeys.RemoveAt(i);
            }
        }

        if (pointerUntil == frame)
        {
            world.Input.SetDevicePointer(pointer, false);
        }

        if (random.NextDouble() < 0.08)
        {
            Act();
        }
    }

    private void Act()
    {
        var roll = random.NextDouble();
        if (roll < 0.55)
        {
            PointAndPress();
        }
        else if (roll < 0.85)
        {
            HoldKey();
        }
        else
        {
            MoveWidget();
        }
    }

    private void PointAndPress()
    {
        if (pointerUntil >= frame || !PickTarget(static e => e is Button { Interactable: true } or Slider, out var target) || GivesUpTooSoon(target.Object.Name))
        {
            return;
        }

        var half = target.ScaledSize * 0.4f;
        pointer = target.Centre + new Vector2(Spread(half.X), Spread(half.Y));
        pointerUntil = frame + Duration();
        world.Input.SetDevicePointer(pointer, true);
        if (target is Button)
        {
            ButtonPresses++;
        }
    }

    private void HoldKey()
    {
        var key = Keys[random.Next(Keys.Length)];
        if (key == Key.Escape && GivesUpTooSoon(PauseButton))
        {
            return;
        }

        foreach (var held in heldKeys)
        {
            if (held.Key == key)
            {
                return;
            }
        }

        world.Input.SetDeviceKey(key, true);
        heldKeys.Add((key, frame + Duration()));
        KeyPresses++;
    }

    private void MoveWidget()
    {
        if (!PickTarget(static e => e is Slider or Scrollbar, out var target))
        {
            return;
        }

        var fraction = (float)random.NextDouble();
        if (target is Slider slider)
        {
            world.QueueInput(() => slider.Value = slider.Min + ((slider.Max - slider.Min) * fraction));
        }
        else if (target is Scrollbar bar)
        {
            world.QueueInput(() => bar.Value = fraction);
        }

        SliderMoves++;
    }

    /// <summary>
    /// In a level the monkey mostly plays on rather than pausing or going home, so it stays long
    /// enough to win, to run out of time or to wreck the machine. It still leaves now and then.
    /// </summary>
    private bool GivesUpTooSoon(string name) =>
        world.OpenScene == "MainLevel" && Array.IndexOf(LeavingButtons, name) >= 0 && random.NextDouble() < 0.95;

    /// <summary>A live widget of the wanted kind whose middle is on the screen and which has a size.</summary>
    private bool PickTarget(Func<UiElement, bool> wanted, out UiElement target)
    {
        targets.Clear();
        foreach (var e in world.Ui.DrawOrder)
        {
            var c = e.Centre;
            var size = e.ScaledSize;
            if (wanted(e) && e.IsLive && c.X is > 0 and < CanvasWidth && c.Y is > 0 and < CanvasHeight && MathF.Abs(size.X) > 4 && MathF.Abs(size.Y) > 4)
            {
                targets.Add(e);
            }
        }

        target = null!;
        if (targets.Count == 0)
        {
            return false;
        }

        // Curious: a widget it has worked less often is likelier to be picked, so in time it tries
        // every button of every screen rather than the same few.
        var total = 0.0;
        foreach (var e in targets)
        {
            total += Curiosity(e);
        }

        var pick = random.NextDouble() * total;
        foreach (var e in targets)
        {
            target = e;
            pick -= Curiosity(e);
            if (pick <= 0)
            {
                break;
            }
        }

        uses[target.Object.Name] = uses.GetValueOrDefault(target.Object.Name) + 1;

        // The list lets go of the screen's widgets, so the monkey keeps no scene alive between frames.
        targets.Clear();
        return true;
    }

    private double Curiosity(UiElement e) => 1.0 / (1 + uses.GetValueOrDefault(e.Object.Name));

    /// <summary>Frames to hold: mostly a tap, sometimes a long push (a pedal, a joint swung right round).</summary>
    private int Duration() => random.NextDouble() < 0.7 ? random.Next(2, 9) : random.Next(30, 400);

    private float Spread(float half) => ((float)random.NextDouble() * 2f - 1f) * half;
}
