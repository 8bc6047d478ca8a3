using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>
/// Switches its target on once the level has started, after the machine is placed and active: a
/// parking bay looks the truck up when it first wakes, so it must wake after the truck does.
/// </summary>
public sealed class ActivateOnStart : Script
{
    public SceneObject? Target;

    protected override void OnStart() => Target!.SetActive(true);
}
