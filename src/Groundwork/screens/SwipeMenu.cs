using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;

namespace Groundwork.Screens;

/// <summary>
/// Turns the scrolled row of its children into a snapping selector: while the pointer is held it
/// follows the scrollbar; once let go, the scrollbar glides to the chosen item, which grows while
/// the others shrink. It counts frames, not time.
/// </summary>
public sealed class SwipeMenu : Script
{
    private const float Ease = 0.1f;
    private const float Selected = 1.2f;
    private const float Other = 0.8f;

    public SceneObject? scrollbar;
    public float scroll_pos;

    /// <summary>Each item's place on the 0-to-1 scale, recomputed every frame from the live children.</summary>
    public float[] pos = [];

    private string[] selectedLines = [];

    protected override void OnFrame()
    {
        var n = Object.ChildCount;
        if (pos.Length != n)
        {
            // The buffer follows the child count; its values are rebuilt below every frame.
            pos = new float[n];
        }

        var d = 1f / (n - 1f);
        for (var i = 0; i < n; i++)
        {
            pos[i] = d * i;
        }

        var bar = scrollbar!.Require<Scrollbar>();
        if (World.Input.PointerHeld)
        {
            scroll_pos = bar.Value;
        }
        else
        {
            for (var i = 0; i < n; i++)
            {
                if (InWindow(i, d))
                {
                    var v = bar.Value;
                    bar.Value = v + ((pos[i] - v) * Ease);
                }
            }
        }

        for (var i = 0; i < n; i++)
        {
            if (!InWindow(i, d))
            {
                continue;
            }

            World.Log.Warning(SelectedLine(i));
            Scale(Object.GetChild(i), Selected);
            for (var j = 0; j < n; j++)
            {
                if (j != i)
                {
                    Scale(Object.GetChild(j), Other);
                }
            }
        }
    }

    private bool InWindow(int i, float d) => pos[i] - (d / 2f) < scroll_pos && scroll_pos < pos[i] + (d / 2f);

    private static void Scale(SceneObject item, float target)
    {
        var s = item.Transform.LocalScale;
        item.Transform.LocalScale = new Vector3(s.X + ((target - s.X) * Ease), s.Y + ((target - s.Y) * Ease), 0f);
    }

    // The line is logged every frame; its strings are made once per item.
    private string SelectedLine(int i)
    {
        if (i >= selectedLines.Length)
        {
            Array.Resize(ref selectedLines, i + 1);
        }

        return selectedLines[i] ??= "Current Selected Level" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
