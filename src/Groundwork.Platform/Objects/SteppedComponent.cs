namespace Groundwork.Platform.Objects;

/// <summary>
/// A component the world steps: it wakes, starts, takes the frame's steps and hears its object's
/// contacts, through the world's script lifecycle. Every script is one.
/// </summary>
public abstract class SteppedComponent : Component
{
    internal bool HasWoken { get; set; }

    internal bool HasStarted { get; set; }

    internal bool IsEnabledNotified { get; set; }

    /// <summary>Runs one step; the lifecycle calls it and catches what it throws.</summary>
    internal abstract void Run(StepKind kind, SceneObject? other);

    protected override void OnEnabledChanged() => World.OnSteppedEnabledChanged(this);
}
