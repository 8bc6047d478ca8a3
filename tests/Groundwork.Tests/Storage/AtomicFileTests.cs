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
        File.WriteAllText(path, "old contents, longer than the new");
        File.WriteAllText(path + ".tmp", "leftover of a failed write");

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
        Directory.CreateDirectory(path + ".tmp");

        var error = Record.Exception(() => AtomicFile.Write(path, "new"u8));

        Assert.True(error is IOException or UnauthorizedAccessException, error?.ToString());
        Assert.Equal("old", File.ReadAllText(path));
    }
}
