/*
 * Drives the truck of level 2 into a barrier in a headless run and checks that staying in contact
 * costs health only once. The script dumps the scene while the truck is pressed against the
 * barrier, lets it rest under the handbrake, pushes on and dumps again.
 */
using System.Text.Json;
using Groundwork.Tests.Support;
using Groundwork.Tests.Walkthroughs;

namespace Groundwork.Tests.Play;

public class RestingContactTests
{
    [Fact]
    public void A_truck_held_against_level_2s_first_barrier_and_driven_on_pays_for_one_hit_only()
    {
        using var run = new HeadlessRun().WithPrefs(WalkthroughTests.ReturningPlayer);
        var script = """
            wait-scene Menu 3
            click Play
            wait-scene LevelSelection 1
            click Level2
            wait-scene MainLevel 1
            click Help5
            wait 0.2
            press Gasbtn
            wait 8
            dump
            release Gasbtn
            press Handbrakebtn
            wait 2.5
            release Handbrakebtn
            press Gasbtn
            wait 1.5
            dump
            quit

            """;
        Assert.Equal(0, run.Play(script));

        var (against, after) = (run.Events("dump")[0], run.Events("dump")[1]);
        // The hit took a quarter of the bar. The second dump must show the same 0.75, because
        // driving on against the same barrier is not a new hit.
        Assert.Equal(0.75, Named(against, "HealthBar").GetProperty("fill").GetDouble(), 3);
        Assert.Equal(0.75, Named(after, "HealthBar").GetProperty("fill").GetDouble(), 3);

        // The truck pushed on against the barrier: it never left it.
        var z0 = Named(against, "Player1").GetProperty("position")[2].GetDouble();
        var z1 = Named(after, "Player1").GetProperty("position")[2].GetDouble();
        // Without this check an unchanged bar could also mean that the truck had got away from the
        // barrier.
        Assert.True(Math.Abs(z1 - z0) < 0.05, $"the truck moved {z1 - z0:0.000} m");
    }

    private static JsonElement Named(JsonElement dump, string name) =>
        dump.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == name);
}
