using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;
using Groundwork.Shell;

namespace Groundwork.Play;

/// <summary>The job-progress meter: how much of the level's loading job is done, 0 to 1; full wins.</summary>
public sealed class playerHealthbar : Script
{
    /// <summary>Job progress, changed only in 32-bit arithmetic; 1 or more means the job is done.</summary>
    public static float Health;

    public Image? HealthBar;

    protected override void OnFrame()
    {
        HealthBar!.Fill = Math.Clamp(Health, 0f, 1f);
        if (Health >= 1f)
        {
            Schedule(nameof(CalltoFinish), 1.5f);
        }
    }

    public void CalltoFinish()
    {
        World.Log.Plain("finishheare...");
        Health = 0f;
        World.LoadScene(SceneNames.Win);
    }
}
