namespace Groundwork.Models;

/// <summary>One of the three model axes, for round and extruded solids.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
