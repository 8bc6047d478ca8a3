using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Scenes;

/// <summary>
/// Sizes on-screen controls and HUD panels by the player's UI scale. Each element grows about the
/// edge or corner of the canvas it sits near (by thirds of the canvas), so a pedal in the bottom
/// right corner grows up and left, and a panel at the top middle grows down; elements that share
/// a corner keep their places relative to each other.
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
            var anchor = new Vector2(Anchor(p.X, UiKit.Width), Anchor(p.Y, UiKit.Height));
            var at = anchor + ((new Vector2(p.X, p.Y) - anchor) * scale);
            e.Transform.LocalPosition = new Vector3(at, p.Z);
            var s = e.Transform.LocalScale;
            e.Transform.LocalScale = new Vector3(s.X * scale, s.Y * scale, s.Z);
        }
    }

    /// <summary>The player's UI scale, as the level's builders read it.</summary>
    public static float Of(World world) => world.Services.PlayerSettings.Current.UiScale;

    private static float Anchor(float at, float length) =>
        at < length / 3f ? 0f : at > length * 2f / 3f ? length : length / 2f;
}
