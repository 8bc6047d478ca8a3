/*
 * Assembles the playable level scene in a single pass. Build creates the manager with the level
 * table, then the ground, camera, canvas and HUD, then the machines, and stores the shared objects
 * on the manager. WireLevels makes the level groups, spawn points and extras, all groups and
 * extras inactive, and fills the manager's numbered fields. BuildLevels then puts each level's
 * content into its group, so it has to run after WireLevels. Themes and goals come last, taken
 * from the same groups. Played level numbers and group numbers are separate, and the level table
 * translates between them.
 */
using System.Numerics;
using Groundwork.Guidance;
using Groundwork.Models;
using Groundwork.Platform.Objects;
using Groundwork.Play;
using Groundwork.Scenes.Level.Levels;
using Groundwork.Scenes.Level.Pieces;
using Groundwork.Scenes.Level.Themes;
using Groundwork.Ui;

namespace Groundwork.Scenes.Level;

/// <summary>
/// The one level scene that all fifteen levels are played in: the site, the three machines, the
/// fifteen spawn points, help popups and level groups, the extras, the controls and the HUD. The
/// level manager switches on the part that belongs to the chosen level.
/// </summary>
public static class MainLevelScene
{
    public static void Build(World world)
    {
        var manager = world.Create("GameManager").Add(new GameManager { Table = LevelList.Table });
        var site = SiteGround.Build(world);
        PlayerView.Camera(world);

        // The pause panel takes its order from this canvas and adds one, so with 10 here it draws
        // at 11, above everything on this canvas.
        var canvas = UiKit.Canvas(world, "LevelCanvas", order: 10);

        // Made first, so they are drawn beneath the HUD's popups and cards.
        var guide = GuideHud.Build(world, canvas);
        var costNotice = RecoveryNotice.Build(world, canvas);
        var controls = MachineControlsUi.Build(world, canvas);
        KeyHintStrip.Build(world, canvas, controls);
        LoadNoticeUi.Build(world, canvas);
        // Made before the level's popups so that they cover it, but it does nothing when pressed
        // until PauseUi.Build binds it, which needs the controls and the recovery.
        var pauseButton = PauseUi.PauseButton(world, canvas);
        var hud = LevelHud.Build(world, controls);
        var recovery = PlayerView.Recovery(world, hud.Timer);
        recovery.CostNotice = costNotice;
        PauseUi.Build(world, canvas, pauseButton, controls.Root, recovery);

        var machines = MachineSet.Build(world, controls, hud.BedSlider);
        var (truck, excavator, dozer) = (machines.Truck, machines.Excavator, machines.Dozer);
        MachineRig.Handbrake(truck.Root, machines.TruckBody, controls);
        MachineRig.Handbrake(excavator.Root, machines.ExcavatorBody, controls);
        MachineRig.Handbrake(dozer.Root, machines.DozerBody, controls);
        // The ground is 3 × 260 + 120 = 900 deep, so this is z = -450 + 30 = -420. The southern
        // row of zones ends at z = -375, which leaves the dozer outside every level's fence.
        dozer.Root.Transform.Position = new Vector3(0, 0.05f, -SiteLayout.GroundSize.Y / 2 + 30);

        manager.Player1 = truck.Root;
        manager.player2 = excavator.Root;
        manager.player3 = dozer.Root;
        manager.mobilecontrols = controls.Root;
        manager.health = hud.Health;
        manager.craneslider = hud.CraneSlider;
        // Must come before BuildLevels and GoalsOf: both look up extras through the manager's
        // fields, which are null until this call has set them.
        var groups = WireLevels(world, manager, canvas);
        BuildLevels(world, groups, manager, truck, excavator, hud.CraneSlider);
        // The groups array is in group order; this reorders it to follow the table's rows, as
        // GoalsOf does.
        LevelThemes.Fit(world, site, [.. LevelList.Table.Rows.Select(row => groups[row.Group - 1])], truck.Root);
        guide.Goals = GoalsOf(groups, manager);
        guide.JobPanel = hud.JobPanel;
        GuideHud.KeepClear(guide, canvas);
    }

    /// <summary>Each level's goals, from its group and its extra.</summary>
    private static LevelGoals[] GoalsOf(SceneObject[] groups, GameManager manager) =>
        [.. LevelList.Table.Rows.Select(row => LevelGoals.Gather(groups[row.Group - 1], row.Machine == LevelTable.Machine.Excavator ? ExtraOf(manager, row.Extras[0]) : null))];

    private static void BuildLevels(World world, SceneObject[] groups, GameManager manager, TruckParts truck, ExcavatorParts excavator, SceneObject craneslider)
    {
        for (var level = 1; level <= LevelList.All.Count; level++)
        {
            // The list is indexed by played level, the groups by the row's own group number, so
            // the two indices may differ for the same level.
            var definition = LevelList.All[level - 1];
            var row = definition.Setup;
            // Only an excavator row has its first extra read, so such a row must list at least
            // one; other machines get null.
            var extra = row.Machine == LevelTable.Machine.Excavator ? ExtraOf(manager, row.Extras[0]) : null;
            definition.Build(new LevelContext(world, level, groups[row.Group - 1], extra, truck, excavator, craneslider));
        }
    }

    /// <summary>
    /// Returns whatever the manager's field holds at the time of the call, and null for an extra
    /// not listed here.
    /// </summary>
    private static SceneObject? ExtraOf(GameManager manager, LevelTable.Extra extra) => extra switch
    {
        LevelTable.Extra.Sand => manager.sand,
        LevelTable.Extra.Redstones => manager.Redstones,
        LevelTable.Extra.Smallstones => manager.Smallstones,
        LevelTable.Extra.Concrete => manager.Concrete,
        LevelTable.Extra.Lastobject => manager.Lastobject,
        _ => null,
    };

    private static SceneObject[] WireLevels(World world, GameManager manager, SceneObject canvas)
    {
        var popups = HelpPopups.Build(world, canvas, manager);
        var levels = world.Create("Levels");
        var groups = new SceneObject[15];
        var spawns = world.Create("SpawnPoints");
        var points = new Transform[15];
        for (var n = 1; n <= 15; n++)
        {
            var group = world.Create($"Level{n}", levels);
            // Groups are placed by the level that plays them, not by their own number. If group 7
            // were played as level 3, it would sit at column 2, row 0: x = (2 - 2) × 150 = 0, z =
            // (0 - 1) × 260 = -260.
            group.Transform.LocalPosition = SiteLayout.ZoneOrigin(LevelList.Table.LevelOfGroup(n));
            // Parented to the group, so the fence is centred on the zone and belongs to that level
            // alone.
            SiteEdge.Build(world, group);
            group.SetActive(false);
            groups[n - 1] = group;

            var spawn = world.Create($"spawnPoint{n}", spawns);
            // Spawn numbers have their own mapping to levels. A spawn used by level 3 lands at z =
            // -260 - 90 = -350, near the south end of that zone.
            spawn.Transform.LocalPosition = SiteLayout.Spawn(LevelList.Table.LevelOfSpawn(n));
            points[n - 1] = spawn.Transform;
        }

        (manager.help1, manager.help2, manager.help3, manager.help4, manager.help5) = (popups[0], popups[1], popups[2], popups[3], popups[4]);
        (manager.help6, manager.help7, manager.help8, manager.help9, manager.help10) = (popups[5], popups[6], popups[7], popups[8], popups[9]);
        (manager.help11, manager.help12, manager.help13, manager.help14, manager.help15) = (popups[10], popups[11], popups[12], popups[13], popups[14]);
        (manager.Level1, manager.Level2, manager.Level3, manager.Level4, manager.Level5) = (groups[0], groups[1], groups[2], groups[3], groups[4]);
        (manager.Level6, manager.Level7, manager.Level8, manager.Level9, manager.Level10) = (groups[5], groups[6], groups[7], groups[8], groups[9]);
        (manager.Level11, manager.Level12, manager.Level13, manager.Level14, manager.Level15) = (groups[10], groups[11], groups[12], groups[13], groups[14]);
        (manager.spawnPoint1, manager.spawnPoint2, manager.spawnPoint3, manager.spawnPoint4, manager.spawnPoint5) = (points[0], points[1], points[2], points[3], points[4]);
        (manager.spawnPoint6, manager.spawnPoint7, manager.spawnPoint8, manager.spawnPoint9, manager.spawnPoint10) = (points[5], points[6], points[7], points[8], points[9]);
        (manager.spawnPoint11, manager.spawnPoint12, manager.spawnPoint13, manager.spawnPoint14, manager.spawnPoint15) = (points[10], points[11], points[12], points[13], points[14]);

        // Extras are siblings of the level groups, not children, so switching a group on does not
        // show its extra; that has to be activated as well.
        manager.sand = Extra(world, levels, "sand", LevelTable.Extra.Sand);
        manager.Redstones = Extra(world, levels, "Redstones", LevelTable.Extra.Redstones);
        manager.Smallstones = Extra(world, levels, "Smallstones", LevelTable.Extra.Smallstones);
        manager.Concrete = Extra(world, levels, "Concrete", LevelTable.Extra.Concrete);
        manager.Lastobject = Extra(world, levels, "Lastobject", LevelTable.Extra.Lastobject);
        return groups;
    }

    /// <summary>An extra group, at the zone of the level that switches it on.</summary>
    private static SceneObject Extra(World world, SceneObject parent, string name, LevelTable.Extra which)
    {
        var extra = world.Create(name, parent);
        extra.Transform.LocalPosition = SiteLayout.ZoneOrigin(LevelList.Table.LevelOfExtra(which));
        extra.SetActive(false);
        return extra;
    }
}
