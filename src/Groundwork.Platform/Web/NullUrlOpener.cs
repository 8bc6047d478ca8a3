namespace Groundwork.Platform.Web;

/// <summary>Opens nothing: for tests and the headless host, where the trace records the address.</summary>
public sealed class NullUrlOpener : IUrlOpener
{
    public void Open(string url)
    {
    }
}
