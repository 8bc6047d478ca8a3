namespace Groundwork.Platform.Hosting;

/// <summary>A run that cannot start as asked (another copy on the data folder, a trace path that is no trace): the one line to say.</summary>
public sealed class GameStartException(string message) : Exception(message);
