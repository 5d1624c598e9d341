using Engine.Collections;

namespace Platform.Desktop.Common;

/// <summary>The newest records of a stand-in, at most <see cref="Capacity"/>, oldest first; safe from any thread.</summary>
public sealed class RecentRecords<T>
{
    private readonly Deque<T> _items;

    public RecentRecords(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        Capacity = capacity;
        _items = new Deque<T>(capacity);
    }

    public int Capacity { get; }

    public void Add(T item)
    {
        lock (_items)
        {
            if (_items.Count == Capacity)
                _items.RemoveFirst();
            _items.AddLast(item);
        }
    }

    /// <summary>A copy of the records, oldest first.</summary>
    public T[] ToArray()
    {
        lock (_items)
        {
            var copy = new T[_items.Count];
            for (var i = 0; i < copy.Length; i++)
                copy[i] = _items[i];
            return copy;
        }
    }
}
