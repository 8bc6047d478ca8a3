/*
 * Takes health from the shared machine meter when the player or ladle hits, has the meter redraw
 * and judge failure, and uses the obstacle's own tag as its cooldown switch.
 */
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Shell;

namespace Groundwork.Play;

/// <summary>An obstacle: a hit costs the machine 25 health, then the obstacle rests for 2.5 s.</summary>
public sealed class PlayerHitObstacles : Script
{
    protected override void OnCollisionBegin(SceneObject other)
    {
        if ((other.Tag != Tags.Player && other.Tag != Tags.Ladle) || Object.Tag != Tags.Obstacle)
        {
            return;
        }

        if (playerhealthbarnew.Health > 0f)
        {
            playerhealthbarnew.Health -= 25f;
        }

        playerhealthbarnew.instance!.Calltofail();
        // Without its tag the obstacle fails the check above, so further contacts cost nothing
        // until Calltotag restores it.
        Object.Tag = Tags.Untagged;
        Schedule(nameof(Calltotag), 2.5f);
    }

    public void Calltotag() => Object.Tag = Tags.Obstacle;
}
