using Groundwork.Machine.Driving;
using Groundwork.Platform.Input;
using Groundwork.Platform.Ui;
using Groundwork.Shell.Controls;

namespace Groundwork.Scenes.Level;

/// <summary>
/// Puts the excavator's four joint sliders on the gamepad's two sticks in the player's pattern.
/// The left stick then belongs to the arm, so the excavator steers with the d-pad; the shoulder
/// buttons swing too. Pushing a stick forward lowers the boom or reaches the stick out, as on a
/// real machine.
/// </summary>
public static class ArmPadLayout
{
    /// <param name="joints">Swing, boom, stick and bucket, in that order.</param>
    public static void Apply(Slider[] joints, ArmPattern pattern, VehicleController excavator)
    {
        var (swing, boom, stick, bucket) = (joints[0], joints[1], joints[2], joints[3]);

        // Swing grows to the left; boom grows downward; stick grows inward; bucket grows as it curls.
        Axis(swing, GamepadAxis.LeftX, invert: true);
        swing.DecreasePad = GamepadButton.RightShoulder;
        swing.IncreasePad = GamepadButton.LeftShoulder;
        Axis(bucket, GamepadAxis.RightX, invert: true);
        Axis(boom, pattern == ArmPattern.Iso ? GamepadAxis.RightY : GamepadAxis.LeftY, invert: false);
        Axis(stick, pattern == ArmPattern.Iso ? GamepadAxis.LeftY : GamepadAxis.RightY, invert: true);
        excavator.StickSteers = false;
    }

    private static void Axis(Slider slider, GamepadAxis axis, bool invert)
    {
        slider.Axis = axis;
        slider.InvertAxis = invert;
        slider.DecreasePad = null;
        slider.IncreasePad = null;
    }
}
