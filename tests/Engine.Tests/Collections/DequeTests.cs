/*
 * Pins down the contract of Deque through its public members: order at both ends, growth, refusal
 * when empty, release of removed items and detection of changes during enumeration. The tests
 * build their own deque and share no state. Capacity is asserted next to the contents, so a change
 * to the growth policy fails here even when the order stays right.
 */
using System.Runtime.CompilerServices;
using Engine.Collections;

namespace Engine.Tests.Collections;

public class DequeTests
{
    [Fact]
    public void Both_ends_add_and_remove_in_order()
    {
        var d = new Deque<int>();
        d.AddLast(2);
        d.AddFirst(1);
        d.AddLast(3);
        d.AddFirst(0);

        Assert.Equal([0, 1, 2, 3], d);
        Assert.Equal((0, 3, 4), (d.PeekFirst(), d.PeekLast(), d.Count));
        Assert.Equal(0, d.RemoveFirst());
        Assert.Equal(3, d.RemoveLast());
        Assert.Equal([1, 2], d);
    }

    [Fact]
    public void Wraps_around_the_buffer_and_grows_keeping_order()
    {
        var d = new Deque<int>(4);
        // Adding 0, 1, 2 and removing two leaves only 2; then 3, 4 and 1 bring the count to four,
        // exactly filling capacity 4 without growing.
        for (var i = 0; i < 3; i++)
            d.AddLast(i);
        d.RemoveFirst();
        d.RemoveFirst();
        d.AddLast(3);
        d.AddLast(4);
        d.AddFirst(1);            // head wraps to the end of the buffer

        Assert.Equal(4, d.Capacity);
        Assert.Equal([1, 2, 3, 4], d);
        Assert.Equal(3, d[2]);

        // The fifth item exceeds capacity 4, which doubles to 8, and order must survive the move
        // to the larger buffer.
        d.AddFirst(0);            // grows while wrapped
        d.AddLast(5);

        Assert.Equal(8, d.Capacity);
        Assert.Equal([0, 1, 2, 3, 4, 5], d);
        d[5] = 50;
        Assert.Equal(50, d.PeekLast());
    }

    [Fact]
    public void Steady_use_keeps_the_buffer()
    {
        var d = new Deque<int>(4);
        for (var i = 0; i < 1000; i++)
        {
            // The count goes 0, 2, 0 in a round, so 2000 additions pass through without ever
            // needing more than capacity 4.
            d.AddLast(i);
            d.AddLast(i);
            Assert.Equal(i, d.RemoveFirst());
            Assert.Equal(i, d.RemoveLast());
        }

        Assert.Equal((0, 4), (d.Count, d.Capacity));
    }

    [Fact]
    public void Empty_deque_refuses_removal_and_peeks_and_bad_indices()
    {
        var d = new Deque<string>();
        d.AddLast("a");
        d.Clear();

        Assert.Throws<InvalidOperationException>(() => d.RemoveFirst());
        Assert.Throws<InvalidOperationException>(() => d.RemoveLast());
        Assert.Throws<InvalidOperationException>(() => d.PeekFirst());
        Assert.Throws<InvalidOperationException>(() => d.PeekLast());
        Assert.Throws<ArgumentOutOfRangeException>(() => d[0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => d[-1] = "x");
    }

    [Fact]
    public void Removal_and_clear_release_references()
    {
        var d = new Deque<object>(4);
        // The objects are created in a helper so that no local of this method refers to them when
        // the collection runs.
        var (removed, cleared) = AddAndDrop(d);
        GC.Collect();

        Assert.False(removed.IsAlive);
        Assert.False(cleared.IsAlive);
    }

    [Fact]
    public void Changing_during_enumeration_throws()
    {
        var d = new Deque<int>();
        d.AddLast(1);
        d.AddLast(2);

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var item in d)
                d.AddLast(item);
        });
    }

    /// <summary>
    /// Without NoInlining the strong locals could end up in the caller's frame and keep both
    /// objects alive through GC.Collect.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Removed, WeakReference Cleared) AddAndDrop(Deque<object> d)
    {
        object first = new(), second = new();
        d.AddLast(first);
        d.AddLast(second);
        d.RemoveFirst();
        d.Clear();
        return (new WeakReference(first), new WeakReference(second));
    }
}
