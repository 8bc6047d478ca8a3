namespace Groundwork.Platform.Objects;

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

    internal void Add(SteppedComponent owner, string operation, Action call, float delaySeconds) =>
        entries.Add(new Entry(owner, operation, now() + Math.Max(0f, delaySeconds), sequence++, call));


    /// <summary>Runs every call that has come due, earliest first, through <paramref name="run"/>.</summary>
    internal void RunDue(Action<SteppedComponent, string, Action> run)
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
            if (!e.Owner.Object.IsRemoved)
            {
                run(e.Owner, e.Operation, e.Call);
            }
        }

        due.Clear();
    }

    internal void DropFor(SceneObject removed)
    {
        entries.RemoveAll(e => ReferenceEquals(e.Owner.Object, removed));
    }

    internal void Clear() => entries.Clear();

    private readonly record struct Entry(SteppedComponent Owner, string Operation, double Due, long Sequence, Action Call);
}
