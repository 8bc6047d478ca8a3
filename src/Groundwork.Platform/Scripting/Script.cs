using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Scripting;

/// <summary>
/// Game logic attached to a scene object. The world calls the steps below in a fixed order each
/// frame; a script overrides only those it needs.
/// </summary>
public abstract class Script : SteppedComponent
{
    private Dictionary<string, Action>? operations;

    /// <summary>Once, when the object first becomes active.</summary>
    protected virtual void OnFirstActive()
    {
    }

    /// <summary>Each time the script becomes live (also right after first activation).</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Each time the script stops being live.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Once, before the first frame step.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    /// <summary>One immediate-mode UI pass; the world runs two a frame (layout, then draw).</summary>
    protected virtual void OnUiPass()
    {
    }

    protected virtual void OnTriggerEnter(SceneObject other)
    {
    }

    protected virtual void OnTriggerStay(SceneObject other)
    {
    }

    protected virtual void OnTriggerExit(SceneObject other)
    {
    }

    protected virtual void OnCollisionBegin(SceneObject other)
    {
    }

    /// <summary>Asks for one call of this script's own operation after a delay in game time.</summary>
    protected void Schedule(string operation, float delaySeconds) => World.Scheduler.Add(this, operation, Operation(operation), delaySeconds);

    /// <summary>
    /// The public or private operation of this script with the given name, as a delegate made once.
    /// Buttons, sliders and scheduled calls reach scripts through it.
    /// </summary>
    public Action Operation(string name)
    {
        operations ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (!operations.TryGetValue(name, out var action))
        {
            action = OperationTable.Bind(this, name);
            operations.Add(name, action);
        }

        return action;
    }

    internal override void Run(StepKind kind, SceneObject? other)
    {
        switch (kind)
        {
            case StepKind.FirstActive: OnFirstActive(); break;
            case StepKind.Enable: OnEnable(); break;
            case StepKind.Disable: OnDisable(); break;
            case StepKind.Start: OnStart(); break;
            case StepKind.Frame: OnFrame(); break;
            case StepKind.PhysicsStep: OnPhysicsStep(); break;
            case StepKind.UiPass: OnUiPass(); break;
            case StepKind.TriggerEnter: OnTriggerEnter(other!); break;
            case StepKind.TriggerStay: OnTriggerStay(other!); break;
            case StepKind.TriggerExit: OnTriggerExit(other!); break;
            case StepKind.CollisionBegin: OnCollisionBegin(other!); break;
            default: break;
        }
    }
}
