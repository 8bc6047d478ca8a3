using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Machine.Zones;

/// <summary>The finish gate: the machine passing it wins the level at once.</summary>
public sealed class LevelFinish : Script
{
    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag == Tags.Player)
        {
            World.LoadScene(SceneNames.Win);
        }
    }
}
