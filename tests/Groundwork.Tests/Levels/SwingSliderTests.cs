/*
 * Checks that the excavator's swing slider, its keys and its upper body agree on left and right.
 * Swung builds the controls, the hint strip and the machines, shows the excavator panel and then
 * lets the test work the slider by key or pointer. It returns the slider and the machines, so that
 * the knob and the body can be compared afterwards.
 */
using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Ui;
using Groundwork.Scenes.Level;
using Groundwork.Tests.Support;
using Groundwork.Ui;

namespace Groundwork.Tests.Levels;

public sealed class SwingSliderTests
{
    /// <summary>The excavator on its controls, its panel showing, after <paramref name="act"/> has worked the swing slider.</summary>
    private static (Slider Swing, MachineSet Machines) Swung(Action<TestWorld, Slider> act)
    {
        var t = new TestWorld();
        MachineSet? machines = null;
        MachineControlsUi? controls = null;
        t.Open("S", w =>
        {
            var canvas = UiKit.Canvas(w, "Canvas");
            controls = MachineControlsUi.Build(w, canvas);
            KeyHintStrip.Build(w, canvas, controls);
            var bed = w.Create("Bed", canvas).Add(new Slider());
            machines = MachineSet.Build(w, controls, bed);
        });
        controls!.ExcavatorPanel.SetActive(true);
        // Runs two frames with the panel showing before the test touches the slider, whose centre
        // and size the drag test reads.
        t.Frames(2);
        // The swing slider is the first joint slider; a new order in the panel would break these
        // tests.
        var swing = controls.JointSliders[0];
        act(t, swing);
        return (swing, machines!);
    }

    public static TheoryData<Key, float> Keys() => new()
    {
        // key held, then the side the upper body turns to (+1 the machine's left, +X) and the knob goes (-1 left)
        { Key.Q, 1f },
        { Key.E, -1f },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void The_swing_knob_moves_the_way_its_key_turns_the_upper_body(Key key, float side)
    {
        var (swing, machines) = Swung((t, _) =>
        {
            t.World.Input.SetDeviceKey(key, true);
            t.Frames(30);
        });

        // Sign gives 0 for a body that has not turned, so a dead key fails as well as a reversed
        // one.
        Assert.Equal(side, MathF.Sign(machines.Excavator.Body.Transform.Forward.X));
        // The knob runs from 0 at the left to 1 at the right, hence the negated side: Q turns the
        // body towards +X and takes the knob below 0.5.
        Assert.Equal(-side, MathF.Sign(swing.KnobAt - 0.5f));
        Assert.StartsWith("Swing  Q / E", swing.Label);
    }

    [Fact]
    public void Dragging_the_swing_knob_left_turns_the_upper_body_left()
    {
        var (swing, machines) = Swung((t, s) =>
        {
            // Two fifths of the width left of centre, which puts the knob near 0.1, well under the
            // 0.2 checked below.
            var left = s.Centre - new Vector2(s.ScaledSize.X * 0.4f, 0);
            t.World.Input.SetDevicePointer(s.Centre, true);
            // The press needs a frame of its own at the centre, so that the next position arrives
            // as a drag with the pointer still down.
            t.Frames(1);
            t.World.Input.SetDevicePointer(left, true);
            t.Frames(2);
        });

        Assert.True(swing.KnobAt < 0.2f, $"the knob stands at {swing.KnobAt}");
        Assert.True(machines.Excavator.Body.Transform.Forward.X > 0.5f, "the upper body did not turn left");
    }

    [Fact]
    public void The_second_arm_link_is_called_the_stick_on_its_slider() =>
        Assert.StartsWith("Stick  T / G", Swung((_, _) => { }).Machines.Crane.slider3!.Label);
}
