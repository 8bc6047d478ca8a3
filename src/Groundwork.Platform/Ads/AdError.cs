namespace Groundwork.Platform.Ads;

/// <summary>The error record that comes with every rewarded-video event; the game uses its text form.</summary>
public sealed class AdError(int code, string message)
{
    public static readonly AdError None = new(0, "no error");

    public int Code { get; } = code;

    public string Message { get; } = message;

    public override string ToString() => $"code {Code}: {Message}";
}
