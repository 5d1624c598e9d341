/*
 * Runs one IList operation per row on a fresh list of 1, 2, 3, then checks the content and how
 * often Changed fired.
 */
using Corvani.UI.Lists;

namespace UI.Tests.Lists;

public sealed class ObservableListTests
{
    /// <summary>
    /// The last number is the expected count of Changed calls: removing an absent value still
    /// raises one, Insert raises none.
    /// </summary>
    public static TheoryData<string, Action<IList<int>>, int[], int> Operations => new()
    {
        { "add", l => l.Add(9), [1, 2, 3, 9], 1 },
        { "set", l => l[0] = 7, [7, 2, 3], 1 },
        { "remove", l => l.Remove(2), [1, 3], 1 },
        { "remove absent", l => l.Remove(5), [1, 2, 3], 1 },
        { "remove at", l => l.RemoveAt(0), [2, 3], 1 },
        { "clear", l => l.Clear(), [], 1 },
        { "insert", l => l.Insert(1, 8), [1, 8, 2, 3], 0 },
    };

    /// <summary>Operations go through the interface, as callers holding a plain list reference would.</summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Changes_are_reported_after_the_operation(string name, Action<IList<int>> operation, int[] expected, int changes)
    {
        var list = new ObservableList<int> { 1, 2, 3 };
        var seen = new List<int[]>();
        // Subscribed after the initializer so its three adds don't count; copying the list inside
        // the handler shows that the content was already updated.
        list.Changed += () => seen.Add([.. list]);

        operation(list);

        Assert.True(expected.SequenceEqual(list), name);
        Assert.Equal(changes, seen.Count);
        Assert.All(seen, s => Assert.Equal(expected, s));
    }
}
