/*
 * Checks how a player's chosen keys combine with the default keys, first on KeyBindings directly
 * and then through a settings file read by a headless run of the game.
 */
using Groundwork.Platform.Input;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Platform;

public sealed class KeyBindingsTests
{
    [Fact]
    public void A_chosen_key_replaces_the_first_key_and_keeps_the_alternates()
    {
        var bindings = new KeyBindings();
        bindings.Bind("Gas", Key.I);
        bindings.Define("Gas", Key.W, Key.Up);
        bindings.Define("Camera", Key.C);

        Assert.Equal([Key.I, Key.Up], bindings.Keys("Gas"));
        // Repeated lookups return the same instance, not a new list.
        Assert.Same(bindings.Keys("Gas"), bindings.Keys("Gas"));
        Assert.Equal(Key.C, bindings.Primary("Camera"));
        Assert.Equal(["Gas", "Camera"], bindings.Controls);

        // Choosing the default key again leaves no entry in Chosen.
        bindings.Bind("Gas", Key.W);
        Assert.Equal([Key.W, Key.Up], bindings.Keys("Gas"));
        Assert.Empty(bindings.Chosen);

        bindings.Bind("Camera", Key.V);
        bindings.ResetAll();
        Assert.Equal(Key.C, bindings.Primary("Camera"));
        Assert.Throws<KeyNotFoundException>(() => bindings.Keys("Horn"));
    }

    [Fact]
    public void Settings_keys_that_name_no_key_warn_once_and_the_game_starts()
    {
        using var run = new HeadlessRun();
        Directory.CreateDirectory(run.DataDir);
        // Gas names a real key and Reverse does not, so exactly one warning is expected.
        File.WriteAllText(Path.Combine(run.DataDir, "settings.json"), """{"keys": {"Gas": "I", "Reverse": "Warp"}}""");

        Assert.Equal(0, run.Play("wait 1.5\nquit\n"));

        var warnings = run.Events("log").FindAll(e => e.GetProperty("level").GetString() == "warning");
        var warning = Assert.Single(warnings);
        Assert.Equal("settings.json: keys.Reverse 'Warp' is not a key name; using its default key", warning.GetProperty("text").GetString());
        Assert.Contains("Menu", run.Scenes());
    }
}
