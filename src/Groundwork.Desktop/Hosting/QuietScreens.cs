using Groundwork.Desktop.Rendering;

namespace Groundwork.Desktop.Hosting;

/// <summary>
/// Decides whether a player's frame needs drawing. A screen with a 3D world in play (a level, free
/// play) is drawn every frame. A screen of UI alone (the store, the settings) is drawn when what it
/// shows changed, and every quarter second besides, so a window uncovered or restored by the
/// desktop is never left blank for long. A screen of UI over a slow backdrop (the menu and the
/// level selection over their site) is drawn when its UI changes, and otherwise at a steady
/// <see cref="BackdropRate"/>: its camera and machines move slowly enough that more frames would
/// only cost the player's processor.
/// </summary>
internal sealed class QuietScreens
{
    /// <summary>How long an unchanging screen of UI goes between draws.</summary>
    public const double RefreshSeconds = 0.25;

    /// <summary>Frames a second of a backdrop behind a screen of UI that stands still.</summary>
    public const int BackdropRate = 20;

    private DrawnView shown = DrawnView.World;
    private int lastPicture;
    private double lastDrawn = double.NegativeInfinity;

    /// <summary>Whether the last frame drawn showed a 3D world in play, so the next is drawn whatever its UI.</summary>
    public bool ShowingWorld => shown == DrawnView.World;

    /// <param name="picture">The UI's fingerprint this frame.</param>
    /// <param name="seconds">The time now, in seconds on any steady clock.</param>
    public bool NeedsDraw(int picture, double seconds) =>
        shown == DrawnView.World || picture != lastPicture || seconds - lastDrawn >= Interval;

    /// <summary>Notes a drawn frame: its UI's fingerprint, and what it showed beneath it.</summary>
    public void Drawn(int picture, double seconds, DrawnView view)
    {
        lastPicture = picture;
        lastDrawn = seconds;
        shown = view;
    }

    // A hair under the frame's length, so a frame paced a little early at the monitor's rate still draws.
    private double Interval => shown == DrawnView.Backdrop ? (1.0 / BackdropRate) - 0.002 : RefreshSeconds;
}
