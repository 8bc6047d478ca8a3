/*
 * Tests how RecordFile reads, repairs and rewrites records.json. Each test puts exact contents on
 * disk, opens them through Open, and compares the surviving records as the short text Describe
 * builds. Warnings gather in a sink shared by every Open of the same test, so a second opening
 * that complained again would raise the count. A fixed clock makes the names of files kept aside
 * predictable.
 */
using System.Text;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Storage;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Storage;

/// <summary>records.json as a player's disk may hold it: the good entries stay, the file is kept aside once, and the game writes on from what it kept.</summary>
public sealed class RecordFileTests : IDisposable
{
    /// <summary>
    /// Must match the instant given to the clock in Open: 2026-12-24T10:15:00Z becomes this suffix.
    /// </summary>
    private const string Stamp = "20261224T101500Z";

    private readonly TempFolder temp = new();
    private readonly RecordingLogSink sink = new();
    private readonly GameLog log = new();

    public RecordFileTests() => log.AddSink(sink);

    private string RecordsPath => temp[RecordFile.FileName];

    public void Dispose() => temp.Dispose();

    /// <summary>What the file holds, and which records ("level=stars") the game keeps from it.</summary>
    public static TheoryData<string, byte[], string> Contents => new()
    {
        { "a level of 16", Utf8("""{"1": 3, "16": 3, "2": 1}"""), "1=3;2=1" },
        { "four stars", Utf8("""{"1": 4, "2": 2}"""), "2=2" },
        { "no stars", Utf8("""{"3": 0, "4": 1}"""), "4=1" },
        { "a word for stars", Utf8("""{"1": "three", "2": 3}"""), "2=3" },
        { "a fraction", Utf8("""{"1": 2.5, "2": 3}"""), "2=3" },
        { "a huge number", Utf8("""{"1": 1e400, "2": 3}"""), "2=3" },
        { "a level written 01", Utf8("""{"01": 3, "2": 3}"""), "2=3" },
        { "a duplicate level", Utf8("""{"1": 1, "1": 3, "2": 2}"""), "1=1;2=2" },
        { "a lone surrogate in a name", Utf8("""{"\ud800": 3, "2": 2}"""), "2=2" },
        { "deep nesting", Utf8("{\"1\": 3, \"x\": " + new string('[', 100) + new string(']', 100) + "}"), "" },
        { "an array", Utf8("""[{"1": 3}]"""), "" },
        { "binary", [0x00, 0xFF, 0x13, 0x37, 0x7B], "" },
        { "a format field that is no number", Utf8("""{"formatVersion": "one", "5": 2}"""), "5=2" },
    };

    /// <summary>
    /// Bad entries are dropped one by one, and the first of two duplicates wins: "1": 1 then "1": 3
    /// keeps 1. Where the document as a whole is refused, nothing survives, so the hundred nested
    /// arrays cost even the valid "1": 3 before them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Contents))]
    public void A_damaged_file_keeps_its_good_records_with_one_warning_and_is_kept_aside(string name, byte[] content, string kept)
    {
        File.WriteAllBytes(RecordsPath, content);

        var records = Open();

        Assert.True(sink.Warnings == 1, $"{name}: {sink.Warnings} warnings");
        Assert.Contains($"records.json.bad-{Stamp}", sink.Lines[0].Text);
        Assert.Equal(content, File.ReadAllBytes($"{RecordsPath}.bad-{Stamp}"));
        Assert.Equal(kept, Describe(records));
        // Opening again must give the same records with the warning count still at one, so the
        // good entries have to be back on disk in clean form after the first opening.
        Assert.Equal(kept, Describe(Open()));
        Assert.Equal(1, sink.Warnings);
    }

    [Theory]
    [InlineData("written by an earlier build", """{"1": 3, "2": 1}""")]
    [InlineData("with a byte-order mark", "\uFEFF{\"1\": 3, \"2\": 1}")]
    [InlineData("of this format", """{"formatVersion": 1, "1": 3, "2": 1}""")]
    public void A_good_file_is_read_quietly_and_written_back_with_its_format(string name, string content)
    {
        // This encoding adds no byte-order mark of its own, so only the case that spells one out
        // has it.
        File.WriteAllText(RecordsPath, content, new UTF8Encoding(false));

        var records = Open();
        // Set has to reach the disk by itself, since the file is read back below with no separate
        // save.
        records.Set("3", 2);

        Assert.True(sink.Lines.Count == 0, name);
        Assert.Equal("1=3;2=1;3=2", Describe(records));
        Assert.Equal("""{"formatVersion":1,"1":3,"2":1,"3":2}""", File.ReadAllText(RecordsPath));
    }

    [Fact]
    public void A_file_of_a_newer_format_is_kept_aside_and_never_written_over()
    {
        const string newer = """{"formatVersion": 2, "levels": {"1": 3}}""";
        File.WriteAllText(RecordsPath, newer);

        var records = Open();
        // Nothing is taken from the newer format, so the rewritten file holds this one record and
        // not the 3 stars nested under "levels".
        records.Set("1", 1);

        Assert.Contains("format 2, newer than", Assert.Single(sink.Lines).Text);
        Assert.Equal(newer, File.ReadAllText($"{RecordsPath}.newer-{Stamp}"));
        Assert.Equal("""{"formatVersion":1,"1":1}""", File.ReadAllText(RecordsPath));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_left_whole_and_never_written_over()
    {
        // Nine stars for level 2 make the file damaged, while level 1 remains a good record.
        const string damaged = """{"1": 3, "2": 9}""";
        File.WriteAllText(RecordsPath, damaged);

        RecordFile records;
        using (new Unwritable(temp.Path))
        {
            records = Open();
        }

        // The folder can be written again here, yet the file must stay untouched: with no copy
        // aside, writing would destroy the only one. The new record lives in memory alone.
        records.Set("4", 2);

        Assert.Contains("could not be moved aside", Assert.Single(sink.Lines).Text);
        Assert.Equal("1=3;4=2", Describe(records));
        Assert.Equal(damaged, File.ReadAllText(RecordsPath));
        Assert.Single(Directory.GetFiles(temp.Path));
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Walks levels 1 to 15 in ascending order and skips those without stars, so the order of
    /// entries in the file does not affect the text.
    /// </summary>
    private static string Describe(RecordFile records) =>
        string.Join(';', Enumerable.Range(1, 15).Where(l => records.Get($"{l}") > 0).Select(l => $"{l}={records.Get($"{l}")}"));

    /// <summary>
    /// Each call builds a new RecordFile on the same folder, so it reads what the disk holds at
    /// that moment.
    /// </summary>
    private RecordFile Open() => new(temp.Path, log, LevelRecords.IsRecord, time: new FixedTimeProvider(DateTimeOffset.Parse("2026-12-24T10:15:00Z", System.Globalization.CultureInfo.InvariantCulture)));
}
