namespace Groundwork.Platform.Objects;

/// <summary>
/// The window lost the focus: the game hears it (a level pauses) only when it says it wants to
/// (<see cref="Input.InputState.HearsFocusLoss"/>, the player's setting), so the game's scripts
/// never need to know the setting. The windowed host calls it on the frame the focus goes, and the
/// script command <c>focus-out</c> the same way.
/// </summary>
public static class FocusLoss
{
    public static void Report(World world)
    {
        var reported = world.Input.HearsFocusLoss();
        if (reported)
        {
            world.Input.ReportFocusLost();
        }

        if (world.Trace.Enabled)
        {
            world.Trace.Begin("focus-out").WriteBoolean("reported", reported);
            world.Trace.End();
        }
    }
}
