using Groundwork.Platform.Logging;

namespace Groundwork.CrashWriter;

/// <summary>Every log line of the store, on standard error: the killing test expects none.</summary>
internal sealed class ErrorSink : ILogSink
{
    public void Write(LogLevel level, string text) => Console.Error.WriteLine($"{level}: {text}");
}
