using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Shell;

namespace Groundwork.Ui;

/// <summary>
/// Sizes on-screen controls and HUD panels by the player's UI scale, from 75 % up to the full size
/// they are laid out at (the bottom row is full at that size: any larger and the arm panel would
/// run into the steering and the pedals). Each element shrinks towards the corner or edge it sits
/// near (the left, middle or right third across, the lower or upper half up), so the pedals keep
/// together in the bottom right corner and a panel at the top middle rises with the top edge.
/// </summary>
public static class UiScaling
{
    /// <summary>Scales each element (a child of an object at the canvas origin) by <paramref name="scale"/>.</summary>
    public static void Apply(float scale, params SceneObject[] elements)
    {
        if (scale == 1f)
        {
            return;
        }

        foreach (var e in elements)
        {
            var p = e.Transform.LocalPosition;
            var anchor = new Vector2(AcrossAnchor(p.X), UpAnchor(p.Y));
            var at = anchor + ((new Vector2(p.X, p.Y) - anchor) * scale);
            e.Transform.LocalPosition = new Vector3(at, p.Z);
            var s = e.Transform.LocalScale;
            e.Transform.LocalScale = new Vector3(s.X * scale, s.Y * scale, s.Z);
        }
    }

    /// <summary>The player's UI scale, as the level's builders read it.</summary>
    public static float Of(World world) => GameSettings.Of(world).UiScale;

    private static float AcrossAnchor(float x) =>
        x < UiKit.Width / 3f ? 0f : x > UiKit.Width * 2f / 3f ? UiKit.Width : UiKit.Width / 2f;

    private static float UpAnchor(float y) => y < UiKit.Height / 2f ? 0f : UiKit.Height;
}
