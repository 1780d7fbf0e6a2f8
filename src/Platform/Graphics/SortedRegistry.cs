namespace Platform.Graphics;

/// <summary>
/// Drawables kept in drawing order (sorting order, then creation order) as they come and go, so a frame
/// walks them without sorting. Insert and remove are a binary search and a shift.
/// </summary>
internal sealed class SortedRegistry<T> where T : class, ISortedDrawable
{
    private readonly List<T> _items = [];

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item) => _items.Insert(~Search(item.SortingOrder, item.Sequence), item);

    /// <summary>Takes an item out; change its sorting order only while it is out.</summary>
    public void Remove(T item)
    {
        int index = Search(item.SortingOrder, item.Sequence);
        if (index >= 0 && ReferenceEquals(_items[index], item)) _items.RemoveAt(index);
    }

    private int Search(int sortingOrder, long sequence)
    {
        int low = 0, high = _items.Count - 1;
        while (low <= high)
        {
            int mid = (low + high) >>> 1;
            var item = _items[mid];
            int order = item.SortingOrder != sortingOrder ? item.SortingOrder.CompareTo(sortingOrder) : item.Sequence.CompareTo(sequence);
            if (order == 0) return mid;
            if (order < 0) low = mid + 1;
            else high = mid - 1;
        }
        return ~low;
    }
}
