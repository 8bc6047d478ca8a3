using Groundwork.Platform.Input;
using Groundwork.Platform.Ui;

namespace Groundwork.Shell.Controls;

/// <summary>Puts a joint's two bound keys on its slider: one moves the angle down, the other up, while held.</summary>
public static class JointKeys
{
    /// <summary>How long a held arm or blade key takes to reach full speed: a tap nudges, a hold sweeps.</summary>
    public const float RampSeconds = 0.6f;

    /// <summary>How much of an arm or blade joint's range a held key sweeps in a second at full speed.</summary>
    public const float Rate = 0.35f;

    public static void Assign(Slider joint, KeyBindings keys, string decrease, string increase)
    {
        joint.DecreaseKey = keys.Primary(decrease);
        joint.IncreaseKey = keys.Primary(increase);
        joint.KeyRate = Rate;
        joint.KeyRampSeconds = RampSeconds;
    }

    /// <summary>Puts the joint on one of the pad's stick axes alone: its pad buttons go.</summary>
    public static void Stick(Slider joint, GamepadAxis axis, bool invert)
    {
        joint.Axis = axis;
        joint.InvertAxis = invert;
        joint.DecreasePad = null;
        joint.IncreasePad = null;
    }
}
