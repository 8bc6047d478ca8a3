using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Play;

/// <summary>A person on the site: the machine striking one loses the level 1.1 s later.</summary>
public sealed class playerhitToCharecter : Script
{
    public const string Reason = "YOU collided people..!!";

    /// <summary>The crash sound.</summary>
    public string Bombsound = "crash";

    protected override void OnCollisionBegin(SceneObject other)
    {
        if (other.Tag != Tags.Player)
        {
            return;
        }

        World.Audio.PlayOneShot(Bombsound, 25.5f);
        Schedule(nameof(LevelFail), 1.1f);
    }

    public void LevelFail()
    {
        World.Preferences.SetString(PrefKeys.FailedReason, Reason);
        World.LoadScene(SceneNames.Fail);
    }
}
