using System.Numerics;
using Groundwork.Guidance;
using Groundwork.Platform.Input;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Scenes.Level.Levels;
using Groundwork.Shell;
using Groundwork.Tests.Screens;

namespace Groundwork.Tests.Play.Guidance;

/// <summary>The arrow to the objective never stands over a panel, control or card of play that shows.</summary>
public sealed class ArrowClearanceTests
{
    /// <summary>What play shows on screen, by the names the level gives them.</summary>
    private static readonly string[] Shown =
    [
        "ArmPanel", "BladePanel", "craneslider", "slider1", "slider2", "slider3", "slider4", "slider5", "slider6",
        "Gasbtn", "Backbtn", "Leftbtn", "Rightbtn", "Handbrakebtn", "KeyHints",
        "TimerPanel", "JobPanel", "health", "PickupCount", "Pause",
    ];

    /// <summary>Level, controls mode, whether a key has been used since, and the UI scale.</summary>
    public static TheoryData<int, string, bool, float> Layouts() => new()
    {
        // The excavator's arm panel, lifted over the steering arrows or low beside the key strip.
        { 3, "always", false, 1f },
        { 3, "never", false, 1f },
        { 3, "auto", true, 1f },
        { 3, "always", false, 0.75f },

        // The truck's bed slider and health bar; the helmet count.
        { 2, "always", false, 1f },
        { 2, "never", false, 1f },
        { 5, "auto", false, 1f },
        { 5, "auto", true, 0.75f },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void All_round_the_screen_the_arrow_keeps_off_every_panel_that_shows(int level, string mode, bool keyUsed, float scale)
    {
        var f = new ScreenFixture(SceneNames.MainLevel, t =>
        {
            t.Preferences.SetInt(PrefKeys.CurrentLevel, level);
            GameSettings.Of(t.World).OnScreenControls = mode;
            GameSettings.Of(t.World).UiScale = scale;
        });
        f.World.Remove(f.Object("GameConfigs"));
        f.Test.Frames(2);
        f.Object($"Help{LevelList.Table.Rows[level - 1].Popup}").Require<Button>().Press();
        f.Test.Frames(2);
        if (keyUsed)
        {
            f.World.Input.SetSyntheticKey(Key.Space, true);
            f.Test.Frames(1);
            f.World.Input.SetSyntheticKey(Key.Space, false);
            f.Test.Frames(1);
        }

        var panels = Shown.SelectMany(name => Named(f, name)).Where(e => e.IsLive && !e.Hidden).ToList();
        Assert.Contains(panels, e => e.Object.Name == (level == 3 ? "ArmPanel" : "craneslider"));
        var guide = f.Script<ObjectiveGuide>();
        var back = guide.PointerBack!.Require<Panel>();
        for (var degrees = 0; degrees < 360; degrees += 5)
        {
            var d = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
            guide.Place(d);
            foreach (var panel in panels)
            {
                Assert.False(Overlap(back, panel), $"at {degrees} degrees the arrow at {back.Centre} covers {panel.Object.Name} at {panel.Centre}");
            }

            // It still stands out from the middle the way it points, at least a fifth of the way to the edge.
            var outward = Vector2.Dot(guide.Pointer!.Transform.Position.AsVector2() - new Vector2(960, 540), d);
            Assert.True(outward > 35f, $"at {degrees} degrees the arrow stands {outward} out");
        }
    }

    [Fact]
    public void With_nothing_in_its_way_the_arrow_stands_at_the_screens_edge()
    {
        var f = new ScreenFixture(SceneNames.MainLevel, t => t.Preferences.SetInt(PrefKeys.CurrentLevel, 1));
        f.World.Remove(f.Object("GameConfigs"));
        f.Test.Frames(2);
        var guide = f.Script<ObjectiveGuide>();

        guide.Place(new Vector2(-1, 0));
        Assert.Equal(new Vector2(140, 540), guide.Pointer!.Transform.Position.AsVector2());
        guide.Place(new Vector2(0, -1));
        Assert.Equal(new Vector2(960, 360), guide.Pointer.Transform.Position.AsVector2());
    }

    private static IEnumerable<UiElement> Named(ScreenFixture f, string name)
    {
        var found = new List<UiElement>();
        void Walk(SceneObject o)
        {
            if (o.Name == name)
            {
                found.AddRange(o.Components.OfType<UiElement>());
            }

            for (var i = 0; i < o.ChildCount; i++)
            {
                Walk(o.GetChild(i));
            }
        }

        Walk(f.Object("LevelCanvas"));
        return found;
    }

    private static bool Overlap(UiElement a, UiElement b)
    {
        var reach = (Vector2.Abs(a.ScaledSize) + Vector2.Abs(b.ScaledSize)) * 0.5f;
        var apart = Vector2.Abs(a.Centre - b.Centre);
        return apart.X < reach.X && apart.Y < reach.Y;
    }
}
