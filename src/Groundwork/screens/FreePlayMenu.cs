using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;
using Groundwork.Shell;

namespace Groundwork.Screens;

/// <summary>
/// Free play's pause: its pause button, the back key and a lost window focus open the panel; the
/// panel resumes, recovers the machine in use and plays on, or goes home to the level selection.
/// </summary>
public sealed class FreePlayMenu : Script
{
    public SceneObject? ResumeMenuParent;
    public SceneObject? Pausemenu;
    public SceneObject? controls;
    /// <summary>Puts the machine in play back on its wheels; the scene that builds the panel wires it.</summary>
    public Action? recover;

    public bool IsPaused => ResumeMenuParent!.ActiveSelf;

    protected override void OnStart() => ResumeMenuParent!.SetActive(false);

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.BackWentDown && World.Ui.KeysReach(IsPaused ? ResumeMenuParent! : Pausemenu!))
        {
            OnButtonClick(IsPaused ? "Resume" : "Pause");
        }
        else if (input.FocusLost && !IsPaused)
        {
            OnButtonClick("Pause");
        }
    }

    public void OnButtonClick(string name)
    {
        switch (name)
        {
            case "Pause":
                Show(paused: true);
                break;
            case "Resume":
                Show(paused: false);
                break;
            case "Recover":
                recover!();
                Show(paused: false);
                break;
            case "Home":
                World.Clock.TimeScale = 1f;
                Loading.Open(World, SceneNames.LevelSelection);
                break;
            default:
                break;
        }
    }

    private void Show(bool paused)
    {
        World.Clock.TimeScale = paused ? 0f : 1f;
        ResumeMenuParent!.SetActive(paused);
        Pausemenu!.SetActive(!paused);
        controls!.SetActive(!paused);
    }
}
