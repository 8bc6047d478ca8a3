/*
 * Builds a panel holding one fixed line of text and returns it inactive, so nothing shows until
 * other code activates it.
 */
using System.Numerics;
using Groundwork.Guidance;
using Groundwork.Machine.Driving;
using Groundwork.Platform.Objects;
using Groundwork.Ui;

namespace Groundwork.Scenes.Level;

/// <summary>What a recovery costs, shown under the countdown for a moment after each one.</summary>
public static class RecoveryNotice
{
    /// <summary>
    /// Taken from the cost itself, so the two cannot drift apart; the format rounds to whole
    /// seconds and would hide a fraction.
    /// </summary>
    public static readonly string Text = $"Recovered: -{RecoverMachine.Cost:0} s";

    public static SceneObject Build(World world, SceneObject canvas)
    {
        var notice = UiKit.Panel(world, canvas, "RecoveryNotice", new Vector2(UiKit.Width / 2, 915), new Vector2(420, 70));
        UiKit.Label(world, notice, "RecoveryCost", Text, Vector2.Zero, 40, Theme.Danger, bold: true, width: 400);
        notice.Add(new ShownFor());
        UiScaling.Apply(UiScaling.Of(world), notice);
        notice.SetActive(false);
        return notice;
    }
}
