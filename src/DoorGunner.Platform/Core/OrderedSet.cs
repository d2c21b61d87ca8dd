namespace DoorGunner.Platform.Core;

/// <summary>
/// Items kept in the order they joined, each at most once, for lists the engine walks every frame while objects come
/// and go by the thousand. Joining and leaving cost the same however many are in; a leaver leaves a hole that the
/// next read closes, in one pass for all the holes, so readers always see the items in order.
/// </summary>
internal sealed class OrderedSet<T> where T : class
{
    private readonly List<T?> _items = [];
    private readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _holes;

    /// <summary>The items in joining order, without holes.</summary>
    public IReadOnlyList<T> Items
    {
        get
        {
            if (_holes > 0)
            {
                Compact();
            }
            return _items!;
        }
    }

    public int Count => _index.Count;

    public bool Contains(T item) => _index.ContainsKey(item);

    public void Add(T item)
    {
        if (_index.TryAdd(item, _items.Count))
        {
            _items.Add(item);
        }
    }

    public bool Remove(T item)
    {
        if (!_index.Remove(item, out int at))
        {
            return false;
        }
        _items[at] = null;
        _holes++;
        return true;
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            T? item = _items[i];
            if (item is null)
            {
                continue;
            }
            if (kept != i)
            {
                _items[kept] = item;
                _index[item] = kept;
            }
            kept++;
        }
        _items.RemoveRange(kept, _items.Count - kept);
        _holes = 0;
    }
}
