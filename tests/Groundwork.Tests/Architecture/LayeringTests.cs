/*
 * Checks the layer orders in LayerOrders against the compiled assemblies that LoadedCode has read
 * into one model. Rules turns an order into one dependency rule for each namespace, and the tests
 * join those rules, count the ones that fail, or compare the listed namespaces with those found.
 * Two further tests keep the Raylib and Jitter libraries inside the places that may use them.
 */
using System.Text.RegularExpressions;
using ArchUnitNET.Fluent;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Groundwork.Tests.Architecture;

public class LayeringTests
{
    /// <summary>
    /// The names stand in for the orders because xUnit can list plain strings as separate cases.
    /// </summary>
    public static TheoryData<string> Orders => [.. LayerOrders.All.Keys];

    [Theory]
    [MemberData(nameof(Orders))]
    public void No_namespace_uses_one_of_its_own_layer_or_above(string order)
    {
        // One rule for the whole order, so a failure lists every use that runs the wrong way.
        Rules(LayerOrders.All[order]).Aggregate(static (all, rule) => all.And(rule)).Check(LoadedCode.Model);
    }

    /// <summary>
    /// A namespace missing from the order would get no rule and be forbidden to nobody, so it must
    /// fail here. The comparison runs both ways: a listed namespace without types fails too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void Every_namespace_under_the_root_has_its_layer(string order)
    {
        var layers = LayerOrders.All[order];
        // The model also holds the two libraries and the other projects, hence the filter by
        // assembly. TopOf folds subnamespaces into their top one and gives null outside the root,
        // which OfType drops.
        var found = LoadedCode.Model.Types
            .Where(t => t.Assembly.FullName == layers.Assembly.FullName)
            .Select(t => layers.TopOf(t.Namespace.FullName))
            .OfType<string>()
            .Distinct();
        Assert.Equal(layers.Namespaces.Order(), found.Order());
    }

    /// <summary>
    /// Guards against rules that match nothing and so pass whatever the code does. One refusal is
    /// enough, since a namespace with few dependencies may satisfy its rule in either direction.
    /// </summary>
    [Fact]
    public void The_order_turned_upside_down_is_refused()
    {
        var refused = Rules(LayerOrders.Engine.Reversed()).Count(static rule => !rule.HasNoViolations(LoadedCode.Model));
        Assert.True(refused > 0);
    }

    [Fact]
    public void Raylib_is_used_by_the_desktop_project_alone()
    {
        Types().That().ResideInAssembly(LoadedCode.Engine).Or().ResideInAssembly(LoadedCode.Game)
            .Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(@"^Raylib_cs(\..*)?$"))
            .Check(LoadedCode.Model);
    }

    [Fact]
    public void Jitter_is_used_by_the_physics_adapter_alone()
    {
        // The conditions apply from left to right, so the exception for the physics namespace
        // covers the three assemblies together.
        Types().That().ResideInAssembly(LoadedCode.Engine).Or().ResideInAssembly(LoadedCode.Game).Or().ResideInAssembly(LoadedCode.Desktop)
            .And().DoNotResideInNamespace("Groundwork.Platform.Physics")
            .Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(@"^Jitter2(\..*)?$"))
            .Check(LoadedCode.Model);
    }

    private static IEnumerable<IArchRule> Rules(LayerOrder order)
    {
        // Types listed as outside are left out on both sides of a rule, as users and as used.
        var outside = AnyOf(order.Outside);
        for (var i = 0; i < order.Layers.Length; i++)
        {
            foreach (var name in order.Layers[i])
            {
                var own = $"{order.Root}.{name}";
                // For the engine's Tracing this is Storage, its neighbour, and everything from
                // Audio up, while Logging and Files stay allowed. A lone namespace in the top
                // layer gets an empty list, which Within turns into a pattern for the empty name.
                var forbidden = order.Forbidden(i, name).ToArray();
                yield return Types().That().ResideInAssembly(order.Assembly).And().ResideInNamespaceMatching(Within([own])).And().DoNotHaveFullNameMatching(outside)
                    .Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(Within(forbidden)).And().DoNotHaveFullNameMatching(outside))
                    .Because($"{own} sits below {string.Join(", ", forbidden)}");
            }
        }
    }

    /// <summary>A pattern that matches the namespaces <paramref name="names"/> and every namespace inside them.</summary>
    private static string Within(IEnumerable<string> names) =>
        names.Any() ? $"^({string.Join('|', names.Select(Regex.Escape))})(\\..+)?$" : "^$";

    /// <summary>A pattern that matches exactly one of <paramref name="names"/> (and nothing when there are none).</summary>
    private static string AnyOf(IEnumerable<string> names) =>
        names.Any() ? $"^({string.Join('|', names.Select(Regex.Escape))})$" : "^$";
}
