using System.Numerics;

namespace Groundwork.Models;

/// <summary>A box for a collider, as its centre and full size in the space of the object that will hold it.</summary>
public readonly record struct ColliderBox(Vector3 Centre, Vector3 Size)
{
    public Vector3 Min => Centre - (Size * 0.5f);

    public Vector3 Max => Centre + (Size * 0.5f);
}
