namespace Groundwork.Platform.Timing;

/// <summary>
/// Turns elapsed game time into a whole number of fixed physics steps, keeping the leftover for the
/// next frame. The backlog is capped, so a long stall costs a little simulated time instead of a
/// spiral of catch-up steps.
/// </summary>
public sealed class FixedStepper
{
    // Tolerates the rounding of summed frame durations, so 1/60 s frames give exactly one step each.
    private const double Tolerance = 1e-7;

    /// <summary>The game's physics step.</summary>
    public const double GameStep = 1.0 / 60.0;

    /// <summary>The most steps one frame makes up in the game: a longer frame loses the rest.</summary>
    public const int GameMaxStepsPerFrame = 5;

    public FixedStepper(double step = GameStep, int maxStepsPerFrame = GameMaxStepsPerFrame)
    {
        Step = step;
        MaxStepsPerFrame = maxStepsPerFrame;
    }

    public double Step { get; }

    public int MaxStepsPerFrame { get; }

    public double Leftover { get; private set; }

    public int Advance(double elapsed)
    {
        if (!(elapsed > 0))
        {
            return 0;
        }

        var total = Leftover + elapsed;
        var steps = (int)Math.Floor((total + Tolerance) / Step);
        if (steps > MaxStepsPerFrame)
        {
            steps = MaxStepsPerFrame;
            Leftover = 0;
            return steps;
        }

        Leftover = Math.Max(0, total - (steps * Step));
        return steps;
    }
}
