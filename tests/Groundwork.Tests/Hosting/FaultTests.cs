/*
 * Puts the game into surroundings that fail and checks that it carries on. The two data folder
 * tests run the whole game through HeadlessRun with a data folder of their own choosing and then
 * look at the log, the trace or the file modes. The gamepad test needs no host: it builds a small
 * scene in a TestWorld, sets the input state by hand and steps frames.
 */
using Groundwork.Platform.Input;
using Groundwork.Platform.Ui;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Hosting;

/// <summary>Faults around the game (a data folder that takes no writes, a gamepad pulled out, a throwing step): none stops it.</summary>
public class FaultTests
{
    /// <summary>
    /// Only level 1 is unlocked, so reaching level 2 proves that the win counted. The same string
    /// is compared with the file after the run, so it must be exactly what was written.
    /// </summary>
    private const string NewPlayer = """{"isFirstTime": 2, "OneTimeSoundCheck": 1, "Sound": "On", "TotalUnlockedLevels": 1}""";

    /// <summary>
    /// Execute permission on a folder is what lets its owner reach the files inside it.
    /// </summary>
    private static readonly UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Level 1 won with the data folder unwritable, then level 2 opened from the level selection:
    /// the unlock lives in memory for the run, one warning says so, and nothing reaches the disk.
    /// </summary>
    [Theory]
    [InlineData("read-only")]
    [InlineData("below a regular file")]
    public void A_data_folder_that_takes_no_writes_gives_one_warning_and_progress_lives_in_memory(string kind)
    {
        using var run = new HeadlessRun();
        var dataDir = run.DataDir;
        Unwritable? unwritable = null;
        if (kind == "read-only")
        {
            // The prefs have to be written before the folder is locked, or this set-up would
            // itself fail.
            run.WithPrefs(NewPlayer);
            unwritable = new Unwritable(dataDir);
        }
        else
        {
            // A regular file stands where a parent folder is needed, so the data folder cannot
            // even be created.
            File.WriteAllText(Path.Combine(run.Folder, "file"), "");
            dataDir = Path.Combine(run.Folder, "file", "data");
        }

        // The walkthrough's quit is taken out so that the steps added below continue from the won
        // level. Replace removes the word wherever it occurs in the text.
        var walkthrough = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "walkthroughs", "level01.txt")).Replace("quit", "", StringComparison.Ordinal);
        var script = Path.Combine(run.Folder, "script.txt");
        File.WriteAllText(script, walkthrough + "wait-scene Win 5\nwait 2\nclick Next\nwait-scene LevelSelection 3\nclick Level2\nwait-scene MainLevel 3\nquit\n");

        var code = run.Run(["--headless", "--data-dir", dataDir, "--script", script, "--trace", run.TracePath]);
        // Disposed before the first assertion, because a failing assertion would skip a later
        // call.
        unwritable?.Dispose();

        Assert.True(code == 0, run.Stderr);
        var warning = Assert.Single(run.LogLines("warning"), l => !l.StartsWith("Current Selected Level", StringComparison.Ordinal));
        Assert.StartsWith("cannot write ", warning, StringComparison.Ordinal);
        Assert.Contains("keeps its progress in memory", warning, StringComparison.Ordinal);
        Assert.Empty(run.LogLines("error"));
        Assert.Equal("MainLevel", run.Scenes()[^1]);
        // The trace shows the choice of level 2 being set during the run, although the disk could
        // not take it.
        Assert.Contains(run.Events("prefs"), e => e.GetProperty("key").GetString() == "CurrentLevel" && e.GetProperty("value").GetInt32() == 2);
        if (kind == "read-only")
        {
            Assert.Equal(NewPlayer, File.ReadAllText(run.PrefsPath));
        }
    }

    [Fact]
    public void A_fresh_data_folder_and_the_files_in_it_are_for_their_owner_only()
    {
        // Windows has no Unix file modes to compare.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var run = new HeadlessRun();
        // Neither of the two folders exists yet, so the game has to create the path, and the mode
        // checked is one it set itself.
        var dataDir = Path.Combine(run.Folder, "deeper", "groundwork");
        var script = Path.Combine(run.Folder, "script.txt");
        File.WriteAllText(script, "wait-scene Menu 3\nquit\n");

        Assert.Equal(0, run.Run(["--headless", "--data-dir", dataDir, "--script", script]));

        Assert.Equal(OwnerOnlyFolder, File.GetUnixFileMode(dataDir));
        foreach (var file in new[] { "groundwork.log", "prefs.json" })
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(dataDir, file)));
        }
    }

    [Fact]
    public void A_gamepad_pulled_out_mid_press_lets_go_of_its_button_and_stops_its_slider()
    {
        var test = new TestWorld();
        Button? brake = null;
        Slider? boom = null;
        test.Open("Pad", w =>
        {
            var canvas = w.Create("Canvas");
            canvas.Add(new Canvas());
            brake = w.Create("Handbrakebtn", canvas).Add(new Button { PadButton = GamepadButton.West });
            boom = w.Create("slider2", canvas).Add(new Slider { Min = -90, Max = 90, Axis = GamepadAxis.RightY });
        });
        var input = test.World.Input;
        input.SetGamepad(true);
        input.SetGamepadButton(GamepadButton.West, true);
        input.SetGamepadAxis(GamepadAxis.RightY, 1f);
        test.Frames(10);
        Assert.True(brake!.IsHeld);
        // Kept for the comparison at the end; the check that it is above zero matters, since a
        // slider that never moved would pass that comparison too.
        var moved = boom!.Value;
        Assert.True(moved > 0);

        // What the desktop input reports once the pad is gone: not connected, nothing held, sticks at rest.
        input.SetGamepad(false);
        input.SetGamepadButton(GamepadButton.West, false);
        input.SetGamepadAxis(GamepadAxis.RightY, 0f);
        test.Frames(10);

        Assert.False(brake.IsHeld);
        // The slider stays where the stick left it and does not return to its starting value.
        Assert.Equal(moved, boom.Value);
        Assert.Empty(test.Log.Lines);
    }
}
