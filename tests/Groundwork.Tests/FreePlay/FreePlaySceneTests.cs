/*
 * Runs the free-play scene in process through ScreenFixture and inspects its objects and scripts
 * directly. Each test opens a fresh scene with Open, feeds it synthetic keys, slider values,
 * button names or a focus loss, steps a few frames and checks the result. Frames must be stepped
 * after key or focus input for the scripts to see it, while slider values and button clicks take
 * effect at once.
 */
using Groundwork.Machine.Driving;
using Groundwork.Machine.Markers;
using Groundwork.Platform.Input;
using Groundwork.Screens;
using Groundwork.Shell;
using Groundwork.Shell.Controls;
using Groundwork.Tests.Screens;

namespace Groundwork.Tests.FreePlay;

/// <summary>The free-play scene in process, for what the trace cannot show: joints, a lost focus, stores.</summary>
public class FreePlaySceneTests
{
    /// <summary>Free play opened straight after the boot object, whose menu call comes due at 1 s: a test stays within it.</summary>
    private static ScreenFixture Open()
    {
        var f = new ScreenFixture(SceneNames.FreePlay);
        f.Test.Frames(2);
        return f;
    }

    [Fact]
    public void The_dozers_blade_follows_its_keys_and_its_slider()
    {
        var f = Open();
        var crane = f.Script<CraneControls>();
        var blade = crane.dozerliver!.Transform;
        var keys = f.World.Services.Bindings;
        var start = crane.slider6!.Value;

        f.World.Input.SetSyntheticKey(keys.Primary(GameControls.BladeUp), true);
        f.Test.Frames(30);
        f.World.Input.SetSyntheticKey(keys.Primary(GameControls.BladeUp), false);
        var lifted = crane.slider6.Value;
        // Raising the blade lowers the slider's value, so lifted must be smaller than start.
        Assert.True(lifted < start - 1f, $"the blade rose from {start} to {lifted} only");
        // The slider's value is the blade's pitch in degrees, so the two must agree whichever one
        // is driven.
        Assert.Equal(lifted, Pitch(blade), 0.01f);

        f.World.Input.SetSyntheticKey(keys.Primary(GameControls.BladeDown), true);
        f.Test.Frames(15);
        f.World.Input.SetSyntheticKey(keys.Primary(GameControls.BladeDown), false);
        Assert.True(crane.slider6.Value > lifted);

        // No frame is stepped here: setting the slider has to move the blade immediately.
        crane.slider6.Value = 2f;
        Assert.Equal(2f, Pitch(blade), 0.01f);
    }

    /// <summary>
    /// Brings Euler angles above 180 down to the signed range the slider uses: 350 becomes -10.
    /// </summary>
    private static float Pitch(Groundwork.Platform.Objects.Transform t)
    {
        var x = t.LocalEulerAngles.X;
        return x > 180f ? x - 360f : x;
    }

    [Fact]
    public void A_lost_focus_opens_the_pause_panel_and_leaves_it_open()
    {
        var f = Open();
        var menu = f.Script<FreePlayMenu>();
        f.World.Input.ReportFocusLost();
        f.Test.Frames(1);
        Assert.True(menu.IsPaused);
        Assert.Equal(0f, f.World.Clock.TimeScale);
        Assert.False(f.Object("mobilecontrols").ActiveSelf);

        // A second loss while already paused must not act as a toggle and resume the game.
        f.World.Input.ReportFocusLost();
        f.Test.Frames(1);
        Assert.True(menu.IsPaused);
    }

    [Fact]
    public void The_panels_recover_sets_the_machine_upright_and_plays_on_and_play_stores_nothing()
    {
        var f = Open();
        var stores = 0;
        // Counts stores from here on, so whatever opening the scene wrote is left out.
        f.World.Preferences.Stored += (_, _) => stores++;
        var menu = f.Script<FreePlayMenu>();
        var dozer = f.Object("player3").Transform;
        // A roll of 170 degrees leaves the machine almost on its roof.
        dozer.LocalEulerAngles = new System.Numerics.Vector3(0, 30, 170);
        menu.OnButtonClick("Pause");
        menu.OnButtonClick("Recover");
        Assert.False(menu.IsPaused);
        Assert.Equal(1f, f.World.Clock.TimeScale);
        // The machine's own up axis must point straight up in the world; its heading is not
        // checked.
        Assert.Equal(1f, System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, dozer.Rotation).Y, 0.001f);

        f.Script<MachineSwitch>().SwitchMachine();
        f.World.Input.SetSyntheticKey(Key.W, true);
        f.Test.Frames(40);
        f.World.Input.SetSyntheticKey(Key.W, false);
        Assert.Equal(SceneNames.FreePlay, f.World.OpenScene);
        // The count covers recovering, switching and driving. It is read before Home is clicked,
        // so leaving the scene is not part of the claim.
        Assert.Equal(0, stores);
        menu.OnButtonClick("Home");
        f.Test.Frames(3);
        Assert.Equal(SceneNames.LevelSelection, f.World.OpenScene);
    }

    [Fact]
    public void The_heap_marker_and_the_bucket_ring_show_only_while_the_excavator_is_in_use()
    {
        // Two separate markers are followed: the heap marker is for an empty bucket, the ring for
        // a loaded one. Both need the excavator to be in use.
        var f = Open();
        var marker = f.Script<HeapMarker>().Marker!;
        var ring = f.Script<BucketZoneRing>();
        var seat = f.Script<MachineSwitch>();

        // Free play starts in the dozer, then steps into the excavator and then the truck.
        foreach (var (machine, inUse) in new[] { ("dozer", false), ("excavator", true), ("truck", false) })
        {
            // Hiding the load object makes the bucket count as empty, without any digging.
            ring.Load!.SetActive(false);
            f.Test.Frames(2);
            Assert.True(marker.ActiveSelf == inUse, $"in the {machine} the heap marker shows: {marker.ActiveSelf}");

            ring.Load.SetActive(true);
            f.Test.Frames(2);
            // The ring has two looks, and either one counts as showing.
            var lit = ring.Lit!.ActiveSelf || ring.Loaded!.ActiveSelf;
            Assert.True(lit == inUse, $"in the {machine} the loaded bucket's ring shows: {lit}");
            Assert.False(marker.ActiveSelf, $"in the {machine} the heap marker shows over a loaded bucket");
            // Steps on to the next machine in the list; the switch after the truck has nothing
            // left to check.
            seat.SwitchMachine();
        }
    }
}
