using System.Collections.Concurrent;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>Model part meshes, made once per key and shared by every copy of every model.</summary>
public static class MeshCache
{
    private static readonly ConcurrentDictionary<string, Lazy<Mesh>> Meshes = new(StringComparer.Ordinal);

    /// <summary>The mesh cached under <paramref name="key"/>, made by <paramref name="make"/> the first time.</summary>
    public static Mesh Get(string key, Func<Mesh> make) => Meshes.GetOrAdd(key, _ => new Lazy<Mesh>(make)).Value;

    /// <summary>A mesh built by <paramref name="build"/> into a fresh builder and named after its key.</summary>
    public static Mesh Get(string key, Action<MeshBuilder> build) => Get(key, () =>
    {
        var b = new MeshBuilder();
        build(b);
        return b.Build(key);
    });

    public static int Count => Meshes.Count;
}
