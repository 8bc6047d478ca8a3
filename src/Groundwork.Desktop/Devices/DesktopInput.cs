using System.Numerics;
using Groundwork.Desktop.Rendering;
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

        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);

        // A drag carried out of the window keeps its position, so a dragged slider follows to the edge.
        var present = mouseDown || Raylib.IsCursorOnScreen();
        input.SetDevicePointer(present ? view.ToCanvas(Raylib.GetMousePosition()) : Away, mouseDown);
        input.SetWheel(Raylib.GetMouseWheelMove());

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
}
