namespace Groundwork.Platform.Logging;

/// <summary>A destination for whole lines of text.</summary>
public interface ILineWriter : IDisposable
{
    void WriteLine(string line);
}
