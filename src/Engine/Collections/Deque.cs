/*
 * Keeps the items in one array used as a ring: _head is the slot of the first item, and the other
 * items follow it, wrapping from the last slot to slot 0. Physical turns a position into a slot
 * without a range check, so the indexer and the peek and remove methods test the position or the
 * count first. Both add methods call EnsureRoom before they pick a slot, because growing moves the
 * items and resets _head. Changes raise _version, which an enumerator compares with the value it
 * copied at its start.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Engine.Collections;

/// <summary>
/// A double-ended queue on a growable ring buffer. Adding and removing at either end is O(1) and allocates only
/// when the buffer grows; the enumerator is a struct and fails if the deque changes while it runs.
/// </summary>
public sealed class Deque<T> : IReadOnlyList<T>
{
    private const int MinimumCapacity = 4;

    private T[] _items;
    private int _head;
    private int _count;
    private int _version;

    public Deque()
    {
        _items = [];
    }

    public Deque(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        _items = capacity == 0 ? [] : new T[capacity];
    }

    public int Count => _count;

    public int Capacity => _items.Length;

    /// <summary>The item at a position counted from the first one.</summary>
    public T this[int index]
    {
        get
        {
            CheckIndex(index);
            return _items[Physical(index)];
        }
        set
        {
            CheckIndex(index);
            _items[Physical(index)] = value;
            // Replacing an item counts as a change too, so assigning through the indexer inside a
            // foreach makes its next step throw.
            _version++;
        }
    }

    public void AddFirst(T item)
    {
        EnsureRoom();
        // Steps back one slot, wrapping at 0: the first add to an empty deque grows it to 4 slots
        // and lands in slot 3.
        _head = _head == 0 ? _items.Length - 1 : _head - 1;
        _items[_head] = item;
        _count++;
        _version++;
    }

    public void AddLast(T item)
    {
        EnsureRoom();
        _items[Physical(_count)] = item;
        _count++;
        _version++;
    }

    public T RemoveFirst()
    {
        ThrowIfEmpty();
        // Read before the slot is cleared; clearing is needed only when T holds references, which
        // the array would otherwise keep alive.
        var item = _items[_head];
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            _items[_head] = default!;
        _head = _head + 1 == _items.Length ? 0 : _head + 1;
        _count--;
        _version++;
        return item;
    }

    public T RemoveLast()
    {
        ThrowIfEmpty();
        var last = Physical(_count - 1);
        var item = _items[last];
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            _items[last] = default!;
        _count--;
        _version++;
        return item;
    }

    public T PeekFirst()
    {
        ThrowIfEmpty();
        return _items[_head];
    }

    public T PeekLast()
    {
        ThrowIfEmpty();
        return _items[Physical(_count - 1)];
    }

    /// <summary>Removes every item; the buffer is kept for reuse.</summary>
    public void Clear()
    {
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>() && _count > 0)
        {
            // The items may lie in two runs, one from _head to the array's end and the rest from
            // slot 0.
            var firstPart = Math.Min(_count, _items.Length - _head);
            Array.Clear(_items, _head, firstPart);
            Array.Clear(_items, 0, _count - firstPart);
        }

        _head = 0;
        _count = 0;
        _version++;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int Physical(int index)
    {
        // One subtraction is enough while index is at most the length: with 4 slots and _head 3,
        // position 2 gives 5, so slot 1.
        var i = _head + index;
        return i >= _items.Length ? i - _items.Length : i;
    }

    private void EnsureRoom()
    {
        if (_count < _items.Length)
            return;

        // Doubling an empty array would leave it at 0, hence the minimum.
        var grown = new T[Math.Max(MinimumCapacity, _items.Length * 2)];
        var firstPart = Math.Min(_count, _items.Length - _head);
        // Unrolls the ring so the first item lands in slot 0: with 4 full slots and _head 3, slot
        // 3 is copied first, then slots 0 to 2.
        Array.Copy(_items, _head, grown, 0, firstPart);
        Array.Copy(_items, 0, grown, firstPart, _count - firstPart);
        _items = grown;
        _head = 0;
    }

    private void CheckIndex(int index)
    {
        // A negative index becomes a huge unsigned number, so one comparison rejects both ends.
        if ((uint)index >= (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The deque holds {_count} items.");
    }

    private void ThrowIfEmpty()
    {
        if (_count == 0)
            throw new InvalidOperationException("The deque is empty.");
    }

    /// <summary>Walks the items from first to last.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly Deque<T> _deque;
        private readonly int _version;
        private int _index;

        internal Enumerator(Deque<T> deque)
        {
            _deque = deque;
            _version = deque._version;
            _index = -1;
        }

        public readonly T Current => _deque._items[_deque.Physical(_index)];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_version != _deque._version)
                throw new InvalidOperationException("The deque changed while it was being enumerated.");
            if (_index + 1 >= _deque._count)
            {
                // Parks the index past the last item, so further calls keep returning false.
                _index = _deque._count;
                return false;
            }

            _index++;
            return true;
        }

        /// <summary>
        /// The copied version stays, so a reset does not revive an enumerator after a change.
        /// </summary>
        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
