/*
 * Turns an operation's name into a delegate bound to one script, using reflection. Bind caches the
 * method it finds per type and name, while BindWithText looks its method up on each call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Groundwork.Platform.Scripting;

/// <summary>Finds a script's parameterless operation by name, once per type and name.</summary>
internal static class OperationTable
{
    /// <summary>
    /// NonPublic lets scripts keep operations private, though a private method declared in a base
    /// class is not found through a derived type.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo> Methods = new();

    public static Action Bind(Script target, string name)
    {
        // Only the method is shared between scripts of a type; the delegate is made per target.
        var method = Methods.GetOrAdd((target.GetType(), name), static key => Find(key.Item1, key.Item2));
        return method.CreateDelegate<Action>(target);
    }

    public static Action<string> BindWithText(Script target, string name)
    {
        var method = target.GetType().GetMethod(name, Flags, [typeof(string)])
            ?? throw new MissingMethodException($"{target.GetType().Name} has no operation '{name}(string)'");
        return method.CreateDelegate<Action<string>>(target);
    }

    private static MethodInfo Find(Type type, string name)
    {
        var method = type.GetMethod(name, Flags, Type.EmptyTypes);
        // An operation that returns a value is refused like a missing one.
        if (method is null || method.ReturnType != typeof(void))
        {
            throw new MissingMethodException($"{type.Name} has no operation '{name}'");
        }

        return method;
    }
}
