using System.Buffers;

namespace DoorGunner.Platform.Core;

/// <summary>
/// A copy of a list to walk while the walk's hooks may change the list, in a rented array handed back at the end:
/// the engine walks components and children this way all the time, and makes no garbage doing it.
/// <code>using var copy = new RentedCopy&lt;Component&gt;(o.Components); foreach (Component c in copy.Items) { … }</code>
/// </summary>
internal readonly ref struct RentedCopy<T> where T : class
{
    private readonly T[] _array;
    private readonly int _count;

    public RentedCopy(IReadOnlyList<T> source)
    {
        _count = source.Count;
        _array = _count == 0 ? [] : ArrayPool<T>.Shared.Rent(_count);
        for (int i = 0; i < _count; i++)
        {
            _array[i] = source[i];
        }
    }

    public RentedCopy(ReadOnlySpan<T> source)
    {
        _count = source.Length;
        _array = _count == 0 ? [] : ArrayPool<T>.Shared.Rent(_count);
        source.CopyTo(_array);
    }

    public ReadOnlySpan<T> Items => _array.AsSpan(0, _count);

    public void Dispose()
    {
        if (_count > 0)
        {
            Array.Clear(_array, 0, _count);
            ArrayPool<T>.Shared.Return(_array);
        }
    }
}
