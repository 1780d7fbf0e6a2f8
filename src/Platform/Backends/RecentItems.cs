using System.Collections;

namespace Platform.Backends;

/// <summary>The last few items added, oldest first; older ones drop out, so a long run keeps a fixed amount.</summary>
public sealed class RecentItems<T> : IReadOnlyList<T>
{
    private readonly T[] _items;
    private int _start;

    public RecentItems(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _items = new T[capacity];
    }

    /// <summary>Items held now, at most the capacity it was made with.</summary>
    public int Count { get; private set; }

    /// <summary>Every item ever added, those that have dropped out included.</summary>
    public long TotalAdded { get; private set; }

    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return _items[(_start + index) % _items.Length];
        }
    }

    public void Add(T item)
    {
        TotalAdded++;
        if (Count < _items.Length)
        {
            _items[(_start + Count++) % _items.Length] = item;
            return;
        }
        _items[_start] = item;
        _start = (_start + 1) % _items.Length;
    }

    /// <summary>The items added after <see cref="TotalAdded"/> read <paramref name="mark"/>, as far as they are still held.</summary>
    public IEnumerable<T> Since(long mark)
    {
        long firstHeld = TotalAdded - Count;
        for (long n = Math.Max(mark, firstHeld); n < TotalAdded; n++) yield return this[(int)(n - firstHeld)];
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
