namespace Groundwork.Platform.Objects;

/// <summary>Anything attached to a scene object: scripts, widgets, colliders, renderers.</summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    public World World => Object.World;

    public Transform Transform => Object.Transform;

    public bool IsAttached => owner is not null;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (owner is not null)
            {
                OnEnabledChanged();
            }
        }
    }

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsLive => enabled && owner is { IsRemoved: false } o && o.ActiveInHierarchy;

    internal void Attach(SceneObject target)
    {
        if (owner is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{owner.Path}'");
        }

        owner = target;
    }

    protected virtual void OnEnabledChanged()
    {
    }

    /// <summary>Called once as the component's object leaves the world for good.</summary>
    internal virtual void OnRemoved()
    {
    }
}
