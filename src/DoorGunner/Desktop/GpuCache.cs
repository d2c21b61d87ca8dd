namespace DoorGunner.Desktop;

/// <summary>
/// GPU copies of game resources: made the first time one is drawn, refreshed when its version moves on, and
/// unloaded once it has not been drawn for a while. Subclasses say how a copy is made, refreshed and unloaded.
/// </summary>
internal abstract class GpuCache<TKey, TSource, TGpu> : IDisposable where TKey : notnull
{
    private sealed class Entry
    {
        public required TGpu Gpu;
        public int Version;
        public int LastUsedFrame;
    }

    private readonly Dictionary<TKey, Entry> _entries;
    private readonly List<TKey> _stale = [];

    protected GpuCache(IEqualityComparer<TKey>? comparer = null) => _entries = new Dictionary<TKey, Entry>(comparer);

    public int Count => _entries.Count;

    public TGpu Get(TSource source, int frame)
    {
        if (_entries.TryGetValue(KeyOf(source), out Entry? e))
        {
            if (e.Version != VersionOf(source))
            {
                e.Gpu = Refresh(e.Gpu, source);
                e.Version = VersionOf(source);
            }
            e.LastUsedFrame = frame;
            return e.Gpu;
        }
        e = new Entry { Gpu = Upload(source), Version = VersionOf(source), LastUsedFrame = frame };
        _entries.Add(KeyOf(source), e);
        return e.Gpu;
    }

    /// <summary>Unloads copies not drawn in the last <paramref name="idleFrames"/> frames.</summary>
    public void Sweep(int frame, int idleFrames)
    {
        foreach ((TKey key, Entry e) in _entries)
        {
            if (frame - e.LastUsedFrame > idleFrames)
            {
                _stale.Add(key);
            }
        }
        foreach (TKey key in _stale)
        {
            Unload(_entries[key].Gpu);
            _entries.Remove(key);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (Entry e in _entries.Values)
        {
            Unload(e.Gpu);
        }
        _entries.Clear();
    }

    protected abstract TKey KeyOf(TSource source);

    protected abstract int VersionOf(TSource source);

    protected abstract TGpu Upload(TSource source);

    /// <summary>Brings a copy up to date with its changed source; returns the copy to keep.</summary>
    protected abstract TGpu Refresh(TGpu gpu, TSource source);

    protected abstract void Unload(TGpu gpu);
}
