/*
 * Writes each callback it receives into a journal list passed in by the test, prefixed with its
 * own name, so several recorders can share one list and show the order of steps between them.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Tests.Support;

/// <summary>A script that writes down every step the world runs on it.</summary>
internal sealed class Recorder(List<string> journal, string name) : Script
{
    /// <summary>
    /// Counts Ping alone; the lifecycle callbacks reach only the journal.
    /// </summary>
    public int Calls { get; private set; }

    public void Ping()
    {
        Calls++;
        journal.Add($"{name}.Ping");
    }

    /// <summary>
    /// Schedule takes the method's name, not a delegate, so nameof keeps the two in step.
    /// </summary>
    public void Later(float delay) => Schedule(nameof(Ping), delay);

    protected override void OnFirstActive() => journal.Add($"{name}.FirstActive");

    protected override void OnEnable() => journal.Add($"{name}.Enable");

    protected override void OnDisable() => journal.Add($"{name}.Disable");

    protected override void OnStart() => journal.Add($"{name}.Start");

    protected override void OnFrame() => journal.Add($"{name}.Frame");

    protected override void OnPhysicsStep() => journal.Add($"{name}.Physics");

    protected override void OnUiPass() => journal.Add($"{name}.Ui");

    protected override void OnTriggerEnter(SceneObject other) => journal.Add($"{name}.TriggerEnter({other.Name})");
}
