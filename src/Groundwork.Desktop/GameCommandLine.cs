/*
 * Turns the arguments into one run of the game and returns its exit code. Input is checked in two
 * stages: the custom parsers reject malformed text while parsing, then Validate and ValidateBench
 * reject well-formed values that are out of range or do not go together. Only after both does
 * Run's action choose between a benchmark, the headless host and the windowed host. Messages go to
 * the writers passed in, and a rejected command line ends with BadInput before anything is
 * started.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Groundwork.Desktop.Bench;
using Groundwork.Desktop.Hosting;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Automation;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Settings;

namespace Groundwork.Desktop;

/// <summary>The command line: parses the options and starts the headless or the windowed host.</summary>
public static class GameCommandLine
{
    /// <summary>
    /// A caller can pass windowed to take the place of DesktopHost; benchmark and headless runs do
    /// not go through it.
    /// </summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, Func<GameOptions, int>? windowed = null)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window, GL or audio device, in frames of exactly 1/60 s." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep saves, settings and the log in this folder.", HelpName = "DIR" };
        var script = new Option<string?>("--script") { Description = "Play an automation script: one command a line.", HelpName = "FILE" };
        var trace = new Option<string?>("--trace") { Description = "Write a JSON-lines trace of what happens.", HelpName = "FILE" };
        // Nullable, like the other valued options, so that one left out arrives as null and the
        // range checks skip it.
        var maxSeconds = new Option<double?>("--max-seconds") { Description = "End the run after this many seconds of unscaled time (exit code 3).", HelpName = "S", CustomParser = ParseSeconds };
        var ads = new Option<AdsMode?>("--ads")
        {
            Description = "Which ad cards to show: rewarded (default), house or none.",
            HelpName = "rewarded|house|none",
            CustomParser = ParseAds,
        };
        var width = new Option<int?>("--width") { Description = "Window width in pixels.", HelpName = "W", CustomParser = ParsePixels };
        var height = new Option<int?>("--height") { Description = "Window height in pixels.", HelpName = "H", CustomParser = ParsePixels };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen." };
        var bench = new Option<bool>("--bench") { Description = "Time the busiest level's walkthrough from a fresh data folder, as fast as it runs; print the figures as JSON." };
        var benchFloor = new Option<bool>("--bench-floor") { Description = "Time drawing only the busiest level's 3D views along the walkthrough's camera path; print the figures as JSON." };

        var version = new Option<bool>("--version") { Description = "Print the game's version and exit." };

        var root = new RootCommand("Groundwork: dig, haul and tip with heavy site machines across 15 levels.");
        // RootCommand brings a --version of its own, which must go before the game's option of the
        // same name is added. Single throws if the library stops supplying exactly one.
        root.Options.Remove(root.Options.OfType<VersionOption>().Single());
        foreach (var option in new Option[] { headless, dataDir, script, trace, maxSeconds, ads, width, height, fullscreen, bench, benchFloor, version })
        {
            root.Options.Add(option);
        }

        var parsed = root.Parse(args);
        // Only the first error is printed, on one line, and the action below is not reached.
        if (parsed.Errors.Count > 0)
        {
            stderr.WriteLine($"groundwork: {parsed.Errors[0].Message} (see --help)");
            return ExitCodes.BadInput;
        }

        // Attached after parsing but before Invoke, which is what runs it. A request for --help is
        // answered by the library instead of this action.
        root.SetAction(result =>
        {
            // Comes before the range checks, so --version together with --width 1 still prints the
            // version and returns Ok.
            if (result.GetValue(version))
            {
                stdout.WriteLine($"Groundwork {GameVersion.Current}");
                return ExitCodes.Ok;
            }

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
            // Floor wins here if both bench options are given, but that pair is refused just
            // below, before the mode is used.
            var benchMode = result.GetValue(benchFloor) ? BenchMode.Floor
                : result.GetValue(bench) ? (options.Headless ? BenchMode.Headless : BenchMode.Windowed)
                : (BenchMode?)null;
            // The checks run in order and stop at the first problem, so ValidateBench is only
            // asked once the plain values have passed.
            if ((Validate(options) ?? ValidateBench(options, result.GetValue(bench), result.GetValue(benchFloor))) is { } problem)
            {
                stderr.WriteLine($"groundwork: {problem} (see --help)");
                return ExitCodes.BadInput;
            }

            // Must come before the host is chosen: --bench with --headless is a benchmark mode,
            // not an ordinary headless run.
            if (benchMode is { } mode)
            {
                return BenchRun.Run(mode, options, stdout, stderr);
            }

            return options.Headless ? RunHeadless(options, stdout, stderr) : (windowed ?? (o => DesktopHost.Run(o, stdout, stderr)))(options);
        });

        // Passing the writers on sends the library's own output, such as the help text, to the
        // same place as the game's. The result is the action's exit code.
        return parsed.Invoke(new InvocationConfiguration { Output = stdout, Error = stderr });
    }

    /// <summary>
    /// A null session means the start failed, and the run ends with BadInput without entering the
    /// host. Otherwise the session is disposed when the host returns or throws.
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
    /// Returns the text of the first problem, or null when the values can be used.
    /// </summary>
    private static string? Validate(GameOptions o)
    {
        // Written as a negated test so that NaN, which fails every comparison, is refused along
        // with 0, negatives and infinity. Text such as 1e999 parses to infinity and is caught
        // here.
        if (o.MaxSeconds is { } s && !(s > 0 && double.IsFinite(s)))
        {
            return "--max-seconds must be a positive number of seconds";
        }

        // Both limits are themselves allowed, and a width left out is not checked.
        if (o.Width is { } w && w is < WindowSize.MinWidth or > WindowSize.Max)
        {
            return $"--width must be between {WindowSize.MinWidth} and {WindowSize.Max}";
        }

        if (o.Height is { } h && h is < WindowSize.MinHeight or > WindowSize.Max)
        {
            return $"--height must be between {WindowSize.MinHeight} and {WindowSize.Max}";
        }

        return null;
    }

    /// <summary>
    /// Lets ordinary runs through at once, then refuses options that a benchmark sets for itself or
    /// cannot work with. Returns the first clash, or null.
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
            // From here on just one of the two is set, so name is the option the user typed.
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

    /// <summary>A number of seconds as written in any locale's script: digits and a decimal point, never a comma.</summary>
    private static double? ParseSeconds(ArgumentResult result)
    {
        // With no value given the token is empty, fails to parse and is reported like any other
        // bad text.
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Thousands separators are left out of the styles on purpose: with them, "1,5" would be
        // read as 15 instead of refused. Exponents are accepted, so 1e2 is 100.
        if (double.TryParse(token, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var seconds))
        {
            return seconds;
        }

        // The added error is what stops the run; without it the null returned next would look like
        // an option that was not given.
        result.AddError($"--max-seconds must be a number of seconds such as 1.5, not '{LogText.Printable(token, 40)}'");
        return null;
    }

    private static int? ParsePixels(ArgumentResult result)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // A sign is accepted so that -5 gets the range message from Validate. A fraction, or a
        // number too big for an int, fails here.
        if (int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var pixels))
        {
            return pixels;
        }

        // Width and height share this parser, so the name comes from the option that owns the
        // value. The cast holds because the parser is only attached to options.
        result.AddError($"--{((OptionResult)result.Parent!).Option.Name.TrimStart('-')} must be a whole number of pixels, not '{LogText.Printable(token, 40)}'");
        return null;
    }

    private static AdsMode? ParseAds(ArgumentResult result)
    {
        // The words must match exactly, in lower case: "House" is refused.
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
