using Groundwork.Platform.Ads;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Automation;
using Groundwork.Platform.Input;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Preferences;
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
    private const string LogFileName = "groundwork.log";

    private readonly List<IDisposable> owned = [];
    private readonly BackgroundLineWriter? logFile;
    private readonly string logPath;

    private GameSession(World world, HostSettings settings, string dataFolder, AdsMode adsMode, StopRequest stop, BackgroundLineWriter? logFile, string logPath)
    {
        World = world;
        Settings = settings;
        DataFolder = dataFolder;
        AdsMode = adsMode;
        Stop = stop;
        this.logFile = logFile;
        this.logPath = logPath;
    }

    public World World { get; }

    /// <summary>The host's settings as the run started with them.</summary>
    public HostSettings Settings { get; }

    public string DataFolder { get; }

    public AdsMode AdsMode { get; }

    public ScriptRunner? Runner { get; private set; }

    /// <summary>Set by SIGTERM, SIGINT or SIGHUP: the host ends its frame loop as if the window had closed.</summary>
    public StopRequest Stop { get; }

    /// <summary>Everything the host supplies that differs between a window and no window.</summary>
    public sealed record Devices(IAudio Audio, IUrlOpener Web, IScreenshotTaker? Screenshots, Func<AdsMode, IAdsSdk> Ads);

    /// <summary>Builds the session, or writes to <paramref name="stderr"/> why it cannot run as asked and gives null; nothing is stored then.</summary>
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
        catch (GameStartException e)
        {
            stderr.WriteLine($"groundwork: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Builds the session; throws <see cref="ScriptException"/> for a script that cannot run and
    /// <see cref="GameStartException"/> for a run that cannot start as asked (another copy of the
    /// game on the same data folder, a trace path that holds something else), before anything is stored.
    /// </summary>
    public static GameSession Start(IGame game, GameOptions options, Devices devices, TextWriter stdout, TextWriter stderr, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        var commands = options.ScriptPath is { } script ? ScriptParser.ParseFile(script) : null;
        if (options.TracePath is { } tracePath)
        {
            TracePath.Check(tracePath);
        }

        var dataFolder = DataFolders.Data(options.DataDir, env);
        var folderError = EnsureFolder(dataFolder);
        var folderLock = FolderLock.Take(dataFolder)
            ?? throw new GameStartException($"another copy of the game is running on {dataFolder}; close it first, or give this one its own --data-dir");
        var owned = new List<IDisposable> { folderLock };
        try
        {
            return Start(game, options, devices, stdout, stderr, env, commands, dataFolder, folderError, owned);
        }
        catch
        {
            for (var i = owned.Count - 1; i >= 0; i--)
            {
                owned[i].Dispose();
            }

            throw;
        }
    }

    /// <summary>The services' own work in every frame: the ads' events at its start, the stores' writes at its end.</summary>
    public static void HookServices(World world)
    {
        world.AddFrameHook(new AdEventDelivery());
        world.AddFrameHook(new StoreWrites());
    }

    public void Dispose()
    {
        World.Preferences.EndFrame();
        World.Services.PlayerSettings.EndFrame();

        // The log file goes first, so a disk that took none of its last lines can still be named on
        // standard output and in the trace, once, with the run's other write failures.
        if (logFile is not null)
        {
            logFile.Dispose();
            if (logFile.Failure is { } failure)
            {
                World.Services.SaveFailures.Report(World.Log, logPath, failure);
            }
        }

        for (var i = owned.Count - 1; i >= 0; i--)
        {
            owned[i].Dispose();
        }

        owned.Clear();
    }

    private static GameSession Start(IGame game, GameOptions options, Devices devices, TextWriter stdout, TextWriter stderr, Func<string, string?> env, IReadOnlyList<ScriptCommand>? commands, string dataFolder, string? folderError, List<IDisposable> owned)
    {
        var log = new GameLog();
        var console = new BackgroundLineWriter(stdout, ownsTarget: false, "stdout");
        owned.Add(console);
        log.AddSink(new TextLogSink(console));

        var trace = Trace.None;
        if (options.TracePath is { } tracePath)
        {
            var traceFile = BackgroundLineWriter.OpenFile(tracePath, out var traceError)
                ?? throw new ScriptException(tracePath, 0, $"cannot write the trace: {traceError}");
            trace = new Trace(traceFile);
            owned.Add(trace);
            log.AddSink(new TraceLogSink(trace));
        }

        var logPath = Path.Combine(dataFolder, LogFileName);
        string? logError = null;
        var logRefused = false;
        var logFile = folderError is null ? BackgroundLineWriter.OpenLog(logPath, out logError, out logRefused) : null;
        if (logFile is not null)
        {
            owned.Add(logFile);
            log.AddSink(new TextLogSink(logFile));
        }

        // The first line of every run's log names the build that wrote it.
        log.Plain($"Groundwork {GameVersion.Current}");
        var saveFailures = new SaveFailures();
        if (folderError is not null)
        {
            saveFailures.Report(log, dataFolder, folderError);
        }
        else if (logFile is null && logRefused)
        {
            log.Warning($"{logPath} is not used: {logError}; the log goes to standard output alone this run");
        }
        else if (logFile is null)
        {
            saveFailures.Report(log, logPath, logError!);
        }

        var configFolder = DataFolders.Config(options.DataDir, env);
        var loaded = SettingsFile.Read(configFolder, game.Settings, log);
        var settings = loaded.Settings.Host;
        var adsMode = options.Ads ?? ParseAdsMode(settings.Ads, log);
        var ads = devices.Ads(adsMode);
        var playerSettings = new SettingsStore(loaded.Settings, loaded.Writable ? configFolder : null, log, trace, saveFailures);
        var scaled = new ScaledAudio(devices.Audio, settings.Volume);
        playerSettings.Changed += s => scaled.Scale = s.Host.Volume;
        var stop = StopRequest.OnSignals();
        owned.Add(stop);
        var services = new PlatformServices
        {
            Log = log,
            Preferences = new TracedPreferenceStore(new FilePreferenceStore(dataFolder, log, game.PreferenceKeys, saveFailures: saveFailures), trace),
            Records = new RecordFile(dataFolder, log, game.IsRecord, saveFailures),
            SaveFailures = saveFailures,
            Audio = new TracedAudio(scaled, trace),
            Ads = new TracedAdsSdk(ads, trace),
            Web = new TracedUrlOpener(devices.Web, trace),
            Trace = trace,
            PlayerSettings = playerSettings,
            Bindings = KeyBindingsFromSettings(settings),
            DataFolder = dataFolder,
            Draws = !options.Headless,
        };

        var world = EngineWorld.Create(services, new SceneRegistry());
        HookServices(world);
        var physics = new PhysicsSystem();
        AddPhysics(world, physics);
        owned.Add(physics);
        if (ads is HouseAdsSdk house)
        {
            house.Attach(game.BuildAdCard(world, house.Deliver));
        }
        var session = new GameSession(world, settings, dataFolder, adsMode, stop, logFile, logPath);
        session.owned.AddRange(owned);
        game.Install(world);
        if (commands is not null)
        {
            session.Runner = new ScriptRunner(commands, options.ScriptPath!, world, devices.Screenshots, stderr);
        }

        world.OpenSceneNow(game.BootScene);
        return session;
    }

    /// <summary>The player's keys; the settings check has already dropped every name that is no key.</summary>
    /// <summary>
    /// Adds the physics; where a window draws, between the two halves of the pose history, so the
    /// bodies are drawn blended between their steps. A headless run keeps nothing of the kind: its
    /// every object, the camera included, is where the steps left it.
    /// </summary>
    private static void AddPhysics(World world, PhysicsSystem physics)
    {
        if (!world.Services.Draws)
        {
            world.AddSystem(physics);
            return;
        }

        var poses = new PoseHistory(() => world.StepFraction);
        world.AddSystem(poses.StepStart);
        world.AddSystem(physics);
        world.AddSystem(poses);
    }

    private static KeyBindings KeyBindingsFromSettings(HostSettings settings)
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

    /// <summary>Creates the data folder when it is missing; gives why it cannot be, or null.</summary>
    private static string? EnsureFolder(string folder)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                PrivateFolder.Create(folder);
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
