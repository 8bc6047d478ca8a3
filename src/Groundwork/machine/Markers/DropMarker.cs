using Groundwork.Machine.Driving;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Machine.Markers;

/// <summary>
/// Shows a drop point's <see cref="Marker"/> only while the bucket holds a load for it
/// (<see cref="Load"/> shows) and its excavator is the machine in use. With the bucket empty the
/// heap's marker shows the way instead, so the driver sees one marker at a time.
/// </summary>
public sealed class DropMarker : Script
{
    public SceneObject? Load;
    public SceneObject? Marker;

    private SceneObject? machine;

    protected override void OnStart() => machine = Load is null ? null : MachineInUse.Of(Load);

    protected override void OnFrame()
    {
        var shown = Load is { ActiveInHierarchy: true } && MachineInUse.Is(machine);
        if (Marker is not null && Marker.ActiveSelf != shown)
        {
            Marker.SetActive(shown);
        }
    }
}
