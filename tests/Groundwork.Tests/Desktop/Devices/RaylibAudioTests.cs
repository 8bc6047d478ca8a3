/*
 * Opens RaylibAudio with a callback that reports failure, then makes the usual calls to show that
 * they do nothing, throw nothing and log nothing more.
 */
using Groundwork.Desktop.Devices;
using Groundwork.Platform.Logging;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Desktop.Devices;

public class RaylibAudioTests
{
    [Fact]
    public void With_no_audio_device_the_log_says_so_once_and_every_call_is_silent()
    {
        var sink = new RecordingLogSink();
        var log = new GameLog();
        log.AddSink(sink);
        var opens = 0;
        // The text the callback returns is the reason for the failure, and it ends up inside the
        // warning.
        using var audio = new RaylibAudio(() =>
        {
            opens++;
            return "no audio device could be opened";
        });

        audio.Open(log);
        audio.MasterVolume = 2f;
        audio.PlayOneShot("click", 1f);
        audio.SetLoop("engine", 0.8f, 1.2f);
        audio.SetLoop("engine", 0f, 1f);
        audio.MasterVolume = float.NaN;

        // Later calls must not try the device again.
        Assert.Equal(1, opens);
        var line = Assert.Single(sink.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal("no sound: no audio device could be opened; the game runs silent", line.Text);
        // The volume set last was NaN, which reads back as 0.
        Assert.Equal(0f, audio.MasterVolume);
    }
}
