namespace Groundwork.Platform.Scripting;

/// <summary>
/// Calls of a script's own operation after a delay in game time. Two requests give two calls; a
/// paused clock holds them; removing the script's object drops them, deactivating it does not.
/// </summary>
public sealed class Scheduler
{
    private readonly List<Entry> entries = [];
    private readonly List<Entry> due = [];
    private readonly Func<double> now;
    private long sequence;

    internal Scheduler(Func<double> now) => this.now = now;

    public int PendingCount => entries.Count;

    internal void Add(Script script, string operation, float delaySeconds)
    {
        var call = script.Operation(operation);
        entries.Add(new Entry(script, operation, now() + Math.Max(0f, delaySeconds), sequence++, call));
    }


    /// <summary>Runs every call that has come due, earliest first, through <paramref name="run"/>.</summary>
    internal void RunDue(Action<Script, string, Action> run)
    {
        var t = now();
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Due <= t + 1e-9)
            {
                due.Add(entries[i]);
                entries.RemoveAt(i);
            }
        }

        if (due.Count == 0)
        {
            return;
        }

        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var e in due)
        {
            if (!e.Script.Object.IsRemoved)
            {
                run(e.Script, e.Operation, e.Call);
            }
        }

        due.Clear();
    }

    internal void DropFor(Objects.SceneObject removed)
    {
        entries.RemoveAll(e => ReferenceEquals(e.Script.Object, removed));
    }

    internal void Clear() => entries.Clear();

    private readonly record struct Entry(Script Script, string Operation, double Due, long Sequence, Action Call);
}
