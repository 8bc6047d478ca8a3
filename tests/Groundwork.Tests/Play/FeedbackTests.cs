/*
 * Checks what the player sees and hears when something happens in play: the health bar's flash,
 * the notice for a landed load, and the sparkle and motion of a helmet pickup. Each test triggers
 * the event directly, by a collision notice, by activating a load or by entering a trigger, and
 * then steps frames to sample the effect during its life and after it. No state passes between
 * tests through fields of this class; each builds its own fixture or world.
 */
using System.Numerics;
using Groundwork.Machine.Feedback;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Ui;
using Groundwork.Play;
using Groundwork.Scenes.Level;
using Groundwork.Scenes.Level.Levels;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Shell;
using Groundwork.Tests.Screens;
using Groundwork.Tests.Support;
using Groundwork.Ui;

namespace Groundwork.Tests.Play;

public sealed class FeedbackTests
{
    [Fact]
    public void A_hit_flashes_the_health_bar_for_a_moment_and_plays_the_crash()
    {
        // The level is looked up by its health extra, so the test still finds a level with a
        // health bar if the table is reordered.
        var level = LevelList.Table.LevelOfExtra(LevelTable.Extra.Health);
        var f = new ScreenFixture(SceneNames.MainLevel, t => t.Preferences.SetInt(PrefKeys.CurrentLevel, level));
        f.Test.Frames(2);
        var bar = f.Object("HealthBar").Require<Image>();
        var barrel = Hazards.Obstacle(f.World, f.World.Create("Yard"), Hazards.Kind.Barrel, new Vector3(0, 0, 500));
        f.Test.Frames(1);

        // The contact is reported by hand, so the barrel and the machine need not meet in the
        // simulation.
        f.World.Notify(barrel, StepKind.CollisionBegin, f.World.FindWithTag(Tags.Player)!);
        // The flash is sampled on every frame because its phase is not fixed here: both white and
        // the danger colour must turn up somewhere in the 30 frames, and the bar must rest on
        // danger afterwards.
        var colours = new List<Colour>();
        for (var i = 0; i < 30; i++)
        {
            f.Test.Frames(1);
            colours.Add(bar.Colour);
        }

        Assert.Equal(75f, playerhealthbarnew.Health);
        Assert.Contains("crash", f.Test.Audio.Played);
        Assert.Contains(Colour.White, colours);
        Assert.Contains(Theme.Danger, colours);
        f.Test.Frames(10);
        Assert.Equal(Theme.Danger, bar.Colour);
        Assert.Equal(0.75f, bar.Fill);
    }

    /// <summary>
    /// Without a stone kind the loads still raise the notice but play no sound. With stones the
    /// clip plays once per load, hence twice after two.
    /// </summary>
    [Theory]
    [InlineData(true, "stones")]
    [InlineData(false, null)]
    public void Each_load_landing_in_the_truck_names_its_count_for_a_moment_and_stones_sound_as_they_tumble_out(bool stones, string? clip)
    {
        var t = new TestWorld();
        SceneObject[] loads = [];
        LoadNotice? notice = null;
        t.Open("MainLevel", w =>
        {
            notice = LoadNoticeUi.Build(w, UiKit.Canvas(w, "LevelCanvas"));
            loads = Yard.Loads(w, TruckModel.Build(w), stones ? StoneKind.Redstones : null);
        });
        var card = notice!.Card!;
        t.Frames(1);
        Assert.False(card.ActiveSelf);

        loads[0].SetActive(true);
        t.Frames(1);
        loads[1].SetActive(true);
        t.Frames(1);
        Assert.True(card.ActiveSelf);
        Assert.Equal("load 2 of 3", notice.Message!.Value);
        Assert.Equal(clip is null ? [] : [clip, clip], t.Audio.Played);

        // The card is still up 116 frames after the second load and gone at 126, so it shows for
        // about two seconds.
        t.Frames(115);
        Assert.True(card.ActiveSelf);
        t.Frames(10);
        Assert.False(card.ActiveSelf);
        loads[2].SetActive(true);
        t.Frames(1);
        Assert.Equal("load 3 of 3", notice.Message!.Value);
    }

    [Fact]
    public void A_helmet_taken_by_the_machine_sparkles_where_it_stood_and_the_bucket_sets_nothing_off()
    {
        var f = new Fixture();
        var site = f.Make("Site");
        var helmet = Hazards.Helmet(f.World, site, new Vector3(10, 0, 20));
        // Taken before the pickup, while the helmet still exists. The burst must be live in the
        // hierarchy after the helmet is removed, so it cannot hang beneath it.
        var burst = helmet.Require<PickupSparkle>().Burst!;
        f.Test.Frames(1);

        f.Enter(helmet, f.Ladle);
        Assert.False(burst.ActiveSelf);
        f.Enter(helmet, f.Machine);
        Assert.True(helmet.IsRemoved);
        Assert.True(burst.ActiveInHierarchy);
        Assert.InRange(Vector3.Distance(burst.Transform.Position, new Vector3(10, 0, 20)), 0f, 1.5f);

        // At 0.4 seconds a glint has flown out more than half a unit and is part way through its
        // change of scale; at 1.1 seconds the whole burst is switched off.
        f.Seconds(0.4);
        var glint = burst.GetChild(0).Transform;
        Assert.True(glint.LocalPosition.Length() > 0.5f, $"a glint at {glint.LocalPosition}");
        Assert.InRange(glint.LocalScale.X, 0.01f, 0.99f);
        f.Seconds(0.7);
        Assert.False(burst.ActiveSelf);
    }

    [Fact]
    public void A_helmet_pickup_stands_a_metre_across_bobbing_and_turning_over_its_glow_while_its_trigger_stays_put()
    {
        var f = new Fixture();
        var helmet = Hazards.Helmet(f.World, f.Make("Site"), new Vector3(10, 0, 20));
        var trigger = helmet.Require<BoxCollider>();
        var hat = helmet.Find("Beacon")!.GetChild(0);
        f.Test.Frames(1);

        var bounds = hat.Require<MeshRenderer>().Mesh.Bounds;
        // The width is the mesh's own width times the scale inherited from all parents, since
        // neither alone gives the size on the ground.
        Assert.InRange(bounds.Size.X * hat.Transform.LossyScale.X, 1.1f, 2f);
        Assert.True(helmet.Find("Glow")!.Require<MeshRenderer>().Material.Emissive);

        var heights = new List<float>();
        var turns = new HashSet<Quaternion>();
        for (var i = 0; i < 100; i++)
        {
            f.Test.Frames(1);
            heights.Add(hat.Transform.Position.Y);
            turns.Add(hat.Transform.Rotation);
        }

        // The highest and lowest points over 100 frames give the full travel of the bob. The
        // trigger's size and the helmet's root must not change meanwhile, so the motion belongs to
        // the hat alone and the pickup area stays where it was placed.
        Assert.InRange(heights.Max() - heights.Min(), 0.35f, 0.6f);
        Assert.InRange(heights.Min(), 0.9f, 1.5f);
        Assert.True(turns.Count > 50);
        Assert.Equal(new Vector3(2.5f, 3f, 2.5f), trigger.Size);
        Assert.Equal(new Vector3(10, 0, 20), helmet.Transform.Position);
    }
}
