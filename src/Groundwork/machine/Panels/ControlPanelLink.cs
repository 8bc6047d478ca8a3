using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Machine.Panels;

/// <summary>Shows a machine's own control panel while the machine is the one in play.</summary>
public sealed class ControlPanelLink : Script
{
    public SceneObject? Panel;

    protected override void OnEnable() => Panel?.SetActive(true);

    protected override void OnDisable() => Panel?.SetActive(false);
}
