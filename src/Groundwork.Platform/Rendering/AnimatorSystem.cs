/*
 * Collects animators as components are added and advances them by the game delta, not the unscaled
 * one. Disabled animators stay listed, because Advance itself skips those that are not live.
 */
using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Rendering;

/// <summary>Advances every live animator once a frame on game time.</summary>
public sealed class AnimatorSystem : IWorldSystem, IFrameSystem
{
    private readonly List<Animator> animators = [];

    public void OnComponentAdded(Component component)
    {
        if (component is Animator a)
        {
            animators.Add(a);
        }
    }

    public void OnActiveChanged(SceneObject root, bool active)
    {
    }

    /// <summary>
    /// Goes by each animator's own object, not the argument, so IsRemoved must already be set when
    /// this runs.
    /// </summary>
    public void OnRemoved(SceneObject removed) => animators.RemoveAll(a => a.Object.IsRemoved);

    public void FixedStep(float dt)
    {
    }

    public void Clear() => animators.Clear();

    public void Update(float gameDelta, float unscaledDelta)
    {
        for (var i = 0; i < animators.Count; i++)
        {
            animators[i].Advance(gameDelta);
        }
    }
}
