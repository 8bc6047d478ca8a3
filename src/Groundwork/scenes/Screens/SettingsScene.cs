/*
 * Lays out the settings screen and wires each widget to SettingsMenu, which keeps the references
 * set here. Build makes the menu and the FocusFrame first, since the row helpers bind to one and
 * register with the other. Each row adds one entry to focus.Items and one at the same index to
 * focus.Across: the index of the widget beside it, or -1 for none. The two lists must grow
 * together, and the order of the calls sets the order of the items: game rows, key rows, then
 * Back.
 */
using System.Numerics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Ui;
using Groundwork.Screens;
using Groundwork.Shell.Controls;
using Groundwork.Ui;

namespace Groundwork.Scenes.Screens;

/// <summary>
/// The settings screen: the game's settings on the left, every control's key on the right, in two
/// columns. Widgets are named after what they do (buttons) or the field they set (sliders).
/// </summary>
public static class SettingsScene
{
    /// <summary>
    /// Ten game rows from y 300 end at 300 - 9 * 70 = -330; an eleventh would fall at -400, on top
    /// of the hint at -385.
    /// </summary>
    private const float RowStep = 70f;
    /// <summary>
    /// Eleven key rows from y 305 end at 305 - 10 * 62 = -315, clear of the status line at -385.
    /// </summary>
    private const float KeyRowStep = 62f;
    /// <summary>
    /// KeyRows has x positions for two columns, so 22 rows fit, the reset button among them: at
    /// most 21 controls.
    /// </summary>
    private const int KeyRowsPerColumn = 11;

    public static void Build(World world)
    {
        var canvas = UiKit.Canvas(world, "SettingsCanvas");
        UiKit.ScreenBackdrop(world, canvas);
        UiKit.Label(world, canvas, "Tittle", "Settings", new Vector2(UiKit.Width / 2, 1010), 84, Theme.Yellow, bold: true);
        var menu = canvas.Add(new SettingsMenu());
        var focus = canvas.Add(new FocusFrame { Menu = menu });

        var game = UiKit.Panel(world, canvas, "GamePanel", new Vector2(500, 520), new Vector2(860, 860));
        Solid(game);
        Heading(world, game, "Game");
        // Each row helper lowers y by RowStep through the ref, so the next call lands one row down
        // and rows are reordered by moving their calls.
        var y = 300f;
        menu.Volume = SliderRow(world, game, menu, focus, "Volume", "Volume", 0f, 1f, ref y, out menu.VolumeValue);
        menu.UiScale = SliderRow(world, game, menu, focus, "UiScale", "Controls size", 0.75f, 1f, ref y, out menu.UiScaleValue);
        menu.OnScreenControlsButton = ButtonRow(world, game, menu, focus, nameof(SettingsMenu.OnScreenControls), "On-screen controls", ref y);
        menu.CameraSensitivity = SliderRow(world, game, menu, focus, "CameraSensitivity", "Camera speed", 0.25f, 3f, ref y, out menu.CameraSensitivityValue);
        menu.InvertOrbitButton = ButtonRow(world, game, menu, focus, nameof(SettingsMenu.InvertOrbit), "Invert camera orbit", ref y);
        menu.FullscreenButton = ButtonRow(world, game, menu, focus, nameof(SettingsMenu.Fullscreen), "Fullscreen", ref y);
        menu.WindowSizeButton = ButtonRow(world, game, menu, focus, nameof(SettingsMenu.WindowSize), "Window size", ref y);
        menu.VsyncButton = ButtonRow(world, game, menu, focus, nameof(SettingsMenu.Vsync), "Vsync", ref y);
        menu.PauseOnFocusLossButton = ButtonRow(world, game, menu, focus, nameof(SettingsMenu.PauseOnFocusLoss), "Pause when away", ref y);
        menu.ArmPatternButton = ButtonRow(world, game, menu, focus, nameof(SettingsMenu.ArmPattern), "Arm pattern (pad)", ref y);
        UiKit.Label(world, game, "Hint", "Arrows or d-pad to move  \u00b7  Enter or A to change  \u00b7  Escape or B to go back", new Vector2(0, -385), 24, Theme.MutedText, width: 820);

        var keys = UiKit.Panel(world, canvas, "KeysPanel", new Vector2(1420, 520), new Vector2(940, 860));
        Solid(keys);
        Heading(world, keys, "Keys");
        KeyRows(world, keys, menu, focus);
        menu.Status = UiKit.Label(world, keys, "Status", "", new Vector2(0, -385), 28, Theme.MutedText, width: 900);

        var back = UiKit.IconButton(world, canvas, nameof(SettingsMenu.Back), "arrow-left", new Vector2(120, 990), menu, nameof(SettingsMenu.Back), 120);
        back.Keys = [Key.Escape];
        back.PadButton = GamepadButton.East;
        focus.Items.Add(back);
        focus.Across.Add(-1);

        var frame = world.Create("Focus", canvas);
        // The fill has zero alpha, so only the yellow outline shows and the widget under it stays
        // readable.
        frame.Add(new Panel { Colour = Colour.FromHex(0x000000, 0), Outline = Theme.Yellow, CornerRadius = 20 });
        focus.Frame = frame;
    }

    /// <summary>The screen's two panels hide the backdrop's stripe, which would cross their rows.</summary>
    private static void Solid(SceneObject panel)
    {
        var p = panel.Require<Panel>();
        p.Colour = p.Colour.WithAlpha(255);
    }

    private static void Heading(World world, SceneObject panel, string text) =>
        UiKit.Label(world, panel, "Heading", text, new Vector2(0, 385), 44, Theme.Yellow, bold: true, width: 800);

    /// <summary>
    /// The field string names the slider and, with a suffix, its label, its value text and its
    /// handler: "Volume" binds VolumeChanged on the menu. The compiler does not check that name, so
    /// renaming the handler means changing the string too.
    /// </summary>
    private static Slider SliderRow(World world, SceneObject panel, SettingsMenu menu, FocusFrame focus, string field, string label, float min, float max, ref float y, out Text value)
    {
        RowLabel(world, panel, field + "Label", label, y);
        var o = world.Create(field, panel);
        o.Transform.LocalPosition = new Vector3(140, y, 0);
        var slider = o.Add(new Slider { Min = min, Max = max, Size = new Vector2(280, 56), Colour = Theme.Yellow, TrackColour = Theme.Track, KnobColour = Theme.Text, LabelColour = Theme.Text });
        slider.ValueChanged.Bind(menu, field + "Changed");
        value = UiKit.Label(world, panel, field + "Value", "", new Vector2(375, y), 34, Theme.Text, bold: true, width: 110);
        focus.Items.Add(slider);
        focus.Across.Add(-1);
        y -= RowStep;
        return slider;
    }

    /// <summary>
    /// The operation is both the button's name and the SettingsMenu method it calls. The caption
    /// starts empty, and the button is returned for the menu to keep.
    /// </summary>
    private static Button ButtonRow(World world, SceneObject panel, SettingsMenu menu, FocusFrame focus, string operation, string label, ref float y)
    {
        RowLabel(world, panel, operation + "Label", label, y);
        var b = UiKit.Button(world, panel, operation, "", new Vector2(240, y), menu, operation, new Vector2(300, 62));
        b.FontSize = 34;
        b.CornerRadius = 16;
        b.Colour = Theme.SlateLight;
        b.LabelColour = Theme.Text;
        focus.Items.Add(b);
        focus.Across.Add(-1);
        y -= RowStep;
        return b;
    }

    private static void RowLabel(World world, SceneObject panel, string name, string text, float y)
    {
        var t = UiKit.Label(world, panel, name, text, new Vector2(-185, y), 36, Theme.Text, width: 420);
        t.Align = TextAlign.Left;
    }

    private static void KeyRows(World world, SceneObject panel, SettingsMenu menu, FocusFrame focus)
    {
        var controls = world.Services.Bindings.Controls;
        // Across holds indices into the whole Items list, so partners are offset by the widgets
        // already there: 10 after the game rows.
        var first = focus.Items.Count;
        var total = controls.Count + 1;
        for (var i = 0; i < total; i++)
        {
            // Rows fill the first column downwards, then the second: i = 13 gives column 1, x 235
            // and y 305 - 2 * 62 = 181.
            var column = i / KeyRowsPerColumn;
            var x = column == 0 ? -235f : 235f;
            var y = 305f - (i % KeyRowsPerColumn * KeyRowStep);
            Button b;
            if (i < controls.Count)
            {
                var control = controls[i];
                var label = UiKit.Label(world, panel, "Label" + control, ControlLabels.For(control), new Vector2(x - 105, y), 30, Theme.Text, width: 230);
                label.Align = TextAlign.Left;
                var o = world.Create("Bind" + control, panel);
                o.Transform.LocalPosition = new Vector3(x + 120, y, 0);
                b = o.Add(new Button { Size = new Vector2(190, 52), FontSize = 30, CornerRadius = 14, Colour = Theme.SlateLight, LabelColour = Theme.Text });
                b.Pressed.Bind(menu, nameof(SettingsMenu.Bind), control);
                menu.KeyRows.Add(new SettingsMenu.KeyRow(control, label, b));
            }
            else
            {
                // Reset has no label beside it, so it is centred on x, and its width of 420 spans
                // about what a label and key button cover together, x - 220 to x + 215.
                b = UiKit.Button(world, panel, nameof(SettingsMenu.ResetKeys), "Reset keys", new Vector2(x, y), menu, nameof(SettingsMenu.ResetKeys), new Vector2(420, 52));
                b.FontSize = 30;
                b.CornerRadius = 14;
            }

            focus.Items.Add(b);
            // The partner is the same line of the other column: row 3 pairs with row 14, and 14
            // with 3.
            var partner = i + (column == 0 ? KeyRowsPerColumn : -KeyRowsPerColumn);
            // A shorter second column leaves some rows without a partner: with 15 rows in all, row
            // 5 would need row 16 and gets -1, while row 3 gets 10 + 14 = 24.
            focus.Across.Add(partner >= 0 && partner < total ? first + partner : -1);
        }
    }
}
