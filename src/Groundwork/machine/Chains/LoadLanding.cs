using Groundwork.Machine.Feedback;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;

namespace Groundwork.Machine.Chains;

/// <summary>
/// A load landing in the truck's bed: it tells the level's notice which load it is ("load 2 of 3")
/// and, where no pour effect of its own sounds, plays the pour.
/// </summary>
public sealed class LoadLanding : Script
{
    /// <summary>The name of the object whose <see cref="LoadNotice"/> shows the count.</summary>
    public const string NoticeName = "LoadNotice";

    public string Message = "";

    /// <summary>The clip of the load tipping out of the bucket, or empty where another effect sounds it.</summary>
    public string Clip = "";

    private readonly List<SceneObject> found = [];

    protected override void OnEnable()
    {
        if (Clip.Length > 0)
        {
            World.Audio.PlayOneShot(Clip, 0.9f);
        }

        found.Clear();
        World.FindActiveByName(NoticeName, found);
        if (found.Count > 0)
        {
            found[0].Get<LoadNotice>()?.Show(Message);
        }
    }
}
