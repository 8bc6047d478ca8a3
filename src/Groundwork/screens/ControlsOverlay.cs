using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;
using Groundwork.Shell;
using Groundwork.Shell.Controls;

namespace Groundwork.Screens;

/// <summary>
/// The controls card, kept across scenes: F1 (or the pad's View) shows the controls of the machine
/// in use, the active object tagged "Player", with its keys as bound; F1 again, Escape or the pad's
/// B close it. Any scene with a player machine gets it without building anything of its own.
/// </summary>
public sealed class ControlsOverlay : Script
{
    public SceneObject? Card;
    public Text? Title;
    public SceneObject? Diagram;
    public Text? Pattern;

    /// <summary>The card's rows: what, keys, pad; rows beyond the machine's list are hidden.</summary>
    public readonly List<(SceneObject Row, Text Action, Text Keys, Text Pad)> Rows = [];

    /// <summary>The four labels of each stick on the diagram: forward, back, left, right.</summary>
    public Text[] LeftStick = [], RightStick = [];

    private SceneObject? machine;

    public bool IsShowing => Card!.ActiveSelf;

    protected override void OnFrame()
    {
        var input = World.Input;
        var toggled = World.Ui.KeysReach(Card!) && (input.WentDown(GamepadButton.View) || AnyWentDown(input, World.Services.Bindings.Keys(GameControls.ControlsOverlay)));
        if (IsShowing)
        {
            if (toggled || machine is null || !machine.ActiveInHierarchy)
            {
                Hide();
            }

            return;
        }

        if (toggled && World.FindWithTag(Tags.Player) is { } player)
        {
            Show(player);
        }
    }

    /// <summary>The card's close button (Escape, the pad's B): the back key goes no further this frame.</summary>
    public void Close()
    {
        World.Input.TakeBack();
        Hide();
    }

    // The card lets go of the machine, so a level left behind is not kept alive by it.
    private void Hide()
    {
        Card!.SetActive(false);
        machine = null;
    }

    private void Show(SceneObject player)
    {
        machine = player;
        var kind = ControlsCardRows.MachineOf(player.Name);
        var pattern = ArmPatterns.Parse(GameSettings.Of(World).ArmPattern);
        var rows = ControlsCardRows.For(kind, World.Services.Bindings, pattern, World.OpenScene == SceneNames.FreePlay);
        Title!.Value = ControlsCardRows.Title(kind);
        for (var i = 0; i < Rows.Count; i++)
        {
            var (row, action, keys, pad) = Rows[i];
            row.SetActive(i < rows.Count);
            if (i < rows.Count)
            {
                (action.Value, keys.Value, pad.Value) = (rows[i].Action, rows[i].Keys, rows[i].Pad);
            }
        }

        Diagram!.SetActive(kind == ControlsCardRows.Machine.Excavator);
        var iso = pattern == ArmPattern.Iso;
        Label(LeftStick, iso ? "Stick out" : "Boom down", iso ? "Stick in" : "Boom up", "Swing left", "Swing right");
        Label(RightStick, iso ? "Boom down" : "Stick out", iso ? "Boom up" : "Stick in", "Bucket curl", "Bucket open");
        Pattern!.Value = iso ? "ISO pattern (Settings: SAE)" : "SAE pattern (Settings: ISO)";
        Card!.SetActive(true);
    }

    private static void Label(Text[] stick, string forward, string back, string left, string right)
    {
        stick[0].Value = forward;
        stick[1].Value = back;
        stick[2].Value = "\u2190 " + left;
        stick[3].Value = right + " \u2192";
    }

    private static bool AnyWentDown(InputState input, Key[] keys)
    {
        foreach (var k in keys)
        {
            if (input.WentDown(k))
            {
                return true;
            }
        }

        return false;
    }
}
