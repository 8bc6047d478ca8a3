/*
 * Builds the load card hidden, beneath a holder that is left active. The LoadNotice component sits
 * on the holder and is handed the card and its label, so hiding the card does not switch the
 * component off with it.
 */
using System.Numerics;
using Groundwork.Machine.Chains;
using Groundwork.Machine.Feedback;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Ui;

namespace Groundwork.Scenes.Level;

/// <summary>The card under the countdown that names each load as it lands in the truck ("load 2 of 3").</summary>
public static class LoadNoticeUi
{
    public static LoadNotice Build(World world, SceneObject canvas)
    {
        var notice = world.Create(LoadLanding.NoticeName, canvas);
        var card = world.Create("LoadNoticeCard", notice);
        card.Transform.LocalPosition = new Vector3(UiKit.Width / 2, 880, 0);
        // The corner radius is half the 90 height, which rounds the ends fully; the label's 360
        // width stays within the card's 380.
        card.Add(new Panel { Size = new Vector2(380, 90), Colour = Theme.Panel, Outline = Theme.Yellow, CornerRadius = 45 });
        var text = UiKit.Label(world, card, "LoadNoticeText", "", Vector2.Zero, 48, Theme.Yellow, bold: true, width: 360);
        UiScaling.Apply(UiScaling.Of(world), card);
        card.SetActive(false);
        return notice.Add(new LoadNotice { Card = card, Message = text });
    }
}
