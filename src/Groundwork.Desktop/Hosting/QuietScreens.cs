namespace Groundwork.Desktop.Hosting;

/// <summary>
/// Decides whether a player's frame needs drawing. A screen with a 3D world (a level, free play) is
/// drawn every frame. A screen of UI alone (the menu, the level selection, the store, the settings)
/// is drawn when what it shows changed, and every quarter second besides, so a window uncovered
/// or restored by the desktop is never left blank for long.
/// </summary>
internal sealed class QuietScreens
{
    /// <summary>How long an unchanging screen of UI goes between draws.</summary>
    public const double RefreshSeconds = 0.25;

    private bool drewWorld = true;
    private int lastPicture;
    private double lastDrawn = double.NegativeInfinity;

    /// <summary>Whether the last frame drawn showed a 3D world, so the next is drawn whatever its UI.</summary>
    public bool ShowingWorld => drewWorld;

    /// <param name="picture">The UI's fingerprint this frame.</param>
    /// <param name="seconds">The time now, in seconds on any steady clock.</param>
    public bool NeedsDraw(int picture, double seconds) =>
        drewWorld || picture != lastPicture || seconds - lastDrawn >= RefreshSeconds;

    /// <summary>Notes a drawn frame: its UI's fingerprint, and whether it showed a 3D world.</summary>
    public void Drawn(int picture, double seconds, bool world)
    {
        lastPicture = picture;
        lastDrawn = seconds;
        drewWorld = world;
    }
}
