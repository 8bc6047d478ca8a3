using Groundwork.Platform.Input;
using Groundwork.Platform.Ui;

namespace Groundwork.Shell.Controls;

/// <summary>
/// The dump truck's controls in one place: the pedals and the pad's left stick drive it, and the
/// bed keys and the d-pad's up and down tip its bed slider.
/// </summary>
public static class TruckMapping
{
    /// <summary>How much of the bed's range a held key or d-pad button tips in a second.</summary>
    public const float BedRate = 0.4f;

    public static DriveMapping Drive(Pedals pedals) => new(pedals, stickSteers: true);

    public static void Bed(Slider bed, KeyBindings keys)
    {
        bed.DecreaseKey = keys.Primary(GameControls.BedDown);
        bed.IncreaseKey = keys.Primary(GameControls.BedUp);
        bed.DecreasePad = GamepadButton.DpadDown;
        bed.IncreasePad = GamepadButton.DpadUp;
        bed.KeyRate = BedRate;
    }
}
