using System.Numerics;

namespace Content.Activities.DotsConnection;

/// <summary>
/// A figure of the dots minigame: its dots (world units from the figure's centre) and the connections between
/// them as pairs of dot indexes, every one to be traced once in a single stroke.
/// </summary>
public sealed record DotsFigure(string Name, Vector2[] Dots, (int A, int B)[] Connections)
{
    /// <summary>
    /// The dots of one stroke that traces every connection exactly once (a walk over the figure's edges), or
    /// none when the figure cannot be drawn in one stroke.
    /// </summary>
    public int[]? Stroke()
    {
        var degree = new int[Dots.Length];
        foreach (var (a, b) in Connections)
        {
            degree[a]++;
            degree[b]++;
        }
        var odd = Enumerable.Range(0, Dots.Length).Where(i => degree[i] % 2 == 1).ToArray();
        if (Connections.Length == 0 || odd.Length is not (0 or 2))
            return null;

        // Hierholzer's walk from an odd dot (or any dot of the figure when every dot is even).
        var used = new bool[Connections.Length];
        var stack = new Stack<int>();
        var walk = new List<int>();
        stack.Push(odd.Length == 2 ? odd[0] : Connections[0].A);
        while (stack.Count > 0)
        {
            var at = stack.Peek();
            var next = UnusedConnectionOf(at, used);
            if (next < 0)
            {
                walk.Add(stack.Pop());
                continue;
            }
            used[next] = true;
            stack.Push(Connections[next].A == at ? Connections[next].B : Connections[next].A);
        }
        walk.Reverse();
        return walk.Count == Connections.Length + 1 ? [.. walk] : null;
    }

    private int UnusedConnectionOf(int dot, bool[] used)
    {
        for (var i = 0; i < Connections.Length; i++)
        {
            if (!used[i] && (Connections[i].A == dot || Connections[i].B == dot))
                return i;
        }
        return -1;
    }
}
