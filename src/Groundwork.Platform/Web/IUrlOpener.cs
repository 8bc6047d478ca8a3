namespace Groundwork.Platform.Web;

/// <summary>Opens a web address in the desktop's browser or store app; reports nothing back.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
