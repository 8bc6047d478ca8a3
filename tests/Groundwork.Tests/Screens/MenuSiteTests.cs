/*
 * Checks the building site that stands behind some menu screens: it exists only when the world is
 * set to draw, its machines move, and it holds nothing that play could mistake for the player. The
 * screen tests open a scene through ScreenFixture and search the live object tree with All, which
 * hands each root to the recursive Collect. The cycle test samples the machines frame by frame,
 * using the angle helpers to turn rotations into degrees. The last two tests need no world and
 * check the pose arithmetic directly.
 */
using System.Numerics;
using Groundwork.Ambient;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Ui;
using Groundwork.Shell;

namespace Groundwork.Tests.Screens;

public class MenuSiteTests
{
    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.LevelSelection)]
    public void Headless_the_menus_have_no_world_behind_them(string scene)
    {
        var f = new ScreenFixture(scene);
        f.Test.Frames(3);

        Assert.Empty(All<Camera>(f.World));
        Assert.Empty(All<MeshRenderer>(f.World));
    }

    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.LevelSelection)]
    public void In_a_window_the_menus_stand_over_a_site_of_untagged_machines_without_bodies(string scene)
    {
        var f = new ScreenFixture(scene, draws: true);
        f.Test.Frames(3);

        var camera = Assert.Single(All<Camera>(f.World));
        Assert.True(camera.Backdrop, "the site's camera is a backdrop, drawn at the menus' low rate");
        foreach (var machine in new[] { "Excavator", "LoadingTruck", "TippingTruck", "Dozer" })
        {
            Assert.True(f.Object(machine).ActiveInHierarchy, machine);
        }

        // Nothing on the menu may pass for the player's machine, and nothing there is simulated.
        Assert.Null(f.World.FindWithTag("Player"));
        Assert.Empty(All<RigidBody>(f.World));
    }

    [Theory]
    [InlineData(SceneNames.Menu, true)]
    [InlineData(SceneNames.LevelSelection, true)]
    [InlineData(SceneNames.Store, false)]
    [InlineData(SceneNames.Settings, false)]
    public void Only_the_screens_over_the_site_let_it_show_through_their_backdrop(string scene, bool seeThrough)
    {
        var f = new ScreenFixture(scene, draws: true);

        var backdrop = f.Object("Backdrop").Require<Image>();
        // One flag answers both checks, so the pairing is tested too: a translucent backdrop
        // (alpha below 255) needs exactly one camera behind it, and an opaque one must not have
        // that camera.
        Assert.Equal(seeThrough, backdrop.Colour.A < 255);
        Assert.Equal(seeThrough, All<Camera>(f.World).Count == 1);
    }

    [Fact]
    public void The_machines_on_the_menus_site_work_through_their_cycles()
    {
        var f = new ScreenFixture(SceneNames.Menu, draws: true);

        // The boot object opens the menu afresh a second after start; the site watched is that one.
        f.Test.Frames(90);
        Assert.Equal(SceneNames.Menu, f.World.OpenScene);
        // These objects are looked up only after the menu has reopened; references taken before
        // the 90 frames would belong to the site that was closed.
        var body = f.Object("Excavator").Find("Body")!;
        var dozer = f.Object("Dozer");
        var bucketLoad = f.Object("Excavator").Find("LadleLoad")!;
        var bed = f.Object("TippingTruck").Find("TruckUp")!;
        var nearest = dozer.Transform.Position;
        var furthest = nearest;

        float widestSlew = 0, highestBed = 0;
        bool loaded = false, emptied = false;
        // 720 frames, or twelve seconds at 60 a second, must be enough for the bucket to fill and
        // empty and for each movement to reach its full extent.
        for (var frame = 0; frame < 12 * 60; frame++)
        {
            f.Test.Frames(1);
            widestSlew = MathF.Max(widestSlew, Yaw(body.Transform.LocalRotation));
            highestBed = MathF.Max(highestBed, Pitch(bed.Transform.LocalRotation));
            // Min and Max work on each component, so the two vectors are opposite corners of the
            // box the dozer has moved in, and their distance is that box's diagonal.
            nearest = Vector3.Min(nearest, dozer.Transform.Position);
            furthest = Vector3.Max(furthest, dozer.Transform.Position);
            loaded |= bucketLoad.ActiveSelf;
            // Emptying counts only after a load has been seen, so a bucket that merely starts
            // empty does not satisfy the check.
            emptied |= loaded && !bucketLoad.ActiveSelf;
        }

        Assert.InRange(widestSlew, 80f, 100f);
        Assert.InRange(highestBed, 40f, 50f);
        Assert.InRange(Vector3.Distance(nearest, furthest), 5f, 7f);
        Assert.True(loaded && emptied, "the bucket fills at the heap and empties over the truck");
    }

    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(2.0, 10f)]
    [InlineData(1.0, 5f)]
    [InlineData(3.0, 5f)]
    [InlineData(4.0, 0f)]
    [InlineData(6.0, 10f)]
    [InlineData(-2.0, 10f)]
    public void A_pose_track_passes_through_its_keys_and_loops(double seconds, float expected)
    {
        // The track lasts 4 seconds, with 0 at its start and 10 at second 2. At 3 it is halfway
        // back to the first key, giving 5; 6 and -2 both wrap to 2, giving 10.
        var track = new PoseTrack(4f, (0f, Vector4.Zero), (2f, new Vector4(10, 0, 0, 0)));

        Assert.Equal(expected, track.At(seconds).X, 3);
    }

    [Fact]
    public void The_slow_orbit_looks_at_its_centre_from_its_height()
    {
        var orbit = new SlowOrbit { Centre = new Vector3(1, 2, 3), Radius = 20f, Height = 8f, DegreesPerSecond = 90f };

        // One second at 90 degrees a second is a quarter turn, which puts the whole radius on X:
        // (1 + 20, 2 + 8, 3) is (21, 10, 3).
        var (at, facing) = orbit.PoseAt(1.0);
        Assert.InRange(Vector3.Distance(new Vector3(21, 10, 3), at), 0f, 1e-3f);
        // Forward is taken as +Z. From (21, 10, 3) to the centre (1, 2, 3) is (-20, -8, 0), so the
        // camera must look down at the centre and not level across it.
        var forward = Vector3.Transform(Vector3.UnitZ, facing);
        Assert.InRange(Vector3.Distance(Vector3.Normalize(new Vector3(-20, -8, 0)), forward), 0f, 1e-3f);
    }

    /// <summary>
    /// The sign is dropped, so a swing to either side counts towards the widest slew.
    /// </summary>
    private static float Yaw(Quaternion q) => MathF.Abs(Signed(EulerAngles.FromQuaternion(q).Y));

    /// <summary>
    /// The sign is kept, so a tilt the other way stays below the starting 0 and cannot pass for a
    /// raised bed.
    /// </summary>
    private static float Pitch(Quaternion q) => Signed(EulerAngles.FromQuaternion(q).X);

    /// <summary>
    /// Brings angles above 180 into the negative half: 350 becomes -10, while 180 stays as it is.
    /// Without this a slight backward tilt would read as a huge one and win the maximum.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private static List<T> All<T>(World world)
        where T : Component
    {
        var found = new List<T>();
        foreach (var root in world.Roots)
        {
            Collect(root, found);
        }

        return found;
    }

    /// <summary>
    /// Adds an object's own components before going down to its children. Activity is not checked,
    /// and the type test also accepts classes derived from T.
    /// </summary>
    private static void Collect<T>(SceneObject o, List<T> into)
        where T : Component
    {
        foreach (var c in o.Components)
        {
            if (c is T t)
            {
                into.Add(t);
            }
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            Collect(o.GetChild(i), into);
        }
    }
}
