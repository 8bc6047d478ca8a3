using Groundwork.Platform.Tracing;

namespace Groundwork.Platform.Web;

/// <summary>Records each opened address in the trace before passing it on.</summary>
public sealed class TracedUrlOpener(IUrlOpener inner, Trace trace) : IUrlOpener
{
    public void Open(string url)
    {
        trace.Event("url", "url", url);
        inner.Open(url);
    }
}
