/*
 * Checks what it costs to strike obstacles and people and what a helmet gives back. Site builds
 * the health meter with its bar, popup and controls, and the tests then report hits or trigger
 * entries through the fixture and step time past the rests and delays. Both meters keep their
 * value in a static Health, which outlives a test, so a test that reads it builds a Site first.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Ui;
using Groundwork.Play;
using Groundwork.Shell;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Play;

public class HazardTests
{
    private sealed class Site
    {
        public Site()
        {
            Meter = F.Make("health").Add(new playerhealthbarnew
            {
                HealthBar = F.Make("Bar").Add(new Image()),
                failPopup = F.Make("failPopup", active: false),
                Mobilecontrols = F.Make("mobilecontrols"),
            });
            // One frame lets the new meter start before any hit is reported.
            F.Seconds(1.0 / 60);
        }

        public Fixture F { get; } = new();

        public playerhealthbarnew Meter { get; }

        public SceneObject Obstacle(string name = "Barrel")
        {
            var o = F.Make(name, "Obstacle");
            o.Add(new PlayerHitObstacles());
            return o;
        }

        public string? Reason => F.Test.Preferences.GetString(PrefKeys.FailedReason);

        /// <summary>
        /// Counts the log lines of a failure, which shows how often it was raised even when the
        /// popup is already up.
        /// </summary>
        public int FailLines => F.Test.Log.Lines.Count(l => l.Text == "Fail..");
    }

    [Fact]
    public void An_obstacle_costs_25_and_rests_two_and_a_half_seconds_and_the_bucket_counts_like_the_machine()
    {
        var s = new Site();
        var barrel = s.Obstacle();
        var other = s.Obstacle("Barrier");
        // Health is static, so this also relies on a new meter bringing it back to 100 after
        // another test has lowered it.
        Assert.Equal(100f, playerhealthbarnew.Health);

        s.F.Hit(barrel, s.F.Machine);
        Assert.Equal(75f, playerhealthbarnew.Health);
        Assert.Equal(0.75f, s.Meter.HealthBar!.Fill);
        // The tag is how an obstacle rests: it loses Obstacle when struck and gets it back after
        // the rest, and meanwhile further hits cost nothing.
        Assert.Equal("Untagged", barrel.Tag);

        s.F.Seconds(2.4);
        s.F.Hit(barrel, s.F.Machine);
        s.F.Hit(barrel, s.F.Ladle);
        Assert.Equal(75f, playerhealthbarnew.Health);
        // The rest belongs to the struck obstacle alone, so the barrier still costs 25 at once
        // while the barrel is resting.
        s.F.Hit(other, s.F.Machine);
        Assert.Equal(50f, playerhealthbarnew.Health);

        // This brings the total to 2.6 seconds, just past the rest of 2.5. The cone that strikes
        // next carries neither tag of the machine, so health stays at 50.
        s.F.Seconds(0.2);
        Assert.Equal("Obstacle", barrel.Tag);
        s.F.Hit(barrel, s.F.Make("Cone"));
        Assert.Equal(50f, playerhealthbarnew.Health);
        s.F.Hit(barrel, s.F.Ladle);
        Assert.Equal(25f, playerhealthbarnew.Health);
        Assert.False(s.Meter.failPopup!.ActiveSelf);
    }

    [Fact]
    public void The_fourth_hit_shows_the_popup_with_its_reason_without_pausing_and_a_fifth_shows_it_again()
    {
        var s = new Site();
        var barrel = s.Obstacle();
        for (var i = 0; i < 4; i++)
        {
            s.F.Hit(barrel, s.F.Machine);
            // Each wait outlasts the rest, so all four hits count: 4 × 25 takes the full 100.
            s.F.Seconds(2.6);
        }

        Assert.Equal(0f, playerhealthbarnew.Health);
        Assert.Equal(0f, s.Meter.HealthBar!.Fill);
        Assert.True(s.Meter.failPopup!.ActiveSelf);
        Assert.False(s.Meter.Mobilecontrols!.ActiveSelf);
        Assert.Equal("YOU COLLIDED OBSTACLES MANY TIMES..!!", s.Reason);
        Assert.Equal(1, s.FailLines);
        Assert.Equal(1f, s.F.World.Clock.TimeScale);

        // Popup and reason are both undone by hand, so the fifth hit has to set them again. Health
        // must stay at 0 and not fall to -25.
        s.Meter.failPopup.SetActive(false);
        s.F.Test.Preferences.SetString(PrefKeys.FailedReason, "TIME UP..!!");
        s.F.Hit(barrel, s.F.Machine);
        Assert.Equal(0f, playerhealthbarnew.Health);
        Assert.True(s.Meter.failPopup.ActiveSelf);
        Assert.Equal("YOU COLLIDED OBSTACLES MANY TIMES..!!", s.Reason);
        Assert.Equal(2, s.FailLines);
    }

    /// <summary>
    /// Only the tag of the striking object decides. The scene and the reason are still untouched at
    /// 1.0 second and both set by 1.2, which brackets the delay of 1.1.
    /// </summary>
    [Theory]
    [InlineData("Player", true)]
    [InlineData("Ladle", false)]
    [InlineData("Untagged", false)]
    public void Only_the_machine_striking_a_person_loses_the_level_a_second_and_a_tenth_later(string tag, bool fails)
    {
        var f = new Fixture();
        var worker = f.Make("Worker");
        worker.Add(new playerhitToCharecter());
        f.Seconds(1.0 / 60);
        f.Hit(worker, f.Make("Other", tag));
        List<(string, float)> crash = fails ? [("crash", 25.5f)] : [];
        Assert.Equal(crash, f.Test.Audio.OneShots);
        f.Seconds(1.0);
        Assert.Equal(SceneNames.MainLevel, f.Scene);
        Assert.False(f.Test.Preferences.HasKey(PrefKeys.FailedReason));
        f.Seconds(0.2);
        Assert.Equal(fails ? SceneNames.Fail : SceneNames.MainLevel, f.Scene);
        Assert.Equal(fails ? "YOU collided people..!!" : "", f.Test.Preferences.GetString(PrefKeys.FailedReason));
    }

    /// <summary>
    /// The job's meter and the machine's health are separate values: a helmet raises the first from
    /// 0 to 0.1 and leaves the second at 100. The bucket neither scores nor removes it.
    /// </summary>
    [Theory]
    [InlineData("Player", true)]
    [InlineData("Ladle", false)]
    public void A_helmet_touched_by_the_machine_adds_a_tenth_of_the_job_and_is_gone(string tag, bool taken)
    {
        var s = new Site();
        var helmet = s.F.Zone("Helmet");
        helmet.Add(new Helthbarfull());
        s.F.Seconds(1.0 / 60);
        s.F.Enter(helmet, tag == "Player" ? s.F.Machine : s.F.Ladle);
        s.F.Seconds(1.0 / 60);
        Assert.Equal(taken ? 0.1f : 0f, playerHealthbar.Health);
        Assert.Equal(taken, helmet.IsRemoved);
        Assert.Equal(taken, s.F.Test.Log.Lines.Any(l => l.Text == "healthup..."));
        Assert.Equal(100f, playerhealthbarnew.Health);
    }
}
