using System.Numerics;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Settings;
using Groundwork.Play;
using Groundwork.Scenes.Level;
using Groundwork.Scenes.Level.Levels;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Scenes.Level.Themes;
using Groundwork.Shell;
using Groundwork.Shell.Controls;

namespace Groundwork.Scenes.Screens;

/// <summary>
/// The level cards' pictures: each level seen from above and behind its machine at the start, the
/// job laid out ahead of it. The level scene is built once, dormant (nothing in it runs); each picture
/// switches on that level's group alone (its land reaches far past its fence, over the other sites),
/// puts its theme on the site, moves the level's machine to its start and the camera behind it.
/// Built the first time a window shows a card's picture, never headless.
/// </summary>
public static class LevelPictures
{
    private const int Count = 15;

    /// <summary>Where a machine not in the picture waits, out of every view.</summary>
    private static readonly Vector3 OutOfSight = new(0, -500, 0);

    /// <summary>The picture's name for <paramref name="level"/>, as a card's image names it.</summary>
    public static string Name(int level) => $"level-view-{level}";

    /// <summary>Makes the fifteen pictures known to the world's window.</summary>
    public static void Register(World world)
    {
        Site? site = null;
        for (var n = 1; n <= Count; n++)
        {
            var level = n;
            world.ViewPictures.Register(Name(level), () =>
            {
                site ??= Site.Build();
                site.Pose(level);
                return site.World;
            });
        }
    }

    /// <summary>The camera's place behind the spawn and the point it looks at ahead, in zone terms.</summary>
    public static (Vector3 Eye, Vector3 Target) ViewOf(int level)
    {
        var spawn = SiteLayout.Spawn(level);
        return (spawn + new Vector3(0, 13f, -17f), spawn + new Vector3(0, 0, 28f));
    }

    private sealed class Site(World world, SceneObject levels, SceneObject truck, SceneObject excavator, SceneObject dozer, SceneObject camera)
    {
        public World World { get; } = world;

        public static Site Build()
        {
            var world = EngineWorld.Create(new PlatformServices { PlayerSettings = new SettingsStore(new StoredSettings(GameSettingsRules.Part)) }, new SceneRegistry());
            GameControls.Define(world.Services.Bindings);
            world.BuildDormant(MainLevelScene.Build);
            return new Site(world, Root(world, "Levels"), Root(world, "Player1"), Root(world, "player2"), Root(world, "player3"), Root(world, "MainCamera"));
        }

        public void Pose(int level)
        {
            var group = LevelList.Table.Rows[level - 1].Group;
            for (var i = 0; i < levels.ChildCount; i++)
            {
                levels.GetChild(i).SetActive(i == group - 1);
            }

            levels.GetChild(group - 1).Get<ThemeSwitch>()?.Apply();
            var machine = LevelList.Table.Rows[level - 1].Machine == LevelTable.Machine.Truck ? truck : excavator;
            foreach (var m in new[] { truck, excavator, dozer })
            {
                m.Transform.Position = m == machine ? SiteLayout.Spawn(level) : OutOfSight;
                m.Transform.Rotation = Quaternion.Identity;
            }

            var (eye, target) = ViewOf(level);
            var look = Vector3.Normalize(target - eye);
            camera.Transform.Position = eye;
            camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(look.X, look.Z), -MathF.Asin(look.Y), 0f);
        }

        private static SceneObject Root(World world, string name) =>
            world.Roots.First(r => r.Name == name);
    }
}
