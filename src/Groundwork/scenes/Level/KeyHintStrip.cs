using System.Numerics;
using Groundwork.Machine.Panels;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Shell;
using Groundwork.Shell.Controls;
using Groundwork.Ui;

namespace Groundwork.Scenes.Level;

/// <summary>
/// The desktop layout of the machine controls: a strip of key hints at the bottom of the view that
/// stands in for the touch pedals, arrows and handbrake, and the script that trades one for the
/// other by the player's <c>onScreenControls</c> setting.
/// </summary>
public static class KeyHintStrip
{
    /// <summary>How far the excavator's panel rises over the steering arrows while they are drawn.</summary>
    private const float ArmPanelLift = 250f;

    /// <summary>How far the dozer's blade panel rises clear of the strip.</summary>
    private const float BladePanelLift = 30f;

    public static OnScreenLayout Build(World world, SceneObject canvas, MachineControlsUi controls)
    {
        var keys = world.Services.Bindings;
        var strip = world.Create("KeyHints", controls.Root);
        strip.Transform.LocalPosition = new Vector3(UiKit.Width / 2, 36, 0);
        var panel = strip.Add(new Panel { Size = new Vector2(880, 50), Colour = Theme.Panel.WithAlpha(190), CornerRadius = 25 });
        var text = UiKit.Label(world, strip, "KeyHintText", "", Vector2.Zero, 26, Theme.Text, width: 860);
        var scale = UiScaling.Of(world);
        UiScaling.Apply(scale, strip);

        return canvas.Add(new OnScreenLayout
        {
            Mode = OnScreenControlModes.Parse(GameSettings.Of(world).OnScreenControls),
            Touch = [controls.Gas, controls.Reverse, controls.Left, controls.Right, controls.Handbrake],
            Hints = [panel, text],
            HintText = text,
            KeyHints = KeyText(keys),
            PadHints = "RT / LT  drive      d-pad  steer      X  handbrake      View  all controls",
            Shifts =
            [
                new LayoutShift(controls.ExcavatorPanel, new Vector3(0, ArmPanelLift * scale, 0), Vector3.Zero),
                new LayoutShift(controls.DozerPanel, Vector3.Zero, new Vector3(0, BladePanelLift * scale, 0)),
            ],
        });
    }

    private static string KeyText(KeyBindings keys)
    {
        string Name(string control) => KeyNames.Name(keys.Primary(control));
        return $"{Name(GameControls.Gas)} / {Name(GameControls.Reverse)}  drive      {Name(GameControls.SteerLeft)} / {Name(GameControls.SteerRight)}  steer      "
            + $"{Name(GameControls.Handbrake)}  handbrake      {Name(GameControls.ControlsOverlay)}  all controls";
    }
}
