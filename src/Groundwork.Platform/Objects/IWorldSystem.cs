namespace Groundwork.Platform.Objects;

/// <summary>
/// An engine system that follows the objects of the world (physics, for one): it hears of new
/// components, of objects going active or inactive and of removals, and steps with the physics.
/// </summary>
public interface IWorldSystem
{
    void OnComponentAdded(Component component);

    void OnActiveChanged(SceneObject root, bool active);

    void OnRemoved(SceneObject removed);

    /// <summary>Advances the system by one fixed step of game time, after the scripts' physics steps.</summary>
    void FixedStep(float dt);

    /// <summary>Forgets everything: the world is dropping the open scene.</summary>
    void Clear();
}
