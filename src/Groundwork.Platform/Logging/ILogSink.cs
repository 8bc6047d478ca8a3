/*
 * GameLog passes each line to its sinks in the order they were added.
 */
namespace Groundwork.Platform.Logging;

public interface ILogSink
{
    void Write(LogLevel level, string text);
}
