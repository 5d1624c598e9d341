namespace Corvani.UI.Input;

/// <summary>
/// The controls one raycast hit, in the order they were added, without repeats. The input step reuses its sets
/// from step to step, so a set is valid until the next step; read it, do not keep it.
/// </summary>
public sealed class ControlSet
{
    internal static readonly ControlSet EmptySet = new();

    private readonly List<IControl> _items = new(8);

    public int Count => _items.Count;

    public IControl this[int index] => _items[index];

    public bool Contains(IControl? control)
    {
        if (control is null)
            return false;
        for (var i = 0; i < _items.Count; i++)
        {
            if (ReferenceEquals(_items[i], control))
                return true;
        }
        return false;
    }

    public List<IControl>.Enumerator GetEnumerator() => _items.GetEnumerator();

    internal void Add(IControl control)
    {
        if (!Contains(control))
            _items.Add(control);
    }

    internal void Clear() => _items.Clear();
}
