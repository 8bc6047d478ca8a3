namespace Groundwork.Platform.Automation;

/// <summary>What the host does next: run another frame, or end the run with an exit code.</summary>
public readonly record struct RunnerStep(bool Finished, int ExitCode)
{
    public static RunnerStep Continue => new(false, 0);

    public static RunnerStep End(int exitCode) => new(true, exitCode);
}
