/*
 * TextLogSink prefixes Warning and Error lines and writes Plain text bare.
 */
namespace Groundwork.Platform.Logging;

public enum LogLevel
{
    Plain,
    Warning,
    Error,
}
