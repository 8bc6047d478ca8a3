namespace Groundwork.Tests.Architecture;

/// <summary>The layer orders the code base keeps, by name: the engine's namespaces, the game's folders and the desktop host's.</summary>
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
        []);

    /// <summary>The game's folders, each with its subfolders: the scenes build from everything beneath them.</summary>
    public static readonly LayerOrder Game = new(
        LoadedCode.Game,
        "Groundwork",
        [
            ["Shell"],
            ["Cameras"],
            ["Ambient"],
            ["Models"],
            ["Ui"],
            ["Screens"],
            ["Play"],
            ["Machine"],
            ["Guidance"],
            ["Scenes"],
        ],
        []);

    /// <summary>The desktop host: the command line above the benchmark, the benchmark above the window's host.</summary>
    public static readonly LayerOrder Desktop = new(
        LoadedCode.Desktop,
        "Groundwork.Desktop",
        [
            ["Rendering"],
            ["Devices", "Branding"],
            ["Hosting"],
            ["Bench"],
        ],
        []);

    public static readonly IReadOnlyDictionary<string, LayerOrder> All = new Dictionary<string, LayerOrder>
    {
        ["engine"] = Engine,
        ["game"] = Game,
        ["desktop"] = Desktop,
    };
}
