using Groundwork.Desktop.Rendering;

namespace Groundwork.Desktop.Hosting;

/// <summary>
/// Decides whether a player's frame needs drawing. A screen with a 3D world in play (a level, free
/// play) is drawn every frame. A screen of UI alone (the store, the settings) is drawn when what it
/// shows changed, and every quarter second besides, so a window uncovered or restored by the
/// desktop is never left blank for long. A screen of UI over a slow backdrop (the menu and the
/// level selection over their site) is drawn when its UI changes, and otherwise at a steady
/// <see cref="SoftwareBackdropRate"/> where the pixels are drawn in software: its camera and machines
/// move slowly enough that more frames would only cost the player's processor. A GPU draws it
/// every frame.
/// </summary>
/// <param name="softwareRenderer">Whether the window's pixels are drawn by a software rasteriser.</param>
internal sealed class QuietScreens(bool softwareRenderer = true)
{
    /// <summary>How long an unchanging screen of UI goes between draws.</summary>
    public const double RefreshSeconds = 0.25;

    /// <summary>Frames a second of a backdrop behind a screen of UI that stands still, drawn in software.</summary>
    public const int SoftwareBackdropRate = 10;

    private DrawnView shown = DrawnView.World;
    private int lastPicture;
    private double lastDrawn = double.NegativeInfinity;

    /// <summary>Whether the last frame drawn showed a 3D world in play, so the next is drawn whatever its UI.</summary>
    public bool ShowingWorld => shown == DrawnView.World || (shown == DrawnView.Backdrop && !softwareRenderer);

    /// <param name="picture">The UI's fingerprint this frame.</param>
    /// <param name="seconds">The time now, in seconds on any steady clock.</param>
    public bool NeedsDraw(int picture, double seconds) =>
        ShowingWorld || picture != lastPicture || seconds - lastDrawn >= Interval;

    /// <summary>Notes a drawn frame: its UI's fingerprint, and what it showed beneath it.</summary>
    public void Drawn(int picture, double seconds, DrawnView view)
    {
        lastPicture = picture;
        lastDrawn = seconds;
        shown = view;
    }

    // A hair under the frame's length, so a frame paced a little early at the monitor's rate still draws.
    private double Interval => shown == DrawnView.Backdrop ? (1.0 / SoftwareBackdropRate) - 0.002 : RefreshSeconds;
}
