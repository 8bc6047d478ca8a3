namespace Groundwork.Platform.Objects;

/// <summary>Finds components through the scene tree without allocating, for systems that look up what a level holds.</summary>
public static class SceneQuery
{
    /// <summary>Adds every component of type <typeparamref name="T"/> in <paramref name="world"/>, on shown and hidden objects alike, to <paramref name="into"/>.</summary>
    public static void Components<T>(World world, List<T> into)
        where T : Component
    {
        for (var i = 0; i < world.Roots.Count; i++)
        {
            Components(world.Roots[i], into);
        }
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on <paramref name="o"/> and its descendants to <paramref name="into"/>.</summary>
    public static void Components<T>(SceneObject o, List<T> into)
        where T : Component
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found)
            {
                into.Add(found);
            }
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            Components(o.GetChild(i), into);
        }
    }
}
