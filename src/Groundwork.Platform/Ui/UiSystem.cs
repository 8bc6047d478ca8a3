using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Ui;

/// <summary>
/// Keeps the live widgets in drawing order and turns the pointer, keys and gamepad into widget
/// events: a press where the pointer goes down on the topmost widget, its release where it goes up.
/// A panel that blocks the pointer is a modal layer: keys, pad buttons and the wheel reach only
/// what is drawn in front of the front-most one, so nothing beneath a popup answers.
/// </summary>
public sealed class UiSystem : IFrameHook
{
    private readonly List<UiElement> drawOrder = [];
    private readonly List<SceneObject> sortedRoots = [];
    private const float DragThreshold = 24f;
    private UiElement? captured;
    private ScrollView? dragging;
    private float dragTravel;

    // This frame's front-most modal panel: its index in the draw order and its root's canvas order.
    private int modalAt = -1;
    private int modalCanvasOrder;

    /// <summary>The live UI elements, back to front, as of the last rebuild.</summary>
    public IReadOnlyList<UiElement> DrawOrder => drawOrder;

    void IFrameHook.BeforeInput(World world) => Rebuild(world.Roots);

    void IFrameHook.AfterInput(World world, float unscaledDelta) => ProcessInput(world.Input, unscaledDelta);

    void IFrameHook.Settle(World world) => Rebuild(world.Roots);

    public void Rebuild(IReadOnlyList<SceneObject> roots)
    {
        modalAt = -1;
        sortedRoots.Clear();
        for (var r = 0; r < roots.Count; r++)
        {
            var root = roots[r];
            var order = CanvasOrder(root);
            var at = sortedRoots.Count;
            while (at > 0 && CanvasOrder(sortedRoots[at - 1]) > order)
            {
                at--;
            }

            sortedRoots.Insert(at, root);
        }

        drawOrder.Clear();
        foreach (var root in sortedRoots)
        {
            Collect(root);
        }
    }

    internal void ProcessInput(InputState input, float dt)
    {
        if (captured is not null && !captured.IsLive)
        {
            if (captured is Button b)
            {
                b.Drop();
            }

            Release(captured);
            captured = null;
        }

        FindModal();
        var top = TopmostAt(input.Pointer);
        foreach (var e in drawOrder)
        {
            if (e is Button b)
            {
                b.IsHovered = ReferenceEquals(b, top);
            }
        }

        if (input.PointerWentDown)
        {
            dragging = ScrollViewAt(input.Pointer);
            dragTravel = 0;
        }

        if (dragging is not null && input.PointerHeld && dragging.IsLive && dragging.Scrollbar is { } rowBar)
        {
            dragTravel += MathF.Abs(input.PointerDelta.X);
            rowBar.Value -= input.PointerDelta.X / dragging.Travel;
            if (dragTravel > DragThreshold && captured is Button held)
            {
                // The press became a drag of the row: it is no click on the card it began on.
                held.Drop();
                captured = null;
            }
        }

        if (input.Wheel != 0 && ScrollViewAt(input.Pointer) is { Scrollbar: { } wheeled } view)
        {
            wheeled.Value -= input.Wheel * view.WheelStep;
        }

        if (input.PointerWentDown && top is not null)
        {
            captured = top;
            switch (top)
            {
                case Button b:
                    b.Press();
                    break;
                case Slider s:
                    s.IsDragged = true;
                    break;
            }
        }

        if (captured is Slider dragged && input.PointerHeld)
        {
            Drag(dragged, input);
        }
        else if (captured is Scrollbar bar && input.PointerHeld)
        {
            var half = bar.ScaledSize.X * 0.5f;
            bar.Value = half > 0 ? (input.Pointer.X - (bar.Centre.X - half)) / (2 * half) : 0;
        }

        if (input.PointerWentUp)
        {
            dragging = null;
        }

        if (input.PointerWentUp && captured is not null)
        {
            if (captured is Button b)
            {
                b.Release();
            }

            Release(captured);
            captured = null;
        }

        DriveByKeys(input, dt);
        for (var i = 0; i < drawOrder.Count; i++)
        {
            if (drawOrder[i] is ScrollView sv && sv.IsLive)
            {
                sv.Follow();
            }
        }
    }

    /// <summary>
    /// Whether this frame's keys and pad buttons reach <paramref name="o"/>: no modal panel is drawn
    /// in front of it. Scripts that read keys themselves (the back key's pause, a card's toggle key)
    /// ask it for the object they act for; a hidden object counts by its canvas alone.
    /// </summary>
    public bool KeysReach(SceneObject o)
    {
        if (modalAt < 0)
        {
            return true;
        }

        var order = CanvasOrder(RootOf(o));
        if (order != modalCanvasOrder)
        {
            return order > modalCanvasOrder;
        }

        for (var i = modalAt; i < drawOrder.Count; i++)
        {
            for (var at = drawOrder[i].Object; at is not null; at = at.Parent)
            {
                if (ReferenceEquals(at, o))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void FindModal()
    {
        modalAt = -1;
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            if (drawOrder[i] is Panel { Blocking: true } panel && panel.IsLive)
            {
                modalAt = i;
                modalCanvasOrder = CanvasOrder(RootOf(panel.Object));
                return;
            }
        }
    }

    private static SceneObject RootOf(SceneObject o)
    {
        while (o.Parent is not null)
        {
            o = o.Parent;
        }

        return o;
    }

    private ScrollView? ScrollViewAt(System.Numerics.Vector2 point)
    {
        for (var i = drawOrder.Count - 1; i > modalAt; i--)
        {
            if (drawOrder[i] is ScrollView sv && sv.IsLive && sv.Contains(point))
            {
                return sv;
            }
        }

        return null;
    }

    private void DriveByKeys(InputState input, float dt)
    {
        // Index loop: a press may open or close widgets, which changes nothing here until the next rebuild.
        for (var i = Math.Max(modalAt, 0); i < drawOrder.Count; i++)
        {
            var e = drawOrder[i];
            if (!e.IsLive)
            {
                continue;
            }

            switch (e)
            {
                case Button b:
                    DriveButton(b, input);
                    break;
                case Slider s:
                    s.Drive(input, dt);
                    break;
            }
        }
    }

    private void DriveButton(Button b, InputState input)
    {
        var down = false;
        var up = false;
        foreach (var k in b.Keys)
        {
            down |= input.WentDown(k);
            up |= input.WentUp(k);
        }

        if (b.PadButton is { } pad)
        {
            down |= input.WentDown(pad);
            up |= input.WentUp(pad);
        }

        if (down)
        {
            b.Press();
        }
        else if (up && !ReferenceEquals(captured, b))
        {
            b.Release();
        }
    }

    private static void Drag(Slider s, InputState input)
    {
        var size = s.ScaledSize;
        var c = s.Centre;
        var t = s.Vertical
            ? (size.Y != 0 ? (input.Pointer.Y - (c.Y - (size.Y * 0.5f))) / size.Y : 0)
            : (size.X != 0 ? (input.Pointer.X - (c.X - (size.X * 0.5f))) / size.X : 0);
        t = Math.Clamp(t, 0f, 1f);
        s.Value = s.Min + ((s.Max - s.Min) * (s.Reversed ? 1f - t : t));
    }

    private static void Release(UiElement e)
    {
        if (e is Slider s)
        {
            s.IsDragged = false;
        }
    }

    private UiElement? TopmostAt(System.Numerics.Vector2 point)
    {
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var e = drawOrder[i];
            if (e.CatchesPointer && !e.Hidden && e.IsLive && e.Contains(point) && (e is not Button b || b.Interactable))
            {
                return e;
            }
        }

        return null;
    }

    private void Collect(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement e && e.Enabled)
            {
                drawOrder.Add(e);
            }
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            Collect(o.GetChild(i));
        }
    }

    private static int CanvasOrder(SceneObject root) => root.Get<Canvas>()?.Order ?? 0;
}
