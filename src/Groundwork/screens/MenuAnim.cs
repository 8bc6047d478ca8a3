/*
 * Starts the menu by applying the sound setting and sliding seven elements in, then answers its
 * buttons. Play and Store reset Loading.levelName and load their scenes; the other four handlers
 * only write a log line. Play leaves the first-time mark alone, so MainMenuBtns can still find it.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Tweening;
using Groundwork.Shell;

namespace Groundwork.Screens;

/// <summary>The sliding menu variant: elements slide in from off screen; play and store with no ad.</summary>
public sealed class MenuAnim : Script
{
    public SceneObject? play, sound, tittle, store, ads, RateUs, Popup;

    protected override void OnStart()
    {
        MenuSound.Apply(World);
        var tweens = World.Tweens;
        // The delays set the order: title at 0.65, four elements together at 0.85, sound at 1.15
        // and play last at 1.35. The sign picks the side, so ads and Popup come in from opposite
        // sides along x.
        tweens.MoveFrom(tittle!, ("y", 2500), ("delay", 0.65f), ("islocal", true), ("easetype", "spring"));
        tweens.MoveFrom(play!, ("y", -2000), ("delay", 1.35f), ("islocal", true), ("easetype", "spring"));
        tweens.MoveFrom(sound!, ("y", -2000), ("delay", 1.15f), ("islocal", true), ("easetype", "spring"));
        tweens.MoveFrom(store!, ("y", -2000), ("delay", 0.85f), ("islocal", true), ("easetype", "spring"));
        tweens.MoveFrom(ads!, ("x", -2000), ("delay", 0.85f), ("islocal", true), ("easetype", "spring"));
        tweens.MoveFrom(RateUs!, ("y", -2000), ("delay", 0.85f), ("islocal", true), ("easetype", "spring"));
        tweens.MoveFrom(Popup!, ("x", 2000), ("delay", 0.85f), ("islocal", true), ("easetype", "spring"));
    }

    public void Play()
    {
        Loading.levelName = Loading.Initial;
        World.LoadScene(SceneNames.LevelSelection);
    }

    public void Store()
    {
        Loading.levelName = Loading.Initial;
        World.LoadScene(SceneNames.Store);
    }

    public void RemoveAds() => World.Log.Plain("Remove ads");

    public void AddBtn() => World.Log.Plain("AddBtn....");

    public void Instructionbtn() => World.Log.Plain("Instructionbtn....");

    public void Rateus() => World.Log.Plain("RateUs....");
}
