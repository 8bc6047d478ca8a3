using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Groundwork.Tests;

public class StaticStateTests
{
    /// <summary>
    /// Every static field of the game that can change is set to something else, then the reset that
    /// starts each test's game must bring it back to what a freshly loaded game holds.
    /// </summary>
    [Fact]
    public void The_reset_brings_every_mutable_static_of_the_game_back_to_its_launch_value()
    {
        var game = typeof(GameStatics).Assembly;
        var fresh = new AssemblyLoadContext("fresh game", isCollectible: true);
        try
        {
            var launch = fresh.LoadFromAssemblyPath(game.Location);
            var fields = MutableStatics(game).ToList();
            Assert.NotEmpty(fields);
            foreach (var f in fields)
            {
                f.SetValue(null, Changed(f));
            }

            GameStatics.Reset();
            var missed = fields
                .Where(f => !Same(f.GetValue(null), launch.GetType(f.DeclaringType!.FullName!)!.GetField(f.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!.GetValue(null)))
                .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
                .ToList();
            Assert.True(missed.Count == 0, "not restored by the reset: " + string.Join(", ", missed));
        }
        finally
        {
            fresh.Unload();
        }
    }

    // Only the game's own namespaces: a tool that rewrites the assembly (a mutation run) adds types
    // of its own whose statics are not the game's.
    private static IEnumerable<FieldInfo> MutableStatics(Assembly game) =>
        game.GetTypes()
            .Where(t => t.Namespace is "Groundwork" || t.Namespace?.StartsWith("Groundwork.", StringComparison.Ordinal) == true)
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.IsGenericTypeDefinition)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly);

    private static object? Changed(FieldInfo f)
    {
        var now = f.GetValue(null);
        var type = f.FieldType;
        return type switch
        {
            _ when type == typeof(float) => (float)now! + 1234.5f,
            _ when type == typeof(double) => (double)now! + 1234.5,
            _ when type == typeof(int) => (int)now! + 1234,
            _ when type == typeof(bool) => !(bool)now!,
            _ when type == typeof(string) => now + " changed",
            _ when type.IsValueType => throw new InvalidOperationException($"{f.Name}: no changed value for {type.Name}"),
            _ => now is null ? RuntimeHelpers.GetUninitializedObject(type) : null,
        };
    }

    private static bool Same(object? after, object? atLaunch) =>
        after is null || atLaunch is null || after.GetType().IsPrimitive || after is string
            ? Equals(after, atLaunch)
            : after.GetType().FullName == atLaunch.GetType().FullName;
}
