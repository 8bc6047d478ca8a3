using System.Numerics;

namespace Groundwork.Platform.Rendering;

/// <summary>
/// Triangle geometry as plain data: built once by the game, uploaded once by the renderer. Vertex
/// colours tint the material colour, so one mesh can carry its dark detail beside its paint.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, Colour[] colours, ushort[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || colours.Length != positions.Length)
        {
            throw new ArgumentException($"mesh '{name}': every vertex needs a position, a normal, a uv and a colour");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"mesh '{name}': the index count is not a multiple of three");
        }

        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colours = colours;
        Indices = indices;
        Bounds = BoundingBox.Of(positions);
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public Colour[] Colours { get; }

    public ushort[] Indices { get; }

    public BoundingBox Bounds { get; }

    public int TriangleCount => Indices.Length / 3;
}
