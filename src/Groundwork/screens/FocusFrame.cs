using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;

namespace Groundwork.Screens;

/// <summary>
/// Walks a screen without a mouse (the settings, the store): the arrows, the d-pad or the left
/// stick move a frame from widget to widget; Enter or the pad's A works the framed button; left
/// and right move a framed slider, work a framed switch, or cross between two columns. The frame
/// follows its widget as the screen's entrance moves it.
/// </summary>
public sealed class FocusFrame : Script
{
    private const float StickThreshold = 0.6f;
    private const float SliderStep = 0.05f;

    /// <summary>The settings screen, which takes the keys while a key box waits for its new key; none elsewhere.</summary>
    public SettingsMenu? Menu;

    /// <summary>The frame drawn around the widget in focus.</summary>
    public SceneObject? Frame;

    /// <summary>The widgets in the order up and down walk them.</summary>
    public readonly List<UiElement> Items = [];

    /// <summary>For each item, the item left and right jump to, or -1 when they work the item itself.</summary>
    public readonly List<int> Across = [];

    private int current;
    private int stickX;
    private int stickY;

    public UiElement Focused => Items[current];

    protected override void OnFirstActive() => Show();

    protected override void OnFrame()
    {
        if (Menu?.OwnsKeys == true || !World.Ui.KeysReach(Object))
        {
            Show();
            return;
        }

        var input = World.Input;
        if (input.PointerWentDown)
        {
            FollowPointer(input.Pointer);
            return;
        }

        Walk(input);
        Show();
    }

    private void Walk(InputState input)
    {
        var (x, y) = StickSteps(input);
        if (input.WentDown(Key.Up) || input.WentDown(GamepadButton.DpadUp) || y > 0)
        {
            Move(current - 1);
        }
        else if (input.WentDown(Key.Down) || input.WentDown(GamepadButton.DpadDown) || y < 0)
        {
            Move(current + 1);
        }
        else if (input.WentDown(Key.Left) || input.WentDown(GamepadButton.DpadLeft) || x < 0)
        {
            Sideways(-1);
        }
        else if (input.WentDown(Key.Right) || input.WentDown(GamepadButton.DpadRight) || x > 0)
        {
            Sideways(1);
        }
        else if (input.WentDown(Key.Enter) || input.WentDown(GamepadButton.South))
        {
            Work();
        }
    }

    /// <summary>A widget the mouse presses takes the frame, so the keys go on from there.</summary>
    private void FollowPointer(Vector2 pointer)
    {
        for (var i = 0; i < Items.Count; i++)
        {
            if (Items[i].Contains(pointer))
            {
                Move(i);
                return;
            }
        }
    }

    private void Move(int to)
    {
        current = Math.Clamp(to, 0, Items.Count - 1);
        Show();
    }

    private void Sideways(int direction)
    {
        if (Focused is Slider slider)
        {
            slider.Value += direction * SliderStep * (slider.Max - slider.Min);
            return;
        }

        var across = Across[current];
        if (across >= 0)
        {
            Move(across);
            return;
        }

        Work();
    }

    private void Work()
    {
        if (Focused is Button button)
        {
            button.Press();
            button.Release();
        }
    }

    private void Show()
    {
        var target = Focused;
        Frame!.Transform.Position = new Vector3(target.Centre, 0);
        var frame = Frame.Require<Panel>();
        frame.Size = target.ScaledSize + new Vector2(24, 20);
    }

    /// <summary>The stick counts as one step each time it is pushed past the threshold.</summary>
    private (int X, int Y) StickSteps(InputState input)
    {
        var x = Step(input.Axis(GamepadAxis.LeftX), ref stickX);
        var y = Step(input.Axis(GamepadAxis.LeftY), ref stickY);
        return (x, y);
    }

    private static int Step(float value, ref int held)
    {
        var now = value > StickThreshold ? 1 : value < -StickThreshold ? -1 : 0;
        var step = now != held ? now : 0;
        held = now;
        return step;
    }
}
