using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Platform.Ui;

/// <summary>
/// The operations a widget event calls, in the order they were bound. Bindings name a script's
/// operation, as the scene's wiring does.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Binding> bindings = [];

    public IReadOnlyList<Binding> Bindings => bindings;

    /// <summary>Binds a parameterless operation of a script, by name.</summary>
    public UiEvent Bind(Script target, string operation)
    {
        bindings.Add(new Binding(target, operation, target.Operation(operation)));
        return this;
    }

    /// <summary>Binds an operation that takes one string, called with <paramref name="argument"/> (a button passing its name).</summary>
    public UiEvent Bind(Script target, string operation, string argument)
    {
        var call = OperationTable.BindWithText(target, operation);
        bindings.Add(new Binding(target, operation, () => call(argument)));
        return this;
    }

    /// <summary>Binds an action of the engine's own (no script behind it).</summary>
    public UiEvent Bind(Action action, string description)
    {
        bindings.Add(new Binding(null, description, action));
        return this;
    }

    internal void Invoke(World world)
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            world.RunOperation(b.Target, b.Operation, b.Call);
        }
    }

    public readonly record struct Binding(Script? Target, string Operation, Action Call);
}
