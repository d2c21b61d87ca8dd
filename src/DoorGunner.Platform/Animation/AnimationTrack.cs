using System.Numerics;

namespace DoorGunner.Platform.Animation;

/// <summary>The keyframes of one transform in a clip, kept in time order.</summary>
public sealed class AnimationTrack
{
    private readonly List<AnimationKey> _keys = [];

    internal AnimationTrack(string path)
    {
        Path = path;
        PathId = AnimationPaths.IdOf(path);
    }

    /// <summary>Where the transform sits below the player's object ("" is the object itself).</summary>
    public string Path { get; }

    /// <summary>The path's number, the same for every track of that path.</summary>
    internal int PathId { get; }

    public IReadOnlyList<AnimationKey> Keys => _keys;

    /// <summary>Inserts a key in time order; a key at the same time is replaced.</summary>
    internal void Add(AnimationKey key)
    {
        int i = Search(key.Time);
        if (i >= 0)
        {
            _keys[i] = key;
        }
        else
        {
            _keys.Insert(~i, key);
        }
    }

    /// <summary>The pose at a clip time: positions straight between keys, rotations along the shortest arc; held past either end.</summary>
    public void Sample(float time, out Vector3 position, out Quaternion rotation)
    {
        int i = Search(time);
        if (i >= 0)
        {
            (position, rotation) = (_keys[i].LocalPosition, _keys[i].LocalRotation);
            return;
        }
        int next = ~i;
        if (next == 0)
        {
            (position, rotation) = (_keys[0].LocalPosition, _keys[0].LocalRotation);
            return;
        }
        if (next == _keys.Count)
        {
            AnimationKey last = _keys[^1];
            (position, rotation) = (last.LocalPosition, last.LocalRotation);
            return;
        }
        AnimationKey a = _keys[next - 1];
        AnimationKey b = _keys[next];
        float t = (time - a.Time) / (b.Time - a.Time);
        position = Vector3.Lerp(a.LocalPosition, b.LocalPosition, t);
        rotation = Quaternion.Normalize(Quaternion.Slerp(a.LocalRotation, b.LocalRotation, t));
    }

    private int Search(float time)
    {
        int lo = 0;
        int hi = _keys.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            float t = _keys[mid].Time;
            if (t == time)
            {
                return mid;
            }
            if (t < time)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return ~lo;
    }
}
