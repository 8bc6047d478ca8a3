namespace Groundwork.Platform.Ads;

/// <summary>A rewarded-video event kind as the SDK reports it: its own integer code and name.</summary>
public readonly record struct AdEventKind(int Code, string Name)
{
    public static readonly AdEventKind Error = new(0, "Error");
    public static readonly AdEventKind Shown = new(1, "Shown");
    public static readonly AdEventKind Closed = new(2, "Closed");
    public static readonly AdEventKind RewardEarned = new(3, "RewardEarned");

    public AdEventRole Role => Code switch
    {
        0 => AdEventRole.Error,
        1 => AdEventRole.Shown,
        2 => AdEventRole.Closed,
        3 => AdEventRole.RewardEarned,
        _ => AdEventRole.Other,
    };

    public override string ToString() => Name;
}
