/*
 * Checks the pictures on the level cards, which are posed from a level scene kept apart from the
 * running game. A fixture with draws set stands for a game with a window; without it the cards
 * have no picture. TryPose hands back a view whose own roots hold the machine, camera, site and
 * level groups, and the tests inspect those instead of the world's roots.
 */
using System.Numerics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Ui;
using Groundwork.Play;
using Groundwork.Scenes.Level.Levels;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Scenes.Screens;
using Groundwork.Shell;

namespace Groundwork.Tests.Screens;

public class LevelPicturesTests
{
    [Fact]
    public void Each_card_shows_its_own_levels_picture_in_a_window_and_none_headless()
    {
        var windowed = new ScreenFixture(SceneNames.LevelSelection, draws: true);
        // The set drops repeated names, so the count of 15 after the loop means that no two cards
        // share a picture.
        var names = new HashSet<string>();
        for (var n = 1; n <= 15; n++)
        {
            var picture = windowed.Object($"Level{n}").Find("Picture")!.Require<Image>().Picture!;
            Assert.True(windowed.World.ViewPictures.Has(picture), $"level {n}'s picture is one the window can draw");
            names.Add(picture);
        }

        Assert.Equal(15, names.Count);

        var headless = new ScreenFixture(SceneNames.LevelSelection);
        Assert.Null(headless.Object("Level1").Find("Picture"));
    }

    [Theory]
    [InlineData(1, "Player1")]
    [InlineData(3, "player2")]
    [InlineData(13, "Player1")]
    [InlineData(15, "player2")]
    public void A_levels_picture_looks_at_its_machine_at_the_start_and_the_job_ahead(int level, string machine)
    {
        var f = new ScreenFixture(SceneNames.LevelSelection, draws: true);
        // Counted before posing, so that any line logged by the level scene behind the picture
        // would show up in the comparison at the end.
        var linesBefore = f.Logs.Count();

        Assert.True(f.World.ViewPictures.TryPose(LevelPictures.Name(level), out var view));

        var root = view!.Roots.First(r => r.Name == machine);
        Assert.Equal(SiteLayout.Spawn(level), root.Transform.Position);
        var camera = view.Roots.Select(r => r.Get<Camera>()).First(c => c is not null)!;
        var eye = camera.Transform.Position;
        // Turning +Z by the camera's rotation gives its view direction. The dot product with the
        // unit vector to the machine must exceed 0.9, which keeps the machine within about 26
        // degrees of the centre.
        var facing = Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation);
        Assert.True(Vector3.Dot(facing, Vector3.Normalize(root.Transform.Position - eye)) > 0.9f, "the machine is in the middle of the view");
        Assert.True(facing.Z > 0.5f, "the view looks north up the level, the way the machine starts");

        // The level scene behind the pictures never ran: the game's own level and log are untouched.
        Assert.Null(GameManager.Instance);
        Assert.Equal(linesBefore, f.Logs.Count());
        Assert.Equal(SceneNames.LevelSelection, f.World.OpenScene);
        Assert.DoesNotContain(f.World.Roots, r => r.Name == "GameManager");
    }

    /// <summary>
    /// Each picture shows its own site alone, in its own light: one level's land reaches far past its
    /// fence, over its neighbours', and the night shift is drawn at night, the next card by day again.
    /// </summary>
    [Fact]
    public void A_levels_picture_shows_its_own_site_alone_in_its_own_light()
    {
        // One fixture poses both levels, night first, so darkness or a site left over from level
        // 13 would show in level 14's picture.
        var f = new ScreenFixture(SceneNames.LevelSelection, draws: true);
        foreach (var (level, night) in new[] { (13, true), (14, false) })
        {
            Assert.True(f.World.ViewPictures.TryPose(LevelPictures.Name(level), out var view));

            var groups = view!.Roots.First(r => r.Name == "Levels");
            var shown = Enumerable.Range(0, groups.ChildCount).Where(i => groups.GetChild(i).ActiveSelf).ToList();
            // Group numbers start at 1 and child indexes at 0. Comparing the whole list also fails
            // if a second group is left active.
            Assert.Equal([LevelList.Table.Rows[level - 1].Group - 1], shown);
            var sun = view.Roots.First(r => r.Name == "Site").Require<SceneLighting>().SunStrength;
            Assert.True(night ? sun <= 0.35f : sun > 0.5f, $"level {level}'s picture has a sun of {sun}");
        }
    }
}
