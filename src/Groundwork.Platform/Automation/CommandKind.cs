/*
 * Names the operations that the script parser produces and the script runner carries out.
 */
namespace Groundwork.Platform.Automation;

public enum CommandKind
{
    Wait,
    Frames,
    Click,
    Press,
    Release,
    Slider,
    Drag,
    Scroll,
    PointerDown,
    PointerUp,
    Key,
    KeyDown,
    KeyUp,
    Hold,
    WaitScene,
    Dump,
    Screenshot,
    FocusOut,
    Window,
    Quit,
}
