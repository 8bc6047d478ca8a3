namespace Groundwork.Scenes.Level.Themes;

/// <summary>How the ground rises beyond a site's fence.</summary>
public enum Relief
{
    /// <summary>Earth banks with spoil heaps on them, hills behind.</summary>
    Banks,

    /// <summary>A quarry's walls, cut in benches, climbing on every side.</summary>
    Benches,

    /// <summary>Low banks inland; to the west the ground stops at the sea.</summary>
    Quay,

    /// <summary>Gentle grass verges and far hills; the town is mostly flat.</summary>
    Verges,
}
