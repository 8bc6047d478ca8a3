namespace Groundwork.Desktop.Rendering;

/// <summary>What a drawn frame showed under its UI.</summary>
internal enum DrawnView
{
    /// <summary>The plain sky: a screen of UI alone.</summary>
    Ui,

    /// <summary>A 3D world in play (a level, free play).</summary>
    World,

    /// <summary>A slow 3D view behind a screen of UI (the menus' site).</summary>
    Backdrop,
}
