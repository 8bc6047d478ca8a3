using Groundwork.Platform.Logging;

namespace Groundwork.Platform.Objects;

/// <summary>
/// The scripts of the world and the moments they run: first activation and enable the moment their
/// object goes live, start before their first step, the frame's steps, contacts and bound
/// operations. A step that throws is logged once, naming the script, its object and the step, and
/// the frame goes on.
/// </summary>
internal sealed class ScriptLifecycle(GameLog log)
{
    private readonly List<SteppedComponent> scripts = [];
    private readonly HashSet<(object, StepKind)> reportedFailures = [];
    private bool needsCompaction;

    public void Add(SteppedComponent s) => scripts.Add(s);

    /// <summary>Runs <paramref name="kind"/> on every started, live script, in the order they were added.</summary>
    public void StepAll(StepKind kind)
    {
        for (var i = 0; i < scripts.Count; i++)
        {
            var script = scripts[i];
            if (script.HasStarted && script.IsLive)
            {
                Run(script, kind, null);
            }
        }
    }

    public void RunPendingStarts()
    {
        for (var i = 0; i < scripts.Count; i++)
        {
            var s = scripts[i];
            if (!s.HasStarted && s.IsLive && s.HasWoken)
            {
                s.HasStarted = true;
                Run(s, StepKind.Start, null);
            }
        }
    }

    /// <summary>Delivers a contact to every live script on <paramref name="target"/>.</summary>
    public void Notify(SceneObject target, StepKind kind, SceneObject other)
    {
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is SteppedComponent s && s.IsLive)
            {
                Run(s, kind, other);
            }
        }
    }

    /// <summary>Runs a bound or scheduled operation, logging a failure instead of letting it escape.</summary>
    public void RunOperation(SteppedComponent? target, string operation, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            ReportFailure(target is null ? operation : target, target, StepKind.Operation, operation, e);
        }
    }

    public void Wake(SteppedComponent s)
    {
        if (!s.HasWoken)
        {
            s.HasWoken = true;
            Run(s, StepKind.FirstActive, null);
        }

        if (s.Enabled && !s.IsEnabledNotified && s.IsLive)
        {
            s.IsEnabledNotified = true;
            Run(s, StepKind.Enable, null);
        }
    }

    public void EnabledChanged(SteppedComponent s)
    {
        if (!s.Object.ActiveInHierarchy || s.Object.IsRemoved)
        {
            return;
        }

        if (s.Enabled)
        {
            Wake(s);
        }
        else
        {
            Disable(s);
        }
    }

    /// <summary>Wakes or disables the scripts of <paramref name="o"/> and of its active children.</summary>
    public void WalkActivation(SceneObject o, bool active)
    {
        if (o.IsRemoved)
        {
            return;
        }

        var list = o.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not SteppedComponent s)
            {
                continue;
            }

            if (active && o.ActiveInHierarchy)
            {
                Wake(s);
            }
            else if (!active)
            {
                Disable(s);
            }
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            var child = o.GetChild(i);
            if (child.ActiveSelf)
            {
                WalkActivation(child, active);
            }
        }
    }

    /// <summary>A script's object is being removed: it hears its disable if it was live, and leaves the list at the next compaction.</summary>
    public void Removing(SteppedComponent s, bool wasActive)
    {
        if (wasActive)
        {
            Disable(s);
        }

        needsCompaction = true;
    }

    public void Compact()
    {
        if (!needsCompaction)
        {
            return;
        }

        scripts.RemoveAll(static s => s.Object.IsRemoved);
        needsCompaction = false;
    }

    private void Disable(SteppedComponent s)
    {
        if (s.IsEnabledNotified)
        {
            s.IsEnabledNotified = false;
            Run(s, StepKind.Disable, null);
        }
    }

    private void Run(SteppedComponent s, StepKind kind, SceneObject? other)
    {
        try
        {
            s.Run(kind, other);
        }
        catch (Exception e)
        {
            ReportFailure(s, s, kind, null, e);
        }
    }

    private void ReportFailure(object key, SteppedComponent? script, StepKind kind, string? operation, Exception e)
    {
        // A step that fails every frame is reported once; the frame goes on either way.
        if (!reportedFailures.Add((key, kind)))
        {
            return;
        }

        var who = script is null ? "engine" : $"{script.GetType().Name} on '{script.Object.Path}'";
        var what = operation is null ? kind.ToString() : $"{kind} {operation}";
        if (e is MissingObjectException)
        {
            // A reference that outlived its scene ends the step quietly: no fault of the engine's.
            log.Warning($"{who} stopped in {what}: {e.Message}");
            return;
        }

        log.Error($"{who} failed in {what}: {e.GetType().Name}: {e.Message}");
    }
}
