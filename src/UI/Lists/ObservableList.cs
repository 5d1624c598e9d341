using System.Collections;

namespace Corvani.UI.Lists;

/// <summary>
/// A list that reports changes: the indexed set, <see cref="Add"/>, <see cref="Remove"/> (also when nothing was
/// removed), <see cref="RemoveAt"/> and <see cref="Clear"/> raise <see cref="Changed"/> after the operation;
/// <see cref="Insert"/> and every other operation raise nothing. It wraps a list rather than deriving from one,
/// so no call can reach the list past the events.
/// </summary>
public sealed class ObservableList<T> : IList<T>, IReadOnlyList<T>
{
    private readonly List<T> _items = [];

    public event Action? Changed;

    public int Count => _items.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => _items[index];
        set
        {
            _items[index] = value;
            Changed?.Invoke();
        }
    }

    public void Add(T item)
    {
        _items.Add(item);
        Changed?.Invoke();
    }

    public bool Remove(T item)
    {
        var removed = _items.Remove(item);
        Changed?.Invoke();
        return removed;
    }

    public void RemoveAt(int index)
    {
        _items.RemoveAt(index);
        Changed?.Invoke();
    }

    public void Clear()
    {
        _items.Clear();
        Changed?.Invoke();
    }

    public void Insert(int index, T item) => _items.Insert(index, item);

    public int IndexOf(T item) => _items.IndexOf(item);

    public bool Contains(T item) => _items.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    /// <summary>A struct enumerator, so a foreach over the list allocates nothing.</summary>
    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
