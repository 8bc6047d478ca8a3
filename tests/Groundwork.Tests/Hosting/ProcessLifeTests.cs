using System.Text.Json;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Hosting;

/// <summary>The game as a real process: one copy per data folder, and a signal ends the run as closing the window does.</summary>
public sealed class ProcessLifeTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Plays on to the menu, stores its first-launch keys and then idles until it is told to stop.
    private const string ToMenuAndIdle = "wait-scene Menu 3\nwait 2\nwait 3600\n";

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_in_one_line_and_leaves_the_first_copys_files_alone()
    {
        using var run = new HeadlessRun();
        var script = Path.Combine(run.Folder, "idle.txt");
        File.WriteAllText(script, ToMenuAndIdle);
        using var first = new GameProcess(run.DataDir, script, Path.Combine(run.Folder, "first.jsonl"));
        Assert.True(first.WaitForScene("Menu", Patience), first.Stderr);
        var prefs = Settled(run.PrefsPath);
        var log = File.ReadAllBytes(Path.Combine(run.DataDir, "groundwork.log"));

        var second = run.Play("wait-scene Menu 3\nclick Play\nwait-scene LevelSelection 2\nclick Level1\nwait-scene MainLevel 3\nquit\n");

        Assert.Equal(2, second);
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("groundwork: another copy of the game is running on ", line, StringComparison.Ordinal);
        Assert.Equal("", run.Stdout);
        Assert.False(File.Exists(run.TracePath));
        Assert.Equal(prefs, File.ReadAllBytes(run.PrefsPath));
        // The first copy's log writer may still be flushing its own lines: the log keeps what it had
        // and holds one run's heading, so nothing of the second copy went into it.
        var logAfter = File.ReadAllText(Path.Combine(run.DataDir, "groundwork.log"));
        Assert.StartsWith(System.Text.Encoding.UTF8.GetString(log), logAfter, StringComparison.Ordinal);
        Assert.Single(logAfter.Split('\n'), l => l.StartsWith("Groundwork ", StringComparison.Ordinal));

        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit(Patience));
        Assert.Equal(0, run.Play("wait-scene Menu 3\nquit\n"));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_ends_the_run_cleanly_with_the_stores_written_and_no_temporary_left(string signal)
    {
        using var run = new HeadlessRun();
        var script = Path.Combine(run.Folder, "idle.txt");
        File.WriteAllText(script, ToMenuAndIdle);
        using var game = new GameProcess(run.DataDir, script, run.TracePath);
        Assert.True(game.WaitForScene("Menu", Patience), game.Stderr);

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit(Patience));
        Assert.Equal("", game.Stderr);
        Assert.Equal(1, run.Prefs().GetProperty("isFirstTime").GetInt32());
        Assert.Equal(["groundwork.lock", "groundwork.log", "prefs.json"], Directory.GetFiles(run.DataDir).Select(Path.GetFileName).Order());
        foreach (var line in File.ReadLines(run.TracePath))
        {
            using var _ = JsonDocument.Parse(line);
        }

        Assert.Equal(0, run.Play("wait-scene Menu 3\nquit\n"));
    }

    /// <summary>
    /// The file once the first copy has stopped writing it: the frame that opened the menu writes
    /// its stores after the trace names the scene, so the file is read until it holds still for a second.
    /// </summary>
    private static byte[] Settled(string path)
    {
        var until = DateTime.UtcNow + Patience;
        var last = File.ReadAllBytes(path);
        while (DateTime.UtcNow < until)
        {
            Thread.Sleep(1000);
            var now = File.ReadAllBytes(path);
            if (now.AsSpan().SequenceEqual(last))
            {
                return now;
            }

            last = now;
        }

        return last;
    }
}
