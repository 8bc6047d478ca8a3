using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Physics;

/// <summary>
/// Where each body that physics moves stood at the start and at the end of the last physics step,
/// so a frame drawn between two steps shows it blended by the part of a step that has passed since
/// (position by lerp, rotation by slerp), and a body moving at a steady speed advances smoothly on
/// any display. Only the drawing reads it: scripts and rules see the stepped transforms. A body
/// placed by a script (a spawn, a recovery) is drawn where it was put: placed before a step, the
/// blend starts from the new place; placed after one, it is drawn as it stands until the next step.
/// Add <see cref="StepStart"/> before the physics and this system after it.
/// </summary>
public sealed class PoseHistory : IWorldSystem
{
    private readonly List<Entry> entries = [];
    private readonly Dictionary<SceneObject, Entry> byObject = [];
    private readonly Func<float> fraction;

    /// <param name="fraction">The part of a step that game time has gone past the last step, 0 to 1.</param>
    public PoseHistory(Func<float> fraction)
    {
        this.fraction = fraction;
        StepStart = new StartOfStep(this);
    }

    /// <summary>The system that notes where the bodies start each step; it goes before the physics.</summary>
    public IWorldSystem StepStart { get; }

    public void OnComponentAdded(Component component)
    {
        if (component is RigidBody body && !byObject.ContainsKey(body.Object))
        {
            var entry = new Entry(body);
            entries.Add(entry);
            byObject.Add(body.Object, entry);
        }
    }

    public void OnActiveChanged(SceneObject root, bool active)
    {
    }

    public void OnRemoved(SceneObject removed)
    {
    }

    /// <summary>Notes where each body ended the step physics has just taken.</summary>
    public void FixedStep(float dt)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var t = e.Body.Transform;
            e.Blends = e.Started && Moves(e.Body);
            e.EndPosition = t.LocalPosition;
            e.EndRotation = t.LocalRotation;
        }
    }

    public void Clear()
    {
        entries.Clear();
        byObject.Clear();
    }

    /// <summary>The local transform <paramref name="o"/> is drawn with: blended for a body physics moved, else its own.</summary>
    public Matrix4x4 DrawnLocal(SceneObject o)
    {
        var t = o.Transform;
        if (!byObject.TryGetValue(o, out var e) || !e.Blends || t.LocalPosition != e.EndPosition || t.LocalRotation != e.EndRotation)
        {
            return t.LocalMatrix;
        }

        var a = Math.Clamp(fraction(), 0f, 1f);
        var rotation = Quaternion.Slerp(e.StartRotation, e.EndRotation, a);
        var position = Vector3.Lerp(e.StartPosition, e.EndPosition, a);
        return Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
    }

    /// <summary>The world transform <paramref name="o"/> is drawn with, its parents' blends included.</summary>
    public Matrix4x4 DrawnWorld(SceneObject o) =>
        o.Parent is { } parent ? DrawnLocal(o) * DrawnWorld(parent) : DrawnLocal(o);

    private static bool Moves(RigidBody body) =>
        body.Enabled && !body.IsKinematic && body.Object.ActiveInHierarchy;

    /// <summary>Notes where each body starts the step, wherever it came from (the last step, or a script that placed it).</summary>
    private void StepStarts()
    {
        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Body.Object.IsRemoved)
            {
                byObject.Remove(e.Body.Object);
                continue;
            }

            var t = e.Body.Transform;
            e.StartPosition = t.LocalPosition;
            e.StartRotation = t.LocalRotation;
            e.Started = true;
            entries[kept++] = e;
        }

        entries.RemoveRange(kept, entries.Count - kept);
    }

    private sealed class Entry(RigidBody body)
    {
        public RigidBody Body { get; } = body;

        /// <summary>Set once a step has started with the body in the history.</summary>
        public bool Started { get; set; }

        /// <summary>Set when physics moved the body in the last step, so its drawn pose blends.</summary>
        public bool Blends { get; set; }

        public Vector3 StartPosition { get; set; }

        public Quaternion StartRotation { get; set; }

        public Vector3 EndPosition { get; set; }

        public Quaternion EndRotation { get; set; } = Quaternion.Identity;
    }

    private sealed class StartOfStep(PoseHistory history) : IWorldSystem
    {
        public void OnComponentAdded(Component component)
        {
        }

        public void OnActiveChanged(SceneObject root, bool active)
        {
        }

        public void OnRemoved(SceneObject removed)
        {
        }

        public void FixedStep(float dt) => history.StepStarts();

        public void Clear()
        {
        }
    }
}
