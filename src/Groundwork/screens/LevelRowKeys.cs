using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;
using Groundwork.Shell;

namespace Groundwork.Screens;

/// <summary>
/// The level row without dragging: the wheel leaves the selection on the card nearest to where it
/// stopped; Left and Right (A, D, the d-pad, the left stick) move it one card, Home and End to the
/// ends; Enter, Space or the pad's A open the selected card as a click would (a locked card does
/// nothing). The selected card wears its marker. The row opens on the level just played, or on the
/// highest unlocked one.
/// </summary>
public sealed class LevelRowKeys : Script
{
    private const float StickThreshold = 0.6f;

    public SwipeMenu? Menu;
    public Scrollbar? Bar;

    /// <summary>Each card's marker, in card order, shown on the selected card only.</summary>
    public List<SceneObject> Markers = [];

    private int stick;

    protected override void OnFirstActive()
    {
        var prefs = World.Preferences;
        var played = prefs.GetInt(PrefKeys.CurrentLevel);
        var card = played is >= 1 and <= 15 ? played : Math.Clamp(prefs.GetInt(PrefKeys.TotalUnlockedLevels), 1, 15);
        var at = Place(card - 1);
        Bar!.Value = at;
        Menu!.scroll_pos = at;
        Mark(card - 1);
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.Wheel != 0f && !input.PointerHeld)
        {
            // The row settles on the card nearest to where the wheel left it.
            Menu!.scroll_pos = Bar!.Value;
        }

        var current = Selected();
        var push = StickStep(input.Axis(GamepadAxis.LeftX));
        if (World.Ui.KeysReach(Menu!.Object))
        {
            if (input.WentDown(Key.Left) || input.WentDown(Key.A) || input.WentDown(GamepadButton.DpadLeft) || push < 0)
            {
                current = Select(current - 1);
            }
            else if (input.WentDown(Key.Right) || input.WentDown(Key.D) || input.WentDown(GamepadButton.DpadRight) || push > 0)
            {
                current = Select(current + 1);
            }
            else if (input.WentDown(Key.Home))
            {
                current = Select(0);
            }
            else if (input.WentDown(Key.End))
            {
                current = Select(Count - 1);
            }
            else if (input.WentDown(Key.Enter) || input.WentDown(Key.Space) || input.WentDown(GamepadButton.South))
            {
                Open(current);
            }
        }

        Mark(current);
    }

    private int Count => Menu!.Object.ChildCount;

    // Card i sits at i / (n - 1) on the scrollbar, as the selector places it.
    private float Place(int card) => Count > 1 ? Math.Clamp(card, 0, Count - 1) / (Count - 1f) : 0f;

    private int Selected() => Count > 1 ? Math.Clamp((int)MathF.Round(Menu!.scroll_pos * (Count - 1)), 0, Count - 1) : 0;

    private int Select(int card)
    {
        var clamped = Math.Clamp(card, 0, Math.Max(Count - 1, 0));
        Menu!.scroll_pos = Place(clamped);
        return clamped;
    }

    private void Open(int card)
    {
        if (Menu!.Object.GetChild(card).Get<Button>() is { } button)
        {
            button.Press();
            button.Release();
        }
    }

    private void Mark(int card)
    {
        for (var i = 0; i < Markers.Count; i++)
        {
            Markers[i].SetActive(i == card);
        }
    }

    private int StickStep(float value)
    {
        var now = value > StickThreshold ? 1 : value < -StickThreshold ? -1 : 0;
        var step = now != stick ? now : 0;
        stick = now;
        return step;
    }
}
