using System.Numerics;
using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Platform.Input;
using Raylib_cs;

namespace Groundwork.Desktop.Devices;

/// <summary>Reads the keyboard, mouse and first gamepad into the device layer of the game's input.</summary>
internal static class DesktopInput
{
    private const int Pad = 0;

    // Where the pointer is while the mouse is outside the window: off the canvas, so nothing shows as hovered.
    private static readonly Vector2 Away = new(-10000, -10000);

    public static void Poll(InputState input, CanvasViewport view)
    {
        var keys = KeyboardMap.Keys;
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            input.SetDeviceKey(key, Raylib.IsKeyDown(KeyboardMap.ToRaylib(key)));
        }

        ApplyMouse(input, view, ReadMouse());

        var connected = Raylib.IsGamepadAvailable(Pad);
        input.SetGamepad(connected);
        var buttons = GamepadMap.Buttons;
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            input.SetGamepadButton(b, connected && Raylib.IsGamepadButtonDown(Pad, GamepadMap.ToRaylib(b)));
        }

        var axes = GamepadMap.Axes;
        for (var i = 0; i < axes.Count; i++)
        {
            var a = axes[i];
            input.SetGamepadAxis(a, connected ? GamepadMap.FromRaylib(a, Raylib.GetGamepadAxisMovement(Pad, GamepadMap.ToRaylib(a))) : 0f);
        }
    }

    /// <summary>The mouse as raylib saw it at its last poll of the window's events.</summary>
    internal static MouseReading ReadMouse() => new(
        Raylib.GetMousePosition(),
        Raylib.IsCursorOnScreen(),
        Raylib.IsMouseButtonDown(MouseButton.Left),
        Raylib.IsMouseButtonDown(MouseButton.Right),
        Raylib.GetMouseWheelMove());

    /// <summary>Hands one reading of the mouse to the input: the pointer, both buttons and the wheel.</summary>
    internal static void ApplyMouse(InputState input, CanvasViewport view, MouseReading mouse)
    {
        // A drag carried out of the window keeps its position, so a dragged slider follows to the edge.
        var present = mouse.Primary || mouse.Secondary || mouse.OnScreen;
        input.SetDevicePointer(present ? view.ToCanvas(mouse.Position) : Away, mouse.Primary);

        // The right button is the camera's orbit: held, the pointer's motion turns the view.
        input.SetDeviceSecondary(mouse.Secondary);
        input.SetWheel(mouse.Wheel);
    }
}
