using Groundwork.Platform.Ads;

namespace Groundwork.Platform.Hosting;

/// <summary>The command line, parsed: how this run of the game is hosted.</summary>
public sealed record GameOptions
{
    public bool Headless { get; init; }

    public string? DataDir { get; init; }

    public string? ScriptPath { get; init; }

    public string? TracePath { get; init; }

    public double? MaxSeconds { get; init; }

    public AdsMode? Ads { get; init; }

    public int? Width { get; init; }

    public int? Height { get; init; }

    public bool Fullscreen { get; init; }
}
