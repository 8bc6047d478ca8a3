/*
 * Keeps an entry per mesh, stamped with the frame it was last asked for. SceneRenderer calls
 * BeginFrame once a frame, which advances the count and now and then sweeps out stale entries.
 * TryGet then uploads or finds a mesh and renews its stamp, for meshes out of view too.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Groundwork.Desktop.Rendering.Gl;
using Groundwork.Platform.Logging;
using Raylib_cs;
using GameMesh = Groundwork.Platform.Rendering.Mesh;

namespace Groundwork.Desktop.Rendering.Scene;

/// <summary>
/// Each of the game's meshes uploaded to the GPU once, found again by reference. A mesh that no live
/// renderer has asked for in ten seconds (its scene closed) is let go.
/// </summary>
internal sealed class GpuMeshes(GameLog log) : IDisposable
{
    /// <summary>
    /// Serves as both the sweep's interval and the age limit, so an unused mesh goes 600 to 1199
    /// frames after its last use: one stamped at 601 is 599 old at the sweep of 1200 and goes at
    /// 1800.
    /// </summary>
    private const long KeepFrames = 600;

    private readonly Dictionary<GameMesh, Entry> uploaded = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public int Count => uploaded.Count;

    public void BeginFrame()
    {
        frame++;
        if (frame % KeepFrames == 0)
        {
            DropUnused();
        }
    }

    /// <summary>The uploaded mesh, uploading it on first use; false for a mesh with nothing to draw.</summary>
    public bool TryGet(GameMesh mesh, out Mesh gpu)
    {
        // The ref points into the dictionary's own storage, so the writes below need no second
        // lookup; nothing may add to the dictionary while it is held.
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(uploaded, mesh, out var known);
        if (!known)
        {
            entry.Gpu = Upload(mesh);
        }

        entry.LastUsed = frame;
        gpu = entry.Gpu;
        return gpu.VaoId != 0;
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values)
        {
            Unload(entry.Gpu);
        }

        uploaded.Clear();
    }

    private Mesh Upload(GameMesh mesh)
    {
        if (mesh.Indices.Length == 0)
        {
            return default;
        }

        var vertexCount = mesh.Positions.Length;
        foreach (var index in mesh.Indices)
        {
            if (index >= vertexCount)
            {
                log.Warning($"mesh '{mesh.Name}' is not drawn: index {index} is past its {vertexCount} vertices");
                // The empty result is stored like any other, so the warning is not repeated each
                // frame.
                return default;
            }
        }

        var gpu = new Mesh(vertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        mesh.Positions.CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        mesh.Uvs.CopyTo(gpu.TexCoordsAs<Vector2>());
        mesh.Indices.CopyTo(gpu.IndicesAs<ushort>());
        var colours = gpu.ColorsAs<Color>();
        for (var i = 0; i < vertexCount; i++)
        {
            colours[i] = mesh.Colours[i].ToRaylib();
        }

        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private void DropUnused()
    {
        // Removing entries while enumerating is allowed for Dictionary; adding is not.
        foreach (var (mesh, entry) in uploaded)
        {
            if (frame - entry.LastUsed >= KeepFrames)
            {
                Unload(entry.Gpu);
                uploaded.Remove(mesh);
            }
        }
    }

    private static void Unload(Mesh gpu)
    {
        // A VaoId of zero marks a mesh that was never uploaded.
        if (gpu.VaoId != 0)
        {
            Raylib.UnloadMesh(gpu);
        }
    }

    private struct Entry
    {
        public Mesh Gpu;
        public long LastUsed;
    }
}
