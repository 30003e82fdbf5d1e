namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// A growing array for the packer. Room asked for up front (<see cref="Reserve"/>) spares the copies a
/// list makes as it grows, and an array filled exactly is handed over whole instead of copied.
/// </summary>
internal sealed class GrowBuffer<T>
{
    private T[] _items = Array.Empty<T>();

    public int Count { get; private set; }

    /// <summary>Makes room for <paramref name="extra"/> more items.</summary>
    public void Reserve(int extra)
    {
        int needed = Count + extra;
        if (needed <= _items.Length) return;
        Array.Resize(ref _items, needed);
    }

    public void Add(T item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Math.Max(16, _items.Length * 2));
        _items[Count++] = item;
    }

    /// <summary>The items as an array of their own; the buffer is empty afterwards (and keeps its room unless it gave it away).</summary>
    public T[] Take()
    {
        T[] taken;
        if (Count == _items.Length)
        {
            taken = _items;
            _items = Array.Empty<T>();
        }
        else taken = _items.AsSpan(0, Count).ToArray();
        Count = 0;
        return taken;
    }
}
