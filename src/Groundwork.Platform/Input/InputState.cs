using System.Numerics;

namespace Groundwork.Platform.Input;

/// <summary>
/// What the player is doing this frame. Two layers feed it: the devices (set by the host) and the
/// automation script (synthetic holds); a key or the pointer is held when either layer holds it.
/// The pointer is in canvas units, origin bottom-left; while a script places it, the device's
/// position is ignored until the script lets it go.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] deviceKeys = new bool[KeyCount];
    private readonly bool[] syntheticKeys = new bool[KeyCount];
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] wasHeld = new bool[KeyCount];
    private readonly bool[] padButtons = new bool[ButtonCount];
    private readonly bool[] padHeld = new bool[ButtonCount];
    private readonly bool[] padWasHeld = new bool[ButtonCount];
    private readonly float[] axes = new float[AxisCount];
    private bool devicePointer;
    private bool syntheticPointer;
    private bool syntheticPlaced;
    private bool pointerWasHeld;
    private bool deviceSecondary;
    private bool backTaken;

    public Vector2 Pointer { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerWentDown => PointerHeld && !pointerWasHeld;

    public bool PointerWentUp => !PointerHeld && pointerWasHeld;

    /// <summary>Whether the secondary pointer button (the right mouse button) is held.</summary>
    public bool SecondaryHeld { get; private set; }

    /// <summary>How far the pointer moved this frame, in canvas units.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Mouse wheel movement this frame, in notches (positive away from the player).</summary>
    public float Wheel { get; private set; }

    public bool GamepadConnected { get; private set; }

    /// <summary>Whether the game's window lost the keyboard focus this frame.</summary>
    public bool FocusLost { get; private set; }

    /// <summary>Whether the back key (Escape, or the pad's east button) went down this frame and nothing took it yet.</summary>
    public bool BackWentDown => !backTaken && (WentDown(Key.Escape) || WentDown(GamepadButton.East));

    /// <summary>
    /// Takes this frame's back key, so that what lies beneath (a pause menu) does not answer it
    /// too: an overlay closed by Escape calls it from its button, which the UI presses before any
    /// script's frame step.
    /// </summary>
    public void TakeBack() => backTaken = true;

    public bool IsHeld(Key key) => held[(int)key];

    public bool WentDown(Key key) => held[(int)key] && !wasHeld[(int)key];

    public bool WentUp(Key key) => !held[(int)key] && wasHeld[(int)key];

    public bool IsHeld(GamepadButton button) => padHeld[(int)button];

    public bool WentDown(GamepadButton button) => padHeld[(int)button] && !padWasHeld[(int)button];

    public bool WentUp(GamepadButton button) => !padHeld[(int)button] && padWasHeld[(int)button];

    public float Axis(GamepadAxis axis) => axes[(int)axis];

    // Device layer, written by the host before each frame.
    public void SetDeviceKey(Key key, bool down) => deviceKeys[(int)key] = down;

    public void SetDevicePointer(Vector2 canvasPosition, bool down)
    {
        devicePointer = down;
        if (!syntheticPlaced)
        {
            MovePointer(canvasPosition);
        }
    }

    public void SetDeviceSecondary(bool down) => deviceSecondary = down;

    public void SetWheel(float notches) => Wheel = notches;

    public void SetGamepad(bool connected) => GamepadConnected = connected;

    /// <summary>The host reports the frame on which the window lost the focus.</summary>
    public void ReportFocusLost() => FocusLost = true;

    /// <summary>
    /// Whether the game wants to hear that the window lost the focus, asked each time it goes: the
    /// game answers from its own settings, and the host reports the loss only on a yes.
    /// </summary>
    public Func<bool> HearsFocusLoss { get; set; } = static () => true;

    public void SetGamepadButton(GamepadButton button, bool down) => padButtons[(int)button] = down;

    public void SetGamepadAxis(GamepadAxis axis, float value) => axes[(int)axis] = value;

    // Automation layer.
    public void SetSyntheticKey(Key key, bool down) => syntheticKeys[(int)key] = down;

    public void SetSyntheticPointer(bool down) => syntheticPointer = down;

    /// <summary>Puts the pointer at <paramref name="canvasPosition"/> and keeps it there against the device's until <see cref="LetGoOfPointer"/>.</summary>
    public void PlaceSyntheticPointer(Vector2 canvasPosition)
    {
        syntheticPlaced = true;
        MovePointer(canvasPosition);
    }

    /// <summary>Hands the pointer's position back to the device, from its next reading on.</summary>
    public void LetGoOfPointer() => syntheticPlaced = false;

    private void MovePointer(Vector2 canvasPosition)
    {
        PointerDelta += canvasPosition - Pointer;
        Pointer = canvasPosition;
    }

    /// <summary>Folds both layers into this frame's state; the world calls it first thing each frame.</summary>
    internal void BeginFrame()
    {
        backTaken = false;
        for (var i = 0; i < KeyCount; i++)
        {
            wasHeld[i] = held[i];
            held[i] = deviceKeys[i] || syntheticKeys[i];
        }

        for (var i = 0; i < ButtonCount; i++)
        {
            padWasHeld[i] = padHeld[i];
            padHeld[i] = padButtons[i];
        }

        pointerWasHeld = PointerHeld;
        PointerHeld = devicePointer || syntheticPointer;
        SecondaryHeld = deviceSecondary;
    }

    /// <summary>Clears per-frame device values after the frame has used them.</summary>
    internal void EndFrame()
    {
        Wheel = 0;
        PointerDelta = default;
        FocusLost = false;
    }
}
