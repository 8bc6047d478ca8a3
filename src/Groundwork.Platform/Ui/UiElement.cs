using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Ui;

/// <summary>
/// A rectangle on the canvas. Its object's world position is the rectangle's centre in canvas units
/// (1920 x 1080, origin bottom-left); its size is scaled by the object's scale.
/// </summary>
public abstract class UiElement : Component
{
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>
    /// Whether the element is left undrawn while it stays live: it still answers its keys and its
    /// gamepad input, but the pointer passes through it. A layout that draws a control another way
    /// sets it, and the object's active state stays what the game's rules made it.
    /// </summary>
    public bool Hidden { get; set; }

    /// <summary>Whether the element catches the pointer (and so blocks what lies beneath).</summary>
    public virtual bool CatchesPointer => false;

    public Vector2 Centre
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    public Vector2 ScaledSize
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(Size.X * s.X, Size.Y * s.Y);
        }
    }

    public bool Contains(Vector2 point)
    {
        var half = ScaledSize * 0.5f;
        var c = Centre;
        return MathF.Abs(point.X - c.X) <= MathF.Abs(half.X) && MathF.Abs(point.Y - c.Y) <= MathF.Abs(half.Y);
    }
}
