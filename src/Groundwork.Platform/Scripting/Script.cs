using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Scripting;

/// <summary>
/// Game logic attached to a scene object. The world calls the steps below in a fixed order each
/// frame; a script overrides only those it needs.
/// </summary>
public abstract class Script : Component
{
    private Dictionary<string, Action>? operations;

    internal bool HasWoken { get; set; }

    internal bool HasStarted { get; set; }

    internal bool IsEnabledNotified { get; set; }

    /// <summary>Once, when the object first becomes active.</summary>
    protected internal virtual void OnFirstActive()
    {
    }

    /// <summary>Each time the script becomes live (also right after first activation).</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Each time the script stops being live.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Once, before the first frame step.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    /// <summary>One immediate-mode UI pass; the world runs two a frame (layout, then draw).</summary>
    protected internal virtual void OnUiPass()
    {
    }

    protected internal virtual void OnTriggerEnter(SceneObject other)
    {
    }

    protected internal virtual void OnTriggerStay(SceneObject other)
    {
    }

    protected internal virtual void OnTriggerExit(SceneObject other)
    {
    }

    protected internal virtual void OnCollisionBegin(SceneObject other)
    {
    }

    /// <summary>Asks for one call of this script's own operation after a delay in game time.</summary>
    protected void Schedule(string operation, float delaySeconds) => World.Scheduler.Add(this, operation, delaySeconds);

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

    protected override void OnEnabledChanged() => World.OnScriptEnabledChanged(this);
}
