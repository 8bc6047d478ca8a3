using Groundwork.Platform.Scripting;

namespace Groundwork.Play;

/// <summary>The job-progress meter: how much of the level's loading job is done, 0 to 1.</summary>
public sealed class playerHealthbar : Script
{
    /// <summary>Job progress, changed only in 32-bit arithmetic; 1 or more means the job is done.</summary>
    public static float Health;
}
