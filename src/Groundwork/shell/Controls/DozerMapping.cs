using Groundwork.Platform.Input;
using Groundwork.Platform.Ui;

namespace Groundwork.Shell.Controls;

/// <summary>
/// The dozer's controls in one place: the pedals and the pad's left stick drive it, and the blade
/// keys and the right stick work its blade slider, which lifts to the left and lowers to the right.
/// Pushing the stick forward lifts the blade.
/// </summary>
public static class DozerMapping
{
    public static DriveMapping Drive(Pedals pedals) => new(pedals, stickSteers: true);

    public static void Blade(Slider blade, KeyBindings keys)
    {
        JointKeys.Assign(blade, keys, GameControls.BladeUp, GameControls.BladeDown);
        blade.Axis = GamepadAxis.RightY;
        blade.InvertAxis = true;
    }
}
