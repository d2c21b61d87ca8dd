using System.Collections.Concurrent;

namespace DoorGunner.Platform.Animation;

/// <summary>A small number for each transform path clips animate, so a pose is mixed by index instead of by hashing paths every frame.</summary>
internal static class AnimationPaths
{
    private static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.Ordinal);

    public static int IdOf(string path) => Ids.GetOrAdd(path, static _ => Interlocked.Increment(ref s_next) - 1);

    private static int s_next;
}
