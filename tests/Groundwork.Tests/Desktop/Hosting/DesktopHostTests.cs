using Groundwork.Desktop;

namespace Groundwork.Tests.Desktop.Hosting;

public sealed class DesktopHostTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("groundwork-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_script_that_cannot_run_stops_the_windowed_run_before_any_window_opens()
    {
        var script = Path.Combine(folder, "bad.txt");
        File.WriteAllText(script, "wait 1\nfly Home\n");
        var stderr = new StringWriter();

        // Without --headless this is the windowed host; a window opened here would kill a display-less test run.
        var code = GameCommandLine.Run(["--data-dir", folder, "--script", script], TextWriter.Null, stderr);

        Assert.Equal(2, code);
        Assert.Contains("bad.txt:2", stderr.ToString());
    }
}
