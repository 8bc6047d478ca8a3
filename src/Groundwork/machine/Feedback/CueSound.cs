using Groundwork.Platform.Scripting;

namespace Groundwork.Machine.Feedback;

/// <summary>Plays a clip each time its object appears: the scoop as the bucket fills, the pour as sand falls.</summary>
public sealed class CueSound : Script
{
    public string Clip = "";

    protected override void OnEnable() => World.Audio.PlayOneShot(Clip, 0.9f);
}
