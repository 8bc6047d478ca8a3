namespace Groundwork.Platform.Objects;

/// <summary>The moments at which the world runs a script, named as the error log names them.</summary>
public enum StepKind
{
    FirstActive,
    Enable,
    Disable,
    Start,
    Frame,
    PhysicsStep,
    UiPass,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionBegin,
    Operation,
}
