namespace Groundwork.Platform.Automation;

/// <summary>The exit codes of the automation contract.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int BadInput = 2;
    public const int OutOfTime = 3;
    public const int SceneTimeout = 4;
}
