/*
 * Turns script text into commands for the runner, checking what can be known without a running
 * world. ParseFile reads and decodes the bytes and passes them to Parse, which splits lines,
 * strips comments and hands the words to ParseLine. That picks the command by its first word and
 * checks the word count and arguments with local helpers. The first mistake throws a
 * ScriptException, so a caller gets either the whole list or none of it.
 */
using System.Globalization;
using System.Text;
using Groundwork.Platform.Input;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Settings;
using Groundwork.Platform.Storage;

namespace Groundwork.Platform.Automation;

/// <summary>Reads an automation script: one command a line, '#' starts a comment.</summary>
public static class ScriptParser
{
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    // Far beyond any script a person or a tool writes; a bigger file is not read.
    private const int MaxScriptBytes = 64 * 1024 * 1024;

    // How much of a word an error line quotes.
    private const int ExcerptLength = 40;

    public static IReadOnlyList<ScriptCommand> ParseFile(string path)
    {
        byte[] bytes;
        try
        {
            bytes = SmallFile.Read(path, MaxScriptBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidDataException)
        {
            throw new ScriptException(LogText.Printable(path, 200), 0, $"cannot read the script: {e.Message}");
        }

        var text = bytes.AsSpan().StartsWith(Utf8Bom) ? Encoding.UTF8.GetString(bytes, Utf8Bom.Length, bytes.Length - Utf8Bom.Length) : Encoding.UTF8.GetString(bytes);
        return Parse(text, path);
    }

    /// <summary>A word of the script as an error line quotes it: short, and with no control characters to upset a terminal.</summary>
    internal static string Excerpt(string word) => LogText.Printable(word, ExcerptLength);

    public static IReadOnlyList<ScriptCommand> Parse(string text, string file)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            // The cut is made wherever the sign stands, even inside a word: "screenshot a#1.png"
            // is read as "screenshot a".
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
            {
                line = line[..hash];
            }

            // Splitting on '\r' as well lets files with Windows line ends parse the same. Names
            // and paths cannot contain blanks, as there is no quoting.
            var words = line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }

            // Blank and comment lines yield no command but still count, so the number matches what
            // an editor shows.
            commands.Add(ParseLine(words, i + 1, file));
        }

        return commands;
    }

    private static ScriptCommand ParseLine(string[] w, int line, string file)
    {
        ScriptException Bad(string message) => new(file, line, message);

        // The count includes the command word itself: "wait 2" has two words.
        void Expect(int count, string usage)
        {
            if (w.Length != count)
            {
                throw Bad($"usage: {usage}");
            }
        }

        double Number(string word, bool allowNegative)
        {
            // The finite check is needed because TryParse accepts "NaN", and turns "1e999" into
            // infinity. The invariant culture keeps the dot as decimal sign on any machine.
            if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !double.IsFinite(v) || (!allowNegative && v < 0))
            {
                throw Bad($"'{Excerpt(word)}' is not a {(allowNegative ? "number" : "non-negative number")}");
            }

            return v;
        }

        double Fraction(string word)
        {
            // Written as a negated range so that NaN, which fails both comparisons, is refused
            // too.
            if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !(v >= 0 && v <= 1))
            {
                throw Bad($"'{Excerpt(word)}' is not a fraction from 0 to 1");
            }

            return v;
        }

        switch (w[0])
        {
            case "wait":
                Expect(2, "wait SECONDS");
                return new ScriptCommand(CommandKind.Wait, line, Number: Number(w[1], false));
            case "frames":
                Expect(2, "frames N");
                // NumberStyles.None takes digits only, so "-1", "+5" and "1.5" are refused, as is
                // 2147483648, which overflows an int.
                if (!int.TryParse(w[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                {
                    throw Bad($"'{Excerpt(w[1])}' is not a whole number of frames");
                }

                return new ScriptCommand(CommandKind.Frames, line, Number: n);
            case "click":
                Expect(2, "click NAME");
                return new ScriptCommand(CommandKind.Click, line, w[1]);
            case "press":
                Expect(2, "press NAME");
                return new ScriptCommand(CommandKind.Press, line, w[1]);
            case "release":
                Expect(2, "release NAME");
                return new ScriptCommand(CommandKind.Release, line, w[1]);
            case "slider":
                Expect(3, "slider NAME VALUE");
                return new ScriptCommand(CommandKind.Slider, line, w[1], Number(w[2], true));
            case "drag":
                Expect(5, "drag NAME FROM TO SECONDS");
                // The script's word order differs from the record's: "drag Volume 0.2 0.8 1.5"
                // gives Number 1.5, From 0.2 and To 0.8. The seconds are checked first, so they
                // are reported ahead of a bad fraction.
                return new ScriptCommand(CommandKind.Drag, line, w[1], Number(w[4], false), Fraction(w[2]), Fraction(w[3]));
            case "scroll":
                Expect(3, "scroll NAME VALUE");
                return new ScriptCommand(CommandKind.Scroll, line, w[1], Number(w[2], true));
            case "pointer":
                Expect(2, "pointer down|up");
                return w[1] switch
                {
                    "down" => new ScriptCommand(CommandKind.PointerDown, line),
                    "up" => new ScriptCommand(CommandKind.PointerUp, line),
                    _ => throw Bad("usage: pointer down|up"),
                };
            case "key":
                Expect(2, "key NAME");
                // Checked here so that a misspelt key stops the script before it starts; the
                // runner relies on this and ignores its own parse result.
                if (!KeyNames.TryParse(w[1], out _))
                {
                    throw Bad($"unknown key '{Excerpt(w[1])}'");
                }

                return new ScriptCommand(CommandKind.Key, line, w[1]);
            case "keydown":
            case "keyup":
                Expect(2, $"{w[0]} NAME");
                if (!KeyNames.TryParse(w[1], out _))
                {
                    throw Bad($"unknown key '{w[1]}'");
                }

                return new ScriptCommand(w[0] == "keydown" ? CommandKind.KeyDown : CommandKind.KeyUp, line, w[1]);
            case "hold":
                Expect(3, "hold NAME SECONDS");
                // The name may be a button or a key, which only the open scene can settle, so it
                // is not checked here.
                return new ScriptCommand(CommandKind.Hold, line, w[1], Number(w[2], false));
            case "wait-scene":
                Expect(3, "wait-scene NAME SECONDS");
                return new ScriptCommand(CommandKind.WaitScene, line, w[1], Number(w[2], false));
            case "dump":
                Expect(1, "dump");
                return new ScriptCommand(CommandKind.Dump, line);
            case "screenshot":
                Expect(2, "screenshot PATH");
                return new ScriptCommand(CommandKind.Screenshot, line, w[1]);
            case "focus-out":
                Expect(1, "focus-out");
                return new ScriptCommand(CommandKind.FocusOut, line);
            case "window":
                Expect(2, "window minimise|restore|WIDTHxHEIGHT");
                return w[1] is "minimise" or "restore" || WindowSize.TryParse(w[1], out _)
                    ? new ScriptCommand(CommandKind.Window, line, w[1])
                    : throw Bad($"usage: window minimise|restore|WIDTHxHEIGHT, with a size from {WindowSize.MinWidth}x{WindowSize.MinHeight} to {WindowSize.Max}x{WindowSize.Max}");
            case "quit":
                Expect(1, "quit");
                return new ScriptCommand(CommandKind.Quit, line);
            default:
                throw Bad($"unknown command '{Excerpt(w[0])}'");
        }
    }
}
