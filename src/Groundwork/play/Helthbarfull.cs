using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Play;

/// <summary>A safety-helmet pickup: worth 0.1 of the job when the machine touches it.</summary>
public sealed class Helthbarfull : Script
{
    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != Tags.Player)
        {
            return;
        }

        World.Log.Plain("healthup...");
        playerHealthbar.Health += 0.1f;
        World.Remove(Object);
    }
}
