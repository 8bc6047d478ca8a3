using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;

namespace Groundwork.Machine.Driving;

/// <summary>
/// Six joints from six sliders: a slider's value is its joint's angle in degrees, set as the whole
/// local rotation of the joint's object.
/// </summary>
public sealed class CraneControls : Script
{
    public Slider? slider1, slider2, slider3, slider4, slider5, slider6;
    public SceneObject? Body, liver1, liver2, ladle, TruckUp, trucksandanim, tuckupsandAnimator, dozerliver;

    public void Slider1() => Body!.Transform.LocalEulerAngles = new Vector3(0, slider1!.Value, 0);

    public void Slider2() => liver1!.Transform.LocalEulerAngles = new Vector3(slider2!.Value, 0, 0);

    public void Slider3() => liver2!.Transform.LocalEulerAngles = new Vector3(slider3!.Value, 0, 0);

    public void Slider4() => ladle!.Transform.LocalEulerAngles = new Vector3(slider4!.Value, 0, 0);

    /// <summary>Tips the bed; any angle but exactly 0 keeps the sand sliding off it.</summary>
    public void Slider5()
    {
        var animator = tuckupsandAnimator!.Require<Animator>();
        animator.Enabled = true;
        TruckUp!.Transform.LocalEulerAngles = new Vector3(slider5!.Value, 0, 0);
        trucksandanim!.SetActive(true);
        if (slider5.Value == 0f)
        {
            animator.Enabled = false;
            trucksandanim.SetActive(false);
        }
    }

    public void Slider6() => dozerliver!.Transform.LocalEulerAngles = new Vector3(slider6!.Value, 0, 0);
}
