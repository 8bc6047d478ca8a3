using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;

namespace Groundwork.Machine.Driving;

/// <summary>Turns one machine body about its vertical axis from a single slider.</summary>
public sealed class BodyControls : Script
{
    public Slider? sliderbg;
    public SceneObject? Body;

    public void Slider() => Body!.Transform.LocalEulerAngles = new Vector3(0, sliderbg!.Value, 0);
}
