/*
 * Plays the crash clip when a collision begins with an object tagged Player or Ladle, so a
 * bucket's hit sounds like the machine's own.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Machine.Feedback;

/// <summary>The crash of a machine striking this object.</summary>
public sealed class ImpactSound : Script
{
    protected override void OnCollisionBegin(SceneObject other)
    {
        if (other.Tag == Tags.Player || other.Tag == Tags.Ladle)
        {
            World.Audio.PlayOneShot("crash", 0.7f);
        }
    }
}
