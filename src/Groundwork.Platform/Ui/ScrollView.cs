using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Ui;

/// <summary>
/// A window onto a row wider than itself. Dragging inside it or turning the wheel moves its
/// scrollbar; the row follows the scrollbar, from its left end at 0 to its right end at 1. A press
/// that turns into a drag does not count as a click on what it started on.
/// </summary>
public sealed class ScrollView : UiElement
{
    public SceneObject? Content { get; set; }

    public Scrollbar? Scrollbar { get; set; }

    /// <summary>The row's full width in canvas units.</summary>
    public float ContentWidth { get; set; }

    /// <summary>The row's local x when the scrollbar stands at 0.</summary>
    public float ContentStart { get; set; }

    public float WheelStep { get; set; } = 0.08f;

    /// <summary>How far the row can travel: its width beyond the window's.</summary>
    public float Travel => Math.Max(1f, ContentWidth - ScaledSize.X);

    internal void Follow()
    {
        if (Content is null || Scrollbar is null)
        {
            return;
        }

        var p = Content.Transform.LocalPosition;
        Content.Transform.LocalPosition = new Vector3(ContentStart - (Scrollbar.Value * Travel), p.Y, p.Z);
    }
}
