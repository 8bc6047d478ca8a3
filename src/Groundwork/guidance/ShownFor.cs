using Groundwork.Platform.Scripting;

namespace Groundwork.Guidance;

/// <summary>A notice that hides itself again after <see cref="Seconds"/> of play each time it is shown.</summary>
public sealed class ShownFor : Script
{
    public float Seconds = 2.5f;

    private double shownAt;

    protected override void OnEnable() => shownAt = World.Clock.Time;

    protected override void OnFrame()
    {
        if (World.Clock.Time - shownAt >= Seconds)
        {
            Object.SetActive(false);
        }
    }
}
