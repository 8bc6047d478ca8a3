using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Machine.Zones;

/// <summary>The handover finish: the machine is replaced by the one parked inside, and the level is won 2.5 s later.</summary>
public sealed class Level10Finish : Script
{
    public SceneObject? player;
    public SceneObject? plane;

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != Tags.Player)
        {
            return;
        }

        player!.SetActive(false);
        plane!.SetActive(true);
        Schedule(nameof(CalltoFinish), 2.5f);
    }

    public void CalltoFinish() => World.LoadScene(SceneNames.Win);
}
