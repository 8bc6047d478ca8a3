using Groundwork.Platform.Scripting;

namespace Groundwork.Screens;

/// <summary>Plays a short sting as its screen opens (the win and fail fanfares).</summary>
public sealed class ScreenSting : Script
{
    public string Clip = "";

    protected override void OnStart() => World.Audio.PlayOneShot(Clip, 0.8f);
}
