namespace Groundwork.Platform.Tweening;

public enum TweenKind
{
    /// <summary>Jump to the given coordinates at once, wait, then move back to where the element was authored.</summary>
    MoveFrom,

    /// <summary>Jump the local scale to the given values at once, wait, then grow back to the authored scale.</summary>
    ScaleFrom,

    /// <summary>After the delay, move the local scale to the given values.</summary>
    ScaleTo,
}
