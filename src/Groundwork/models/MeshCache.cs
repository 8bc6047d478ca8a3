using System.Collections.Concurrent;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>
/// Every distinct mesh is built once and shared by all the objects that show it, so the renderer
/// uploads it once. Meshes are never changed after they are built.
/// </summary>
public static class MeshCache
{
    private static readonly ConcurrentDictionary<string, Mesh> Meshes = new(StringComparer.Ordinal);

    public static Mesh Get(string key, Func<MeshBuilder, MeshBuilder> build) =>
        Meshes.GetOrAdd(key, k => build(new MeshBuilder()).Build(k));
}
