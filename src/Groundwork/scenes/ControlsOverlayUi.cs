/*
 * Lays out the controls card and hands its changeable parts to a ControlsOverlay script. Build
 * makes the root, the card, the table and the Close button, while BuildDiagram and Stick add the
 * two-stick drawing. Texts that vary are created empty and stored on the overlay to be filled
 * later, so the order in which they are stored matters. The finished card starts hidden.
 */
using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Screens;
using Groundwork.Ui;

namespace Groundwork.Scenes;

/// <summary>
/// Builds the controls card once, at launch, kept across every scene above the game's own UI (and
/// under the ad cards): a table of the machine's controls and, for the excavator, a diagram of
/// the two sticks in the player's arm pattern.
/// </summary>
public static class ControlsOverlayUi
{
    /// <summary>
    /// Fourteen rows at a step of 46 run from y 285 down to 285 - 13 * 46 = -313, which stays above
    /// the Close button, whose top edge is at -405 + 38 = -367. More rows or a larger step must
    /// keep that gap.
    /// </summary>
    private const int RowCount = 14;
    private const float RowStep = 46f;

    public static ControlsOverlay Build(World world)
    {
        var root = UiKit.Canvas(world, "ControlsOverlay", order: 900);
        world.KeepAcrossScenes(root);
        // The script sits on the root, not on the card, so hiding the card leaves the script's own
        // object active.
        var overlay = root.Add(new ControlsOverlay());

        var card = world.Create("ControlsCard", root);
        UiKit.Shade(world, card, 170);
        var panel = UiKit.Panel(world, card, "ControlsPanel", new Vector2(UiKit.Width / 2, 540), new Vector2(1760, 940), blocking: true);
        panel.Require<Panel>().Outline = Theme.Yellow;
        overlay.Title = UiKit.Label(world, panel, "ControlsTitle", "", new Vector2(0, 405), 56, Theme.Yellow, bold: true, width: 1600);

        Cell(world, panel, "ActionHeading", "Control", -640, 335, Theme.MutedText, bold: true);
        Cell(world, panel, "KeysHeading", "Keys", -330, 335, Theme.MutedText, bold: true);
        Cell(world, panel, "PadHeading", "Gamepad", 10, 335, Theme.MutedText, bold: true);
        for (var i = 0; i < RowCount; i++)
        {
            var y = 285 - (i * RowStep);
            var row = world.Create($"Row{i + 1}", panel);
            // Each entry holds action, keys and gamepad text in that order, matching the three
            // headings from left to right.
            overlay.Rows.Add((row,
                Cell(world, row, "Action", "", -640, y, Theme.Text, bold: false),
                Cell(world, row, "Keys", "", -330, y, Theme.Yellow, bold: true),
                Cell(world, row, "Pad", "", 10, y, Theme.MutedText, bold: false)));
        }

        BuildDiagram(world, panel, overlay);
        var close = UiKit.Button(world, panel, "CloseControls", "Close", new Vector2(0, -405), overlay, nameof(ControlsOverlay.Close), new Vector2(300, 76));
        close.FontSize = 36;
        close.Keys = [Key.Escape];
        close.PadButton = GamepadButton.East;
        // Only the card is switched off, after everything under it has been built; the root stays
        // on.
        card.SetActive(false);
        overlay.Card = card;
        return overlay;
    }

    /// <summary>
    /// Labels are placed by their centre, so the left edge is moved right by half the width: a left
    /// of -640 puts the centre at -475. With left alignment, a column's texts then start at the
    /// same x.
    /// </summary>
    private static Text Cell(World world, SceneObject parent, string name, string text, float left, float y, Platform.Rendering.Colour colour, bool bold)
    {
        const float width = 330;
        var t = UiKit.Label(world, parent, name, text, new Vector2(left + (width / 2), y), 28, colour, bold, width);
        t.Align = TextAlign.Left;
        return t;
    }

    private static void BuildDiagram(World world, SceneObject panel, ControlsOverlay overlay)
    {
        var diagram = world.Create("ArmDiagram", panel);
        diagram.Transform.LocalPosition = new Vector3(570, 20, 0);
        UiKit.Label(world, diagram, "DiagramTitle", "Arm on the two sticks", new Vector2(0, 315), 34, Theme.Text, bold: true, width: 600);
        // The sticks stand 290 apart and their labels are 280 wide, which leaves 10 between the
        // two sets of text.
        overlay.LeftStick = Stick(world, diagram, "LeftStick", "Left stick", -145);
        overlay.RightStick = Stick(world, diagram, "RightStick", "Right stick", 145);
        overlay.Pattern = UiKit.Label(world, diagram, "Pattern", "", new Vector2(0, -250), 26, Theme.Yellow, bold: true, width: 580);
        overlay.Diagram = diagram;
    }

    /// <summary>A stick drawn as a ring and its knob, with what forward, back, left and right do.</summary>
    private static Text[] Stick(World world, SceneObject diagram, string name, string title, float x)
    {
        var stick = world.Create(name, diagram);
        stick.Transform.LocalPosition = new Vector3(x, 40, 0);
        UiKit.Label(world, stick, "StickTitle", title, new Vector2(0, 215), 28, Theme.Yellow, bold: true, width: 280);
        var ring = world.Create("Ring", stick);
        // A corner radius of half the side turns the square panel into a circle: 85 of 170 here,
        // 32 of 64 for the knob.
        ring.Add(new Panel { Size = new Vector2(170, 170), CornerRadius = 85, Colour = Theme.SlateLight, Outline = Theme.MutedText });
        var knob = world.Create("Knob", stick);
        knob.Add(new Panel { Size = new Vector2(64, 64), CornerRadius = 32, Colour = Theme.Yellow });
        // The order forward, back, left, right is what users of the array index by. Left and right
        // are stacked under the ring because labels this wide would run into the other stick if
        // set beside it.
        return
        [
            UiKit.Label(world, stick, "Forward", "", new Vector2(0, 140), 26, Theme.Text, width: 280),
            UiKit.Label(world, stick, "Back", "", new Vector2(0, -140), 26, Theme.Text, width: 280),
            UiKit.Label(world, stick, "Left", "", new Vector2(0, -185), 24, Theme.MutedText, width: 280),
            UiKit.Label(world, stick, "Right", "", new Vector2(0, -222), 24, Theme.MutedText, width: 280),
        ];
    }
}
