/*
 * Builds the objects of the two end-of-level screens and hands them to the script that runs each
 * one. Win and Fail put that script on the canvas first, because the buttons bind to its methods
 * by name, and then fill its fields as they create the labels and buttons. FinishAnim.OnStart uses
 * the win screen's fields without null checks, so they have to be set before it runs.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Screens;
using Groundwork.Ui;

namespace Groundwork.Scenes.Screens;

/// <summary>The win and fail screens.</summary>
public static class ResultScenes
{
    public static void Win(World world)
    {
        var canvas = UiKit.Canvas(world, "WinCanvas");
        UiKit.ScreenBackdrop(world, canvas);
        var finish = canvas.Add(new FinishAnim());
        canvas.Add(new ScreenSting { Clip = "win" });
        finish.Title = UiKit.Label(world, canvas, "Title", "Level complete!", new Vector2(UiKit.Width / 2, 960), 110, Theme.Yellow, bold: true).Object;

        var card = UiKit.Panel(world, canvas, "Card", new Vector2(UiKit.Width / 2, 600), new Vector2(1000, 430));
        var stars = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The middle star stands out: for i = 0, 1, 2 the stars sit at x -190, 0, 190 and y
            // 100, 130, 100 from the card's centre, with sizes 160, 200, 160.
            stars[i] = UiKit.Picture(world, card, $"star{i + 1}", "star", new Vector2((i - 1) * 190, 100 + (i == 1 ? 30 : 0)), i == 1 ? 200 : 160, Theme.Yellow).Object;
            // Stars start hidden; FinishAnim.Show turns on the first one, two or three once it has
            // rated the time.
            stars[i].SetActive(false);
        }

        (finish.star1, finish.star2, finish.star3) = (stars[0], stars[1], stars[2]);
        // The captions share one spot on the card, so only one may show: FinishAnim turns on Text1
        // for three stars, Text2 for two and Text3 for one.
        finish.Text1 = Caption(world, card, "Text1", "Flawless work!");
        finish.Text2 = Caption(world, card, "Text2", "Nicely done!");
        finish.Text3 = Caption(world, card, "Text3", "Job done.");
        UiKit.Label(world, card, "TimeLabel", "Time taken (s)", new Vector2(-230, -150), 34, Theme.MutedText, width: 400);
        UiKit.Label(world, card, "LimitLabel", "Time limit (s)", new Vector2(230, -150), 34, Theme.MutedText, width: 400);
        // Both numbers stay empty until FinishAnim.Calculatestars writes them: the limit less the
        // time left, and the limit itself.
        finish.Playerspendtime = UiKit.Label(world, card, "Playerspendtime", "", new Vector2(-230, -100), 48, Theme.Text, bold: true, width: 400);
        finish.MyLeveltime = UiKit.Label(world, card, "MyLeveltime", "", new Vector2(230, -100), 48, Theme.Text, bold: true, width: 400);

        finish.next = UiKit.Button(world, canvas, "Next", "Next", new Vector2(UiKit.Width / 2, 250), finish, nameof(FinishAnim.Next), new Vector2(460, 130)).Object;
        finish.next.Require<Button>().Keys = [Platform.Input.Key.Enter];
        finish.home = Secondary(UiKit.Button(world, canvas, "Home", "Home", new Vector2((UiKit.Width / 2) - 450, 250), finish, nameof(FinishAnim.Home), new Vector2(340, 110)));
        // FinishAnim has no field for this button, so it stands still while Next and Home slide in
        // from below.
        Secondary(UiKit.Button(world, canvas, "Retry", "Retry", new Vector2((UiKit.Width / 2) + 450, 250), finish, nameof(FinishAnim.Retry), new Vector2(340, 110)));
        finish.more = UiKit.Label(world, canvas, "more", "Every star counts: replay a level to earn more.", new Vector2(UiKit.Width / 2, 110), 32, Theme.MutedText).Object;
    }

    public static void Fail(World world)
    {
        var canvas = UiKit.Canvas(world, "FailCanvas");
        UiKit.ScreenBackdrop(world, canvas);
        var fail = canvas.Add(new failAnim());
        canvas.Add(new ScreenSting { Clip = "fail" });
        fail.Title = UiKit.Label(world, canvas, "Title", "Level failed", new Vector2(UiKit.Width / 2, 900), 110, Theme.Danger, bold: true).Object;
        var card = UiKit.Panel(world, canvas, "Card", new Vector2(UiKit.Width / 2, 600), new Vector2(1100, 260));
        fail.Reason = UiKit.Label(world, card, "Reason", "", Vector2.Zero, 54, Theme.Text, bold: true, width: 1000);
        fail.retry = UiKit.Button(world, canvas, "Retry", "Retry", new Vector2(UiKit.Width / 2, 300), fail, nameof(failAnim.Retry), new Vector2(460, 130)).Object;
        // Enter retries here, whereas on the win screen it presses Next.
        fail.retry.Require<Button>().Keys = [Platform.Input.Key.Enter];
        fail.home = Secondary(UiKit.Button(world, canvas, "Home", "Home", new Vector2((UiKit.Width / 2) - 450, 300), fail, nameof(failAnim.Home), new Vector2(340, 110)));
        fail.more = Secondary(UiKit.Button(world, canvas, "More", "More games", new Vector2((UiKit.Width / 2) + 450, 300), fail, nameof(failAnim.More), new Vector2(340, 110)));
    }

    private static SceneObject Caption(World world, SceneObject card, string name, string text)
    {
        var o = UiKit.Label(world, card, name, text, new Vector2(0, -20), 52, Theme.Text, bold: true, width: 900).Object;
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Recolours a button to set it apart from the main one and returns its object, so the caller
    /// can style and store it in one assignment.
    /// </summary>
    private static SceneObject Secondary(Button b)
    {
        b.Colour = Theme.SlateLight;
        b.LabelColour = Theme.Text;
        return b.Object;
    }
}
