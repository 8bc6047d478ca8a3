using Groundwork.Platform.Web;

namespace Groundwork.Soak;

/// <summary>Counts the links the game asks to open and opens none of them.</summary>
internal sealed class CountingUrlOpener : IUrlOpener
{
    public int Opened { get; private set; }

    public void Open(string url) => Opened++;
}
