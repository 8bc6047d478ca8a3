/*
 * Checks how CraneControls turns slider values into joint rotations and starts or stops the sand
 * sliding in the truck's bed. Rig wires two real sliders to the controls' handlers, so setting a
 * slider's Value drives the whole path. The results are then read from the transforms, the
 * animator and the sand object.
 */
using System.Numerics;
using Groundwork.Machine.Driving;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Ui;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Machine;

public class CraneControlsTests
{
    private sealed class Rig
    {
        public Rig()
        {
            new TestWorld().Open("S", w =>
            {
                Controls = w.Create("Controls").Add(new CraneControls());
                Controls.slider5 = w.Create("slider5").Add(new Slider { Min = -50, Max = 50 });
                // Bound by method name, as a change of the slider's value must reach the handler
                // without a direct call from the test.
                Controls.slider5.ValueChanged.Bind(Controls, nameof(CraneControls.Slider5));
                Controls.slider2 = w.Create("slider2").Add(new Slider { Min = -90, Max = 90 });
                Controls.slider2.ValueChanged.Bind(Controls, nameof(CraneControls.Slider2));
                Controls.TruckUp = w.Create("TruckUp");
                Controls.liver1 = w.Create("liver1");
                // A tilt about Z that the slider does not control, there so that the last test can
                // see it vanish.
                Controls.liver1.Transform.LocalEulerAngles = new Vector3(0, 0, 15);
                Controls.trucksandanim = w.Create("trucksandanim");
                Controls.trucksandanim.SetActive(false);
                Controls.tuckupsandAnimator = w.Create("tuckupsandAnimator");
                // Sand and animator both start off, so finding them on means that a handler
                // switched them.
                Animator = Controls.tuckupsandAnimator.Add(new Animator { Enabled = false });
            });
        }

        public CraneControls Controls { get; private set; } = null!;

        public Animator Animator { get; private set; } = null!;

        public SceneObject Sand => Controls.trucksandanim!;
    }

    [Theory]
    [InlineData(0.01f, true)]
    [InlineData(-0.01f, true)]
    [InlineData(30f, true)]
    [InlineData(0f, false)]
    public void The_bed_slides_its_sand_at_any_angle_but_exactly_zero(float angle, bool sliding)
    {
        var rig = new Rig();
        // Tips the bed first, so that the zero row is a real change and has to switch a running
        // slide off.
        rig.Controls.slider5!.Value = 10;
        rig.Controls.slider5.Value = angle;
        Assert.Equal(sliding, rig.Animator.Enabled);
        Assert.Equal(sliding, rig.Sand.ActiveSelf);
        var tilt = rig.Controls.TruckUp!.Transform.LocalEulerAngles.X;
        // Angles may read back between 0 and 360: -0.01 comes back as 359.99, and taking off 360
        // restores the sign before comparing.
        Assert.Equal(angle, tilt > 180 ? tilt - 360 : tilt, 3);
    }

    [Fact]
    public void From_thirty_to_zero_in_one_step_and_back_restarts_the_slide()
    {
        var rig = new Rig();
        rig.Controls.slider5!.Value = 30;
        rig.Controls.slider5.Value = 0;
        Assert.False(rig.Animator.Enabled);
        Assert.Equal(Quaternion.Identity, rig.Controls.TruckUp!.Transform.LocalRotation);
        // Same value as at the start, but reached from zero, so it must switch the slide on again.
        rig.Controls.slider5.Value = 30;
        Assert.True(rig.Animator.Enabled);
        Assert.True(rig.Sand.ActiveSelf);
    }

    [Fact]
    public void A_slider_replaces_the_whole_local_rotation_so_an_authored_tilt_is_lost()
    {
        var rig = new Rig();
        rig.Controls.slider2!.Value = 20;
        var euler = rig.Controls.liver1!.Transform.LocalEulerAngles;
        Assert.Equal(20f, euler.X, 3);
        // The 15 degrees set in Rig are gone: the handler writes a complete rotation and does not
        // add to the present one.
        Assert.Equal(0f, euler.Z, 3);
    }
}
