namespace Groundwork.Tests.Architecture;

/// <summary>The layer orders the code base keeps, by name. The game's folders join as one more entry.</summary>
internal static class LayerOrders
{
    public static readonly LayerOrder Engine = new(
        LoadedCode.Engine,
        "Groundwork.Platform",
        [
            ["Files", "Timing"],
            ["Logging"],
            ["Tracing", "Storage"],
            ["Audio", "Web", "Input", "Preferences", "Ads"],
            ["Settings"],
            ["Objects"],
            ["Scripting"],
            ["Physics", "Tweening"],
            ["Rendering"],
            ["Ui"],
            ["Automation"],
            ["Hosting"],
        ],
        [
            // The house ad card is a scene of widgets of its own: it goes into the game with its look.
            "Groundwork.Platform.Ads.HouseAdCard",
            "Groundwork.Platform.Ads.HouseAdsSdk",

            // The window's size limits and the focus-loss rule go with the settings they read.
            "Groundwork.Platform.Hosting.WindowSize",
            "Groundwork.Platform.Hosting.FocusLoss",
        ]);

    public static readonly IReadOnlyDictionary<string, LayerOrder> All = new Dictionary<string, LayerOrder>
    {
        ["engine"] = Engine,
    };
}
