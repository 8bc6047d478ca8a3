using System.Numerics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scripting;

namespace Groundwork.Ambient;

/// <summary>
/// Drifts the texture of its own renderer's material with game time: the offset is the clock times
/// the rates, never wrapped. The renderer gets a material of its own first, so a shared material
/// does not move on the other surfaces that wear it.
/// </summary>
public abstract class TextureScroller : Script
{
    public float scrollx;
    public float scrolly;

    private Material? own;

    protected override void OnFirstActive()
    {
        var renderer = Object.Require<MeshRenderer>();
        own = renderer.Material.Copy();
        renderer.Material = own;
    }

    protected override void OnFrame()
    {
        var t = (float)World.Clock.Time;
        own!.TextureOffset = new Vector2(t * scrollx, t * scrolly);
    }
}
