/*
 * Checks what DesktopUrlOpener would start for an address, mostly through StartInfo, which builds
 * the process description without running it. Linux and macOS get an opener program with the
 * address as its argument, Windows gets the address itself through the shell, and anything but a
 * web link gives null on each system.
 */
using Groundwork.Desktop.Devices;
using DesktopOs = Groundwork.Desktop.Devices.DesktopUrlOpener.DesktopOs;

namespace Groundwork.Tests.Desktop.Devices;

public class DesktopUrlOpenerTests
{
    /// <summary>
    /// Holds quotes, spaces, a command substitution and a semicolon, which a shell would act on.
    /// </summary>
    private const string Hostile = "https://store.example.com/store/apps/details?id=a%20b&x=\"$(touch /tmp/x)\";rm -rf ~";

    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("MacOs", "open")]
    public void Hands_the_address_to_the_opener_as_one_argument_without_a_shell(string os, string opener)
    {
        var start = DesktopUrlOpener.StartInfo(Hostile, Enum.Parse<DesktopOs>(os));

        Assert.NotNull(start);
        Assert.Equal(opener, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal("", start.Arguments);
        var argument = Assert.Single(start.ArgumentList);
        // The argument is the escaped form of the address, not the raw text: a quote becomes %22
        // and a space %20.
        Assert.Equal(new Uri(Hostile).AbsoluteUri, argument);
    }

    [Fact]
    public void On_windows_the_shell_opens_the_address_as_a_link()
    {
        var start = DesktopUrlOpener.StartInfo("https://store.example.com/store/apps/developer?id=Groundwork+Studio", DesktopOs.Windows);

        Assert.NotNull(start);
        Assert.True(start.UseShellExecute);
        Assert.Equal("https://store.example.com/store/apps/developer?id=Groundwork+Studio", start.FileName);
        Assert.Empty(start.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("calc.exe")]
    [InlineData("")]
    public void Opens_nothing_that_is_not_a_web_link(string url)
    {
        foreach (var os in Enum.GetValues<DesktopOs>())
        {
            Assert.Null(DesktopUrlOpener.StartInfo(url, os));
        }
    }

    [Fact]
    public void Says_why_it_refused_a_link()
    {
        var errors = new StringWriter();

        // The refusal is written to the writer given to the constructor and doesn't throw, so the
        // caller carries on.
        new DesktopUrlOpener(errors).Open("file:///etc/passwd");

        Assert.Contains("only http and https", errors.ToString());
    }
}
