using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;
using Groundwork.Shell;

namespace Groundwork.Screens;

/// <summary>
/// The level's pause button and pause panel; the back key toggles the pause too. The panel's
/// recover button sets a stuck machine back on its wheels and plays on.
/// </summary>
public sealed class pausemenu : Script
{
    public SceneObject? ResumeMenuParent;
    public SceneObject? Pausemenu;
    public SceneObject? controls;
    /// <summary>Puts the machine in play back on its wheels; the scene that builds the panel wires it.</summary>
    public Action? recover;

    protected override void OnStart() => ResumeMenuParent!.SetActive(false);

    protected override void OnFrame()
    {
        // Losing the window's focus pauses as the back key does, and never resumes.
        if (World.Input.FocusLost && World.Clock.TimeScale != 0f)
        {
            PauseByKey();
            return;
        }

        // The back key belongs to what is on screen: the panel while paused, else the pause button,
        // and to neither while a popup or a card lies in front of it.
        var paused = World.Clock.TimeScale == 0f;
        if (!World.Input.BackWentDown || !World.Ui.KeysReach(paused ? ResumeMenuParent! : Pausemenu!))
        {
            return;
        }

        if (paused)
        {
            World.Clock.TimeScale = 1f;
            ResumeMenuParent!.SetActive(false);
            Pausemenu!.SetActive(true);
        }
        else
        {
            PauseByKey();
        }
    }

    public void OnButtonClick(string name)
    {
        switch (name)
        {
            case "Pause":
                GameConfigs.Instance?.ShowAd("pause");
                World.Clock.TimeScale = 0f;
                Pausemenu!.SetActive(false);
                ResumeMenuParent!.SetActive(true);
                controls!.SetActive(false);
                break;
            case "Resume":
                World.Clock.TimeScale = 1f;
                ResumeMenuParent!.SetActive(false);
                Pausemenu!.SetActive(true);
                controls!.SetActive(true);
                break;
            case "Recover":
                recover!();
                OnButtonClick("Resume");
                break;
            case "Retry":
                GameConfigs.Instance?.ShowAd("pause");
                World.Clock.TimeScale = 1f;
                Loading.Open(World, SceneNames.MainLevel);
                break;
            case "Home":
                GameConfigs.Instance?.ShowAd("pause");
                World.Clock.TimeScale = 1f;
                Loading.Open(World, SceneNames.Menu);
                break;
            default:
                break;
        }
    }

    // The back key's pause: the panel comes up and the controls stay as they are.
    private void PauseByKey()
    {
        World.Clock.TimeScale = 0f;
        Pausemenu!.SetActive(false);
        ResumeMenuParent!.SetActive(true);
    }
}
