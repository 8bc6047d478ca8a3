using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>One renderer as this frame sees it: where it stands, the box around it, its texture slot and its place in the draw order.</summary>
internal struct DrawItem
{
    public MeshRenderer Renderer;
    public Matrix4x4 World;
    public BoundingBox Bounds;
    public int Texture;
    public ulong Order;
}
