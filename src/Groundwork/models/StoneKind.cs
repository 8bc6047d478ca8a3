namespace Groundwork.Models;

/// <summary>What a stone heap is made of.</summary>
public enum StoneKind
{
    /// <summary>Reddish-brown fist-to-head sized stones.</summary>
    Redstones,

    /// <summary>Small grey stones.</summary>
    SmallStones,

    /// <summary>Broken concrete.</summary>
    Concrete,
}
