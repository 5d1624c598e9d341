namespace Engine.Motion;

/// <summary>
/// Components a frame system walks every frame. Removal during a walk leaves a hole that the next
/// <see cref="Compact"/> closes, so walking by index stays valid; additions go to the end.
/// </summary>
internal sealed class ActiveList<T> where T : class
{
    private readonly List<T?> _items = [];
    private int _holes;

    public int Count => _items.Count;

    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        if (_items.Contains(item)) return;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        var i = _items.IndexOf(item);
        if (i < 0) return;
        _items[i] = null;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0) return;
        _items.RemoveAll(static x => x is null);
        _holes = 0;
    }
}
