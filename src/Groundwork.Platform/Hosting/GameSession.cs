using Groundwork.Platform.Ads;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Automation;
using Groundwork.Platform.Input;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Preferences;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Settings;
using Groundwork.Platform.Storage;
using Groundwork.Platform.Tracing;
using Groundwork.Platform.Web;

namespace Groundwork.Platform.Hosting;

/// <summary>
/// One run of the game: the services wired to the data folder, the world with the game installed
/// and its boot scene open, and the automation script if one was given. Both hosts start from here.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly List<IDisposable> owned = [];

    private GameSession(World world, GameSettings settings, string dataFolder, AdsMode adsMode)
    {
        World = world;
        Settings = settings;
        DataFolder = dataFolder;
        AdsMode = adsMode;
    }

    public World World { get; }

    public GameSettings Settings { get; }

    public string DataFolder { get; }

    public AdsMode AdsMode { get; }

    public ScriptRunner? Runner { get; private set; }

    /// <summary>Everything the host supplies that differs between a window and no window.</summary>
    public sealed record Devices(IAudio Audio, IUrlOpener Web, IScreenshotTaker? Screenshots, Func<AdsMode, IAdsSdk> Ads);

    /// <summary>Builds the session, or writes to <paramref name="stderr"/> why its script cannot run and gives null; nothing is stored then.</summary>
    public static GameSession? StartOrReport(IGame game, GameOptions options, Devices devices, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            return Start(game, options, devices, stdout, stderr);
        }
        catch (ScriptException e)
        {
            stderr.WriteLine(e.Message);
            return null;
        }
    }

    /// <summary>Builds the session; throws <see cref="ScriptException"/> for a script that cannot run, before anything is stored.</summary>
    public static GameSession Start(IGame game, GameOptions options, Devices devices, TextWriter stdout, TextWriter stderr, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        var commands = options.ScriptPath is { } script ? ScriptParser.ParseFile(script) : null;

        var dataFolder = DataFolders.Data(options.DataDir, env);
        var log = new GameLog();
        var owned = new List<IDisposable>();
        var console = new BackgroundLineWriter(stdout, ownsTarget: false, "stdout");
        owned.Add(console);
        log.AddSink(new TextLogSink(console));

        var trace = Trace.None;
        if (options.TracePath is { } tracePath)
        {
            var traceFile = BackgroundLineWriter.OpenFile(tracePath, append: false, out var traceError)
                ?? throw new ScriptException(tracePath, 0, $"cannot write the trace: {traceError}");
            trace = new Trace(traceFile);
            owned.Add(trace);
            log.AddSink(new TraceLogSink(trace));
        }

        var saveFailures = new SaveFailures();
        EnsureFolder(dataFolder, log, saveFailures);
        var logPath = Path.Combine(dataFolder, "groundwork.log");
        if (BackgroundLineWriter.OpenFile(logPath, append: true, out var logError) is { } logFile)
        {
            owned.Add(logFile);
            log.AddSink(new TextLogSink(logFile));
        }
        else
        {
            saveFailures.Report(log, logPath, logError!);
        }

        var configFolder = DataFolders.Config(options.DataDir, env);
        var settings = SettingsFile.Load(configFolder, log);
        var adsMode = options.Ads ?? ParseAdsMode(settings.Ads, log);
        var ads = devices.Ads(adsMode);
        var playerSettings = new SettingsStore(settings, configFolder, log, trace);
        var scaled = new ScaledAudio(devices.Audio, settings.Volume);
        playerSettings.Changed += s => scaled.Scale = s.Volume;
        var services = new PlatformServices
        {
            Log = log,
            Preferences = new FilePreferenceStore(dataFolder, log, game.PreferenceKeys, saveFailures: saveFailures),
            SaveFailures = saveFailures,
            Audio = new TracedAudio(scaled, trace),
            Ads = new TracedAdsSdk(ads, trace),
            Web = new TracedUrlOpener(devices.Web, trace),
            Trace = trace,
            Settings = settings.ForGame(),
            PlayerSettings = playerSettings,
            Bindings = KeyBindingsFromSettings(settings),
            DataFolder = dataFolder,
        };

        var world = new World(services, new SceneRegistry());
        var physics = new PhysicsSystem();
        world.AddSystem(physics);
        owned.Add(physics);
        if (ads is HouseAdsSdk house)
        {
            house.Attach(world);
        }
        var session = new GameSession(world, settings, dataFolder, adsMode);
        session.owned.AddRange(owned);
        game.Install(world);
        if (commands is not null)
        {
            session.Runner = new ScriptRunner(commands, options.ScriptPath!, world, devices.Screenshots, stderr);
        }

        world.OpenSceneNow(game.BootScene);
        return session;
    }

    public void Dispose()
    {
        World.Preferences.EndFrame();
        World.Services.PlayerSettings.EndFrame();
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            owned[i].Dispose();
        }

        owned.Clear();
    }

    /// <summary>The player's keys; the settings check has already dropped every name that is no key.</summary>
    private static KeyBindings KeyBindingsFromSettings(GameSettings settings)
    {
        var bindings = new KeyBindings();
        foreach (var (control, keyName) in settings.Keys)
        {
            if (KeyNames.TryParse(keyName, out var key))
            {
                bindings.Bind(control, key);
            }
        }

        return bindings;
    }

    private static AdsMode ParseAdsMode(string value, GameLog log)
    {
        if (Enum.TryParse<AdsMode>(value, ignoreCase: true, out var mode) && Enum.IsDefined(mode))
        {
            return mode;
        }

        log.Warning($"unknown ads mode '{value}' in settings; using rewarded");
        return AdsMode.Rewarded;
    }

    private static void EnsureFolder(string folder, GameLog log, SaveFailures saveFailures)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                PrivateFolder.Create(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            saveFailures.Report(log, folder, e.Message);
        }
    }
}
