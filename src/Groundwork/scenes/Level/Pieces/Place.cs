using System.Numerics;
using Groundwork.Platform.Objects;

namespace Groundwork.Scenes.Level.Pieces;

/// <summary>Puts an object at a position and heading (degrees about Y) in its parent's space.</summary>
public static class Place
{
    public static SceneObject At(this SceneObject o, Vector3 position, float heading = 0f)
    {
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        return o;
    }
}
