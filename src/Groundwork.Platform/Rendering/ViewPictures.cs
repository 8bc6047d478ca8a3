using Groundwork.Platform.Objects;

namespace Groundwork.Platform.Rendering;

/// <summary>
/// Pictures that a window draws once from a 3D view: each name has a world of its own to look at
/// through its first live camera, asked for only when a picture of that name is first shown, so a
/// run that draws nothing never builds one. Images show one by naming it as their picture.
/// </summary>
public sealed class ViewPictures
{
    private readonly Dictionary<string, Func<World>> views = [];

    /// <summary>Makes <paramref name="name"/> a picture of the world <paramref name="view"/> poses, camera and all.</summary>
    public void Register(string name, Func<World> view) => views[name] = view;

    /// <summary>The world to draw for <paramref name="name"/>, posed for it; false for a name that is not a view.</summary>
    public bool TryPose(string name, out World? world)
    {
        if (views.TryGetValue(name, out var view))
        {
            world = view();
            return true;
        }

        world = null;
        return false;
    }

    public bool Has(string name) => views.ContainsKey(name);
}
