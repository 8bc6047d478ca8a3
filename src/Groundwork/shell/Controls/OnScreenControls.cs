namespace Groundwork.Shell.Controls;

/// <summary>When the big touch controls (pedals, arrows, handbrake) are drawn in a level.</summary>
public enum OnScreenControls
{
    /// <summary>Drawn until the keyboard or a pad is used, and again once the mouse comes onto them.</summary>
    Auto,

    /// <summary>Always drawn, as on a touch screen.</summary>
    Always,

    /// <summary>Never drawn: a strip of key hints stands in for them.</summary>
    Never,
}
