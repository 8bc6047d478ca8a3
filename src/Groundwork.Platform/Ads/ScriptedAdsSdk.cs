namespace Groundwork.Platform.Ads;

/// <summary>
/// An SDK whose behaviour a test decides: whether an interstitial is loaded, and which events reach
/// the handler at the next delivery between frames. It counts what it was asked.
/// </summary>
public sealed class ScriptedAdsSdk : IAdsSdk
{
    private readonly Queue<(AdEventKind Kind, AdError Error)> pending = new();

    public bool InterstitialLoaded { get; set; }

    public int Initialised { get; private set; }

    public int LoadedQueries { get; private set; }

    public int InterstitialsShown { get; private set; }

    public int RewardedShown { get; private set; }

    public RewardedAdHandler? Handler { get; private set; }

    public void Initialize() => Initialised++;

    public bool IsInterstitialLoaded()
    {
        LoadedQueries++;
        return InterstitialLoaded;
    }

    public void ShowInterstitial() => InterstitialsShown++;

    public void RegisterRewardedHandler(RewardedAdHandler handler) => Handler = handler;

    public void ShowRewardedVideo() => RewardedShown++;

    /// <summary>Queues an event for the next delivery.</summary>
    public void Emit(AdEventKind kind, AdError? error = null) => pending.Enqueue((kind, error ?? AdError.None));

    public void DeliverEvents()
    {
        while (pending.TryDequeue(out var e))
        {
            Handler?.Invoke(e.Kind, e.Error);
        }
    }
}
