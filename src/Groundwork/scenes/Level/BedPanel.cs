using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Shell.Controls;
using Groundwork.Ui;

namespace Groundwork.Scenes.Level;

/// <summary>
/// The crane slider panel: the truck bed's slider (<c>slider5</c>) upright at the right edge, hidden
/// until a level, a parking bay or the truck in free play shows it.
/// </summary>
public static class BedPanel
{
    public static (SceneObject Panel, Slider Slider) Build(World world, SceneObject canvas)
    {
        var keys = world.Services.Bindings;
        // Slim, at the right edge above the pedals, so it never stands over the truck.
        var crane = UiKit.Panel(world, canvas, "craneslider", new Vector2(1830, 620), new Vector2(130, 360));
        var bed = world.Create("slider5", crane);
        bed.Transform.LocalPosition = new Vector3(0, -20, 0);
        var slider = bed.Add(new Slider { Vertical = true, Size = new Vector2(60, 250), Colour = Theme.Yellow, TrackColour = Theme.Track, KnobColour = Theme.Text, LabelColour = Theme.Text });
        TruckMapping.Bed(slider, keys);
        slider.Label = MachineControlsUi.SliderLabel("Bed", slider.DecreaseKey, slider.IncreaseKey);
        crane.SetActive(false);
        return (crane, slider);
    }
}
