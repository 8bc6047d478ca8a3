using System.Diagnostics;
using System.Text;

namespace Groundwork.Tests.Support;

/// <summary>The game as a process of its own, headless, in a data folder of the test's, for what only a real process shows: signals and a second copy.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder stdout = new();
    private readonly StringBuilder stderr = new();

    /// <summary>Starts the game on <paramref name="dataDir"/> playing <paramref name="script"/>, its trace in <paramref name="tracePath"/>.</summary>
    public GameProcess(string dataDir, string script, string tracePath)
    {
        TracePath = tracePath;
        process = Process.Start(new ProcessStartInfo(DotnetHost(), [Path.Combine(AppContext.BaseDirectory, "Groundwork.Desktop.dll"), "--headless", "--data-dir", dataDir, "--script", script, "--trace", tracePath])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        process.OutputDataReceived += (_, e) => Append(stdout, e.Data);
        process.ErrorDataReceived += (_, e) => Append(stderr, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string TracePath { get; }

    public string Stdout
    {
        get
        {
            lock (stdout)
            {
                return stdout.ToString();
            }
        }
    }

    public string Stderr
    {
        get
        {
            lock (stderr)
            {
                return stderr.ToString();
            }
        }
    }

    /// <summary>Waits until the trace shows the scene open; false when the game did not get there within the time.</summary>
    public bool WaitForScene(string scene, TimeSpan within)
    {
        var until = DateTime.UtcNow + within;
        while (DateTime.UtcNow < until && !process.HasExited)
        {
            if (File.Exists(TracePath) && ReadShared(TracePath).Contains($"\"event\":\"scene\",\"name\":\"{scene}\"", StringComparison.Ordinal))
            {
                return true;
            }

            Thread.Sleep(50);
        }

        return false;
    }

    /// <summary>Sends a signal by name ("TERM", "INT", "HUP").</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", [$"-{name}", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>The exit code, or null when the game is still running after the time.</summary>
    public int? WaitForExit(TimeSpan within)
    {
        if (!process.WaitForExit(within))
        {
            return null;
        }

        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (text)
        {
            text.AppendLine(line);
        }
    }

    private static string DotnetHost() =>
        Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet"
            ? self
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
}
