using System.Diagnostics;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Objects;
using Groundwork.Shell;

namespace Groundwork.Soak;

/// <summary>
/// Runs the game headless in a fresh data folder with both house ad cards on, the monkey at the
/// controls, for a stretch of game time, and checks as it goes: no exception escapes a frame, the
/// engine logs no error, every scene opens with the same object count each time (a level by its
/// number), and the managed heap at the end is within 10 % of its size at half time.
/// </summary>
public static class SoakRun
{
    private const double HeapTolerance = 0.10;
    private const int FramesPerMinute = 60 * 60;
    private const int ProblemsKept = 20;

    public static SoakReport Run(int seed, double gameMinutes, TextWriter? progress = null)
    {
        var report = new SoakReport(seed);
        var folder = Directory.CreateTempSubdirectory("groundwork-soak-");
        try
        {
            Play(report, folder.FullName, seed, gameMinutes, progress);
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        return report;
    }

    private static void Play(SoakReport report, string dataFolder, int seed, double gameMinutes, TextWriter? progress)
    {
        var web = new CountingUrlOpener();
        var devices = new GameSession.Devices(new SilentAudio(), web, null, AdsFactory.Create);
        var options = new GameOptions { Headless = true, DataDir = dataFolder, Ads = AdsMode.House };
        using var session = GameSession.Start(new GroundworkGame(), options, devices, TextWriter.Null, TextWriter.Null);
        var world = session.World;
        var errors = new ErrorLines();
        world.Log.AddSink(errors);
        var monkey = new Monkey(world, new Random(seed));
        var baselines = new Dictionary<string, int>(StringComparer.Ordinal);
        var scenesSeen = world.ScenesOpened;
        var frames = (long)Math.Round(gameMinutes * FramesPerMinute);
        var wall = Stopwatch.StartNew();
        foreach (var (key, count) in WarmUp(world))
        {
            baselines.TryAdd(key, count);
        }

        scenesSeen = world.ScenesOpened;
        for (var f = world.Clock.Frame; f < frames; f = world.Clock.Frame)
        {
            monkey.BeforeFrame();
            try
            {
                world.RunFrame(HeadlessHost.FrameSeconds);
            }
            catch (Exception e)
            {
                report.Exceptions++;
                report.Problems.Add($"frame {f} in {world.OpenScene}: {e}");
                break;
            }

            if (world.ScenesOpened != scenesSeen)
            {
                scenesSeen = world.ScenesOpened;
                CheckObjectCount(report, world, baselines, f);
            }

            if (progress is not null && world.Clock.Frame % (10 * FramesPerMinute) == 0)
            {
                progress.WriteLine($"soak: {world.Clock.Frame / FramesPerMinute} min of game time, {wall.Elapsed.TotalSeconds:0} s");
            }

            if (report.HeapAtHalf == 0 && world.Clock.Frame >= frames / 2)
            {
                report.HeapAtHalf = HeapAtMenu(world);
            }
        }

        report.GameMinutes = world.Clock.UnscaledTime / 60;
        if (report.Exceptions == 0)
        {
            report.HeapAtEnd = HeapAtMenu(world);
        }

        report.WallSeconds = wall.Elapsed.TotalSeconds;
        report.ButtonPresses = monkey.ButtonPresses;
        report.KeyPresses = monkey.KeyPresses;
        report.SliderMoves = monkey.SliderMoves;
        report.LinksOpened = web.Opened;
        report.ErrorLines = errors.Lines.Count;
        foreach (var line in errors.Lines.Take(ProblemsKept))
        {
            report.Problems.Add($"error line: {line}");
        }

        if (Math.Abs(report.HeapGrowth) > HeapTolerance)
        {
            report.Problems.Add($"the managed heap changed {report.HeapGrowth * 100:0.0} % from half time to the end");
        }
    }

    /// <summary>
    /// Before the monkey starts: the boot second, then every level and every other screen opened
    /// once, so each has built its shared meshes and texts (caches that only grow until every scene
    /// has been seen) and the heap compares like with like; then the menu. Returns each scene's
    /// object count as it opened.
    /// </summary>
    private static List<(string Key, int Count)> WarmUp(World world)
    {
        var counts = new List<(string, int)>();
        while (world.OpenScene != SceneNames.Menu)
        {
            world.RunFrame(HeadlessHost.FrameSeconds);
        }

        counts.Add((SceneNames.Menu, world.ObjectCount));
        for (var level = 1; level <= 15; level++)
        {
            world.Preferences.SetInt(PrefKeys.CurrentLevel, level);
            world.LoadScene(SceneNames.MainLevel);
            world.RunFrame(HeadlessHost.FrameSeconds);
            counts.Add((LevelKey(level), world.ObjectCount));
        }

        // The win screen is shown for level 1, as if the first level had just been won.
        world.Preferences.SetInt(PrefKeys.CurrentLevel, 1);
        foreach (var scene in new[] { SceneNames.FreePlay, SceneNames.Settings, SceneNames.Store, SceneNames.Win, SceneNames.Fail })
        {
            world.LoadScene(scene);
            world.RunFrame(HeadlessHost.FrameSeconds);

            // The result screens show what the last level left (stars, times), so their object
            // counts are taken when the monkey first reaches them.
            if (scene is not (SceneNames.Win or SceneNames.Fail))
            {
                counts.Add((scene, world.ObjectCount));
            }
        }

        world.LoadScene(SceneNames.Menu);
        world.RunFrame(HeadlessHost.FrameSeconds);
        return counts;
    }

    private static string LevelKey(int level) => $"{SceneNames.MainLevel} {level}";

    private static void CheckObjectCount(SoakReport report, World world, Dictionary<string, int> baselines, long frame)
    {
        var scene = world.OpenScene ?? "";
        var key = scene == SceneNames.MainLevel ? LevelKey(world.Preferences.GetInt(PrefKeys.CurrentLevel)) : scene;
        report.ScenesOpened[key] = report.ScenesOpened.GetValueOrDefault(key) + 1;
        var count = world.ObjectCount;
        if (!baselines.TryGetValue(key, out var baseline))
        {
            baselines[key] = count;
        }
        else if (count != baseline && report.Problems.Count < ProblemsKept)
        {
            report.Problems.Add($"frame {frame}: {key} opened with {count} objects, {baseline} the first time");
        }
    }

    /// <summary>
    /// The heap is compared like with like: the soak opens level 2, then the level selection, then
    /// the menu, and measures there after a full collection; the monkey plays on from the menu. The
    /// last level's manager and the last health meter shown stay reachable through their static
    /// instances, and the ads SDK keeps the last screen's rewarded-video handler, each with its
    /// scene's objects, so the same level (one with the health meter) and the same screen go before
    /// both measures.
    /// </summary>
    private static long HeapAtMenu(World world)
    {
        var chosen = world.Preferences.GetInt(PrefKeys.CurrentLevel);
        world.Preferences.SetInt(PrefKeys.CurrentLevel, 2);
        foreach (var scene in new[] { SceneNames.MainLevel, SceneNames.LevelSelection, SceneNames.Menu })
        {
            world.LoadScene(scene);

            // The level runs two seconds, so that every script that keeps itself in a static
            // field has started and replaced whatever an earlier level left there; each screen
            // after it runs a few frames, so the physics steps and lets go of the level's colliders.
            var frames = scene == SceneNames.MainLevel ? 120 : 10;
            for (var i = 0; i < frames; i++)
            {
                world.RunFrame(HeadlessHost.FrameSeconds);
            }
        }

        world.Preferences.SetInt(PrefKeys.CurrentLevel, chosen);
        return HeapAfterFullCollection();
    }

    private static long HeapAfterFullCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
