using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Ui;

namespace Groundwork.Platform.Automation;

/// <summary>
/// A slider dragged by the script's pointer, as a hand drags it: pressed at one point of its
/// track, moved a step a frame to another, and let go.
/// </summary>
internal sealed class PointerDrag
{
    private readonly Vector2 from;
    private readonly Vector2 to;
    private readonly int steps;
    private int step;

    public PointerDrag(ScriptCommand command, Slider slider, int steps)
    {
        Command = command;
        Slider = slider;
        from = TrackPoint(slider, (float)command.From);
        to = TrackPoint(slider, (float)command.To);
        this.steps = Math.Max(1, steps);
    }

    public ScriptCommand Command { get; }

    public Slider Slider { get; }

    /// <summary>Frames the drag takes: the press, one a step, and the release.</summary>
    public int Frames => steps + 2;

    /// <summary>Whether the press has gone in and nothing has moved yet: the moment to see that the slider took hold.</summary>
    public bool JustPressed => step == 0;

    /// <summary>The point at <paramref name="fraction"/> of the slider's track, from its left (or bottom) end.</summary>
    public static Vector2 TrackPoint(Slider slider, float fraction)
    {
        var half = slider.ScaledSize * 0.5f;
        var c = slider.Centre;
        return slider.Vertical
            ? new Vector2(c.X, c.Y - half.Y + (2 * half.Y * fraction))
            : new Vector2(c.X - half.X + (2 * half.X * fraction), c.Y);
    }

    public void Press(InputState input)
    {
        input.PlaceSyntheticPointer(from);
        input.SetSyntheticPointer(true);
    }

    /// <summary>Moves the pointer on by one frame's step, or lets go once it has arrived; false when done.</summary>
    public bool Advance(InputState input)
    {
        step++;
        if (step <= steps)
        {
            input.PlaceSyntheticPointer(Vector2.Lerp(from, to, (float)step / steps));
            return true;
        }

        if (step == steps + 1)
        {
            input.SetSyntheticPointer(false);
            return true;
        }

        input.LetGoOfPointer();
        return false;
    }

    /// <summary>Lets go at once: the button up and the position back to the device.</summary>
    public static void Abandon(InputState input)
    {
        input.SetSyntheticPointer(false);
        input.LetGoOfPointer();
    }
}
