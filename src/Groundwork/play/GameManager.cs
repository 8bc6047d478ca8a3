/*
 * Switches a level's parts on from one table row when the scene wakes, then waits for the help
 * popup to be closed. OnFirstActive reads the chosen level number, finds its row, and turns the
 * row's numbers into scene objects through Help, Group, Spawn and Extra. It ends with the machine
 * controls hidden; the numbered Help methods lead to CloseHelp, which restores clock speed and
 * shows the controls. The object fields and Table must be filled before this script first becomes
 * active.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Play;

/// <summary>
/// Sets the one level scene up for the chosen level: its machine at its spawn point, its object
/// group, extras and help popup, with the machine controls hidden until the popup is closed.
/// </summary>
public sealed class GameManager : Script
{
    public static GameManager? Instance;

    public SceneObject? Player1, player2, player3;
    public SceneObject? help1, help2, help3, help4, help5, help6, help7, help8, help9, help10, help11, help12, help13, help14, help15;
    public SceneObject? Level1, Level2, Level3, Level4, Level5, Level6, Level7, Level8, Level9, Level10, Level11, Level12, Level13, Level14, Level15;
    public Transform? spawnPoint1, spawnPoint2, spawnPoint3, spawnPoint4, spawnPoint5, spawnPoint6, spawnPoint7, spawnPoint8,
        spawnPoint9, spawnPoint10, spawnPoint11, spawnPoint12, spawnPoint13, spawnPoint14, spawnPoint15;
    public SceneObject? mobilecontrols, health, sand, craneslider, Redstones, Smallstones, Concrete, Lastobject;

    /// <summary>The levels' setup rows, handed in by the level scene.</summary>
    public LevelTable? Table;

    protected override void OnFirstActive()
    {
        Instance = this;
        // Job progress is static and outlives a scene, so a level left at 0.6 would otherwise hand
        // that 0.6 to the next one.
        playerHealthbar.Health = 0f;
        // All three machines go off first, so that only the one the row picks is on afterwards.
        Player1!.SetActive(false);
        player2!.SetActive(false);
        player3!.SetActive(false);

        // A level number outside the table, such as 0, has no row: setup stops here with the
        // machines off and the popups, groups and controls as the scene had them.
        if (Table!.Of(World.Preferences.GetInt(PrefKeys.CurrentLevel)) is not { } row)
        {
            return;
        }

        // The machine goes on first: a parking bay in the level group looks up the active machine
        // the moment it wakes, and would find none if the group woke before it.
        var machine = row.Machine == LevelTable.Machine.Truck ? Player1 : player2;
        // The pose is set while the machine is still off, so whatever wakes with it already finds
        // it at the spawn point. The row's spawn number must be 1 to 15, since Spawn gives null
        // for others.
        machine.Transform.Position = Spawn(row.Spawn)!.Position;
        machine.Transform.Rotation = Spawn(row.Spawn)!.Rotation;
        machine.SetActive(true);

        Help(row.Popup)!.SetActive(true);
        Group(row.Group)!.SetActive(true);
        // Extras are only switched on here, so one the row leaves out must already be off in the
        // scene. An empty list adds nothing.
        foreach (var extra in row.Extras)
        {
            Extra(extra)!.SetActive(true);
        }

        mobilecontrols!.SetActive(false);
    }

    public void Help1() => CloseHelp(1);

    public void Help2() => CloseHelp(2);

    public void Help3() => CloseHelp(3);

    public void Help4() => CloseHelp(4);

    public void Help5() => CloseHelp(5);

    public void Help6() => CloseHelp(6);

    public void Help7() => CloseHelp(7);

    public void Help8() => CloseHelp(8);

    public void Help9() => CloseHelp(9);

    public void Help10() => CloseHelp(10);

    public void Help11() => CloseHelp(11);

    public void Help12() => CloseHelp(12);

    public void Help13() => CloseHelp(13);

    public void Help14() => CloseHelp(14);

    public void Help15() => CloseHelp(15);

    /// <summary>
    /// Shows the controls alone, leaving the clock and the popups as they are.
    /// </summary>
    public void Calltonewcontrols() => mobilecontrols!.SetActive(true);

    public void ShowBannerAd()
    {
    }

    public void DestroyBannerAd()
    {
    }

    /// <summary>
    /// The number is the popup's scene number, not the played level, and must be 1 to 15.
    /// </summary>
    private void CloseHelp(int n)
    {
        World.Clock.TimeScale = 1f;
        Help(n)!.SetActive(false);
        // Popup 1 also switches group 1 on as it closes, whatever group its row named; the other
        // popups rely on the group set up at the start.
        if (n == 1)
        {
            Level1!.SetActive(true);
        }

        mobilecontrols!.SetActive(true);
    }

    private SceneObject? Help(int n) => n switch
    {
        1 => help1,
        2 => help2,
        3 => help3,
        4 => help4,
        5 => help5,
        6 => help6,
        7 => help7,
        8 => help8,
        9 => help9,
        10 => help10,
        11 => help11,
        12 => help12,
        13 => help13,
        14 => help14,
        15 => help15,
        _ => null,
    };

    private SceneObject? Group(int n) => n switch
    {
        1 => Level1,
        2 => Level2,
        3 => Level3,
        4 => Level4,
        5 => Level5,
        6 => Level6,
        7 => Level7,
        8 => Level8,
        9 => Level9,
        10 => Level10,
        11 => Level11,
        12 => Level12,
        13 => Level13,
        14 => Level14,
        15 => Level15,
        _ => null,
    };

    private Transform? Spawn(int n) => n switch
    {
        1 => spawnPoint1,
        2 => spawnPoint2,
        3 => spawnPoint3,
        4 => spawnPoint4,
        5 => spawnPoint5,
        6 => spawnPoint6,
        7 => spawnPoint7,
        8 => spawnPoint8,
        9 => spawnPoint9,
        10 => spawnPoint10,
        11 => spawnPoint11,
        12 => spawnPoint12,
        13 => spawnPoint13,
        14 => spawnPoint14,
        15 => spawnPoint15,
        _ => null,
    };

    /// <summary>
    /// A new kind of extra needs its own arm here: without one it maps to null, and the setup loop
    /// would fail on it.
    /// </summary>
    private SceneObject? Extra(LevelTable.Extra extra) => extra switch
    {
        LevelTable.Extra.Health => health,
        LevelTable.Extra.CraneSlider => craneslider,
        LevelTable.Extra.Redstones => Redstones,
        LevelTable.Extra.Smallstones => Smallstones,
        LevelTable.Extra.Sand => sand,
        LevelTable.Extra.Concrete => Concrete,
        LevelTable.Extra.Lastobject => Lastobject,
        _ => null,
    };
}
