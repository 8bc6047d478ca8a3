/*
 * Tests AtomicFile against real files: a write replaces the whole file or leaves the old one, and
 * no temporary stays behind either way. Each test works in its own folder, or on a tiny mounted
 * disk, and lists the folder afterwards, because a stray temporary would show only there.
 */
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Write_replaces_the_file_for_its_owner_only_and_leaves_no_temporary()
    {
        var path = temp["settings.json"];
        // The old text is longer than the new, so overwriting in place without truncating would
        // leave a tail and fail the comparison.
        File.WriteAllText(path, "old contents, longer than the new");

        AtomicFile.Write(path, "new"u8);

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(temp.Path));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }

    [Fact]
    public void A_failed_write_throws_and_leaves_the_old_file()
    {
        var path = temp["settings.json"];
        File.WriteAllText(path, "old");

        Exception? error;
        // The folder refuses writes only inside this block; the assertions and the folder's
        // removal come after it.
        using (new Unwritable(temp.Path))
        {
            error = Record.Exception(() => AtomicFile.Write(path, "new"u8));
        }

        Assert.True(error is IOException or UnauthorizedAccessException, error?.ToString());
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(temp.Path));
    }

    [Fact]
    public void A_full_disk_throws_leaves_the_old_file_and_takes_its_temporary_away()
    {
        using var disk = SmallDisk.Mount(64);
        // Mount gives null unless the tests run on Linux as root, and the test then ends without
        // asserting.
        if (disk is null)
        {
            return;
        }

        var path = Path.Combine(disk.Path, "prefs.json");
        File.WriteAllText(path, "old");
        disk.Fill();

        // The payload alone equals the disk's 64 KiB, and the filler has already taken the free
        // space.
        var error = Record.Exception(() => AtomicFile.Write(path, new byte[64 * 1024]));

        Assert.IsType<IOException>(error, exactMatch: false);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(["filler", "prefs.json"], Directory.GetFiles(disk.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Two_writers_of_one_file_never_share_a_temporary()
    {
        var path = temp["prefs.json"];
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, n =>
        {
            // Each writer fills its buffer with one letter, "a" to "h", so bytes mixed from two
            // writers show up as unequal.
            var bytes = new byte[256 * 1024];
            Array.Fill(bytes, (byte)('a' + n));
            for (var i = 0; i < 20; i++)
            {
                AtomicFile.Write(path, bytes);
            }
        });

        var contents = File.ReadAllBytes(path);
        Assert.Equal(256 * 1024, contents.Length);
        Assert.All(contents, b => Assert.Equal(contents[0], b));
        Assert.Equal([path], Directory.GetFiles(temp.Path));
    }

    [Fact]
    public void Leftover_temporaries_of_a_file_are_removed_and_nothing_else()
    {
        var path = temp["prefs.json"];
        string[] leftovers = ["prefs.json.0f3a.tmp", "prefs.json.tmp.tmp"];
        // Near misses: the file itself, a copy kept aside, another file's temporary, and a name
        // that only begins like one.
        string[] others = ["prefs.json", "prefs.json.bad-20261223T041500Z", "records.json.0f3a.tmp", "prefs.json.tmpx"];
        foreach (var name in leftovers.Concat(others))
        {
            File.WriteAllText(temp[name], name);
        }

        AtomicFile.RemoveLeftovers(path);

        Assert.Equal(others.Order(), Directory.GetFiles(temp.Path).Select(Path.GetFileName).Order());
    }
}
