using System.Diagnostics;
using System.Text.Json;
using Groundwork.CrashWriter;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Preferences;

/// <summary>
/// A child process stores keys in a tight loop and is killed outright (SIGKILL) after a random
/// number of rounds, 200 times over; after every kill the file must be whole and hold one round,
/// the last one the child finished or the one it was writing.
/// </summary>
public sealed class CrashSafetyTests : IDisposable
{
    private const int Kills = 200;
    private const int Lanes = 8;

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_store_killed_at_any_moment_leaves_a_whole_file_with_the_last_round_or_the_one_before()
    {
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            var folder = temp[$"lane{lane}"];
            var random = new Random(lane);
            for (var kill = 0; kill < Kills / Lanes; kill++)
            {
                if (KillOnce(folder, random.Next(1, 60)) is { } failure)
                {
                    failures.Add($"lane {lane}, kill {kill}: {failure}");
                    return;
                }
            }
        });

        Assert.Empty(failures);
    }

    /// <summary>Runs the writer until it has finished <paramref name="rounds"/> rounds, kills it and checks the file.</summary>
    private static string? KillOnce(string folder, int rounds)
    {
        using var child = Process.Start(new ProcessStartInfo(DotnetHost(), [Path.Combine(AppContext.BaseDirectory, "Groundwork.CrashWriter.dll"), folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        var errors = child.StandardError.ReadToEndAsync();
        var finished = 0;
        var seen = 0;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            finished = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
            if (++seen == rounds)
            {
                child.Kill();
            }
        }

        child.WaitForExit();
        if (errors.Result.Length > 0)
        {
            return $"the writer reported: {errors.Result}";
        }

        if (seen < rounds)
        {
            return $"the writer stopped by itself after {seen} rounds (exit code {child.ExitCode})";
        }

        return CheckFile(Path.Combine(folder, "prefs.json"), finished);
    }

    private static string? CheckFile(string path, int finished)
    {
        Dictionary<string, JsonElement> entries;
        try
        {
            entries = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllBytes(path))!;
        }
        catch (JsonException e)
        {
            return $"prefs.json does not parse after round {finished}: {e.Message}";
        }

        var round = entries[Rounds.Counter].GetInt32();
        if (round != finished && round != finished + 1)
        {
            return $"prefs.json holds round {round}, the writer had finished round {finished}";
        }

        foreach (var key in Rounds.IntegerKeys)
        {
            if (entries[key].GetInt32() != round)
            {
                return $"{key} holds {entries[key]}, not round {round}";
            }
        }

        return entries[Rounds.TextKey].GetString() == Rounds.Text(round) ? null : $"{Rounds.TextKey} is not round {round}'s text";
    }

    /// <summary>The dotnet host running the tests, to start the writer with.</summary>
    private static string DotnetHost() =>
        Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet"
            ? self
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
}
