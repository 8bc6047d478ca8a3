/*
 * Turns the argument array into a GameOptions and picks one of three ways to run: a benchmark, the
 * headless host or the windowed host. Run first lets the parser check syntax and types, then an
 * action attached to the root command builds the options and passes them through Validate and
 * ValidateBench before anything starts. A refused command line writes one line to stderr and
 * returns ExitCodes.BadInput; otherwise the chosen host's exit code comes back through the
 * parser's Invoke.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Groundwork.Desktop.Bench;
using Groundwork.Platform.Automation;
using Groundwork.Platform.Hosting;

namespace Groundwork.Desktop.Hosting;

/// <summary>The command line: parses the options and starts the headless or the windowed host.</summary>
public static class GameCommandLine
{
    /// <summary>
    /// A caller's windowed function replaces DesktopHost.Run only for plain windowed runs; headless
    /// and benchmark runs never reach it.
    /// </summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, Func<GameOptions, int>? windowed = null)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window, GL or audio device, in frames of exactly 1/60 s." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep saves, settings and the log in this folder.", HelpName = "DIR" };
        var script = new Option<string?>("--script") { Description = "Play an automation script: one command a line.", HelpName = "FILE" };
        var trace = new Option<string?>("--trace") { Description = "Write a JSON-lines trace of what happens.", HelpName = "FILE" };
        var maxSeconds = new Option<double?>("--max-seconds") { Description = "End the run after this many seconds of unscaled time (exit code 3).", HelpName = "S" };
        var ads = new Option<AdsMode?>("--ads")
        {
            Description = "Which ad cards to show: rewarded (default), house or none.",
            HelpName = "rewarded|house|none",
            CustomParser = ParseAds,
        };
        var width = new Option<int?>("--width") { Description = "Window width in pixels.", HelpName = "W" };
        var height = new Option<int?>("--height") { Description = "Window height in pixels.", HelpName = "H" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen." };
        var bench = new Option<bool>("--bench") { Description = "Time the busiest level's walkthrough from a fresh data folder, as fast as it runs; print the figures as JSON." };
        var benchFloor = new Option<bool>("--bench-floor") { Description = "Time drawing only the busiest level's 3D views along the walkthrough's camera path; print the figures as JSON." };

        var root = new RootCommand("Groundwork: dig, haul and tip with heavy site machines across 15 levels.")
        {
            headless, dataDir, script, trace, maxSeconds, ads, width, height, fullscreen, bench, benchFloor,
        };

        var parsed = root.Parse(args);
        // Only the first error is printed, and returning here keeps the action below from running
        // on values that did not parse.
        if (parsed.Errors.Count > 0)
        {
            stderr.WriteLine($"groundwork: {parsed.Errors[0].Message} (see --help)");
            return ExitCodes.BadInput;
        }

        // The action is attached after parsing but before Invoke, which is what runs it.
        root.SetAction(result =>
        {
            var options = new GameOptions
            {
                Headless = result.GetValue(headless),
                DataDir = result.GetValue(dataDir),
                ScriptPath = result.GetValue(script),
                TracePath = result.GetValue(trace),
                MaxSeconds = result.GetValue(maxSeconds),
                Ads = result.GetValue(ads),
                Width = result.GetValue(width),
                Height = result.GetValue(height),
                Fullscreen = result.GetValue(fullscreen),
            };
            // The floor option is tested first, and --headless only chooses between the two
            // --bench modes: --bench --headless gives BenchMode.Headless. Clashing options still
            // get a mode here, so the validation below must come before the mode is used.
            var benchMode = result.GetValue(benchFloor) ? BenchMode.Floor
                : result.GetValue(bench) ? (options.Headless ? BenchMode.Headless : BenchMode.Windowed)
                : (BenchMode?)null;
            // ValidateBench is consulted only when Validate finds nothing, so one problem is
            // reported at a time.
            if ((Validate(options) ?? ValidateBench(options, result.GetValue(bench), result.GetValue(benchFloor))) is { } problem)
            {
                stderr.WriteLine($"groundwork: {problem} (see --help)");
                return ExitCodes.BadInput;
            }

            if (benchMode is { } mode)
            {
                return BenchRun.Run(mode, options, stdout, stderr);
            }

            return options.Headless ? RunHeadless(options, stdout, stderr) : (windowed ?? (o => DesktopHost.Run(o, stdout, stderr)))(options);
        });

        return parsed.Invoke(new InvocationConfiguration { Output = stdout, Error = stderr });
    }

    /// <summary>
    /// The session is disposed when the run ends, even by an exception; a null session means the
    /// start failed, and there is nothing to dispose.
    /// </summary>
    public static int RunHeadless(GameOptions options, TextWriter stdout, TextWriter stderr)
    {
        if (GameSession.StartOrReport(new GroundworkGame(), options, HeadlessDevices.Create(), stdout, stderr) is not { } session)
        {
            return ExitCodes.BadInput;
        }

        using (session)
        {
            return HeadlessHost.Run(session, options.MaxSeconds);
        }
    }

    /// <summary>
    /// Returns the first problem found, or null when the values are usable. Options left out are
    /// null and pass.
    /// </summary>
    private static string? Validate(GameOptions o)
    {
        // NaN fails s > 0 and infinity fails IsFinite, so both are refused along with zero and
        // negatives.
        if (o.MaxSeconds is { } s && !(s > 0 && double.IsFinite(s)))
        {
            return "--max-seconds must be a positive number of seconds";
        }

        // Both bounds are allowed: 320 and 16384 pass, 319 and 16385 do not.
        if (o.Width is { } w && w is < 320 or > 16384)
        {
            return "--width must be between 320 and 16384";
        }

        if (o.Height is { } h && h is < 240 or > 16384)
        {
            return "--height must be between 240 and 16384";
        }

        return null;
    }

    /// <summary>
    /// Checks only combinations of options, and only when a benchmark was asked for. The order
    /// matters for the messages: with both benchmark options given, name would hold just
    /// --bench-floor, so that clash is answered first with its own text.
    /// </summary>
    private static string? ValidateBench(GameOptions o, bool bench, bool floor)
    {
        if (!bench && !floor)
        {
            return null;
        }

        var name = floor ? "--bench-floor" : "--bench";
        if (bench && floor)
        {
            return "--bench and --bench-floor are two runs; give one";
        }

        if (floor && o.Headless)
        {
            return "--bench-floor measures drawing and needs a window; it cannot run --headless";
        }

        if (o.ScriptPath is not null)
        {
            return $"{name} plays the busiest level's own walkthrough; it takes no --script";
        }

        return o.DataDir is not null ? $"{name} starts from a fresh data folder of its own; it takes no --data-dir" : null;
    }

    /// <summary>
    /// Matching is exact and case-sensitive, so "House" is refused. An error added here lands in
    /// the parse result's Errors, so Run stops before the returned null could be taken for an
    /// option left out.
    /// </summary>
    private static AdsMode? ParseAds(ArgumentResult result)
    {
        // A missing value becomes an empty token, which falls through to the error case instead of
        // indexing an empty list.
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        switch (token)
        {
            case "rewarded": return AdsMode.Rewarded;
            case "house": return AdsMode.House;
            case "none": return AdsMode.None;
            default:
                result.AddError($"--ads must be rewarded, house or none, not '{token}'");
                return null;
        }
    }
}
