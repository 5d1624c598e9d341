using Engine.Drawing;
using Minigames.DotsConnection;

namespace App.PlayThrough;

/// <summary>
/// Draws a dots figure in one stroke with a finger: it finds a path that uses every connection once (from a dot
/// of odd degree when there is one), presses on its first dot and jumps the finger from dot to dot, a few frames
/// each, so that no other dot is crossed on the way.
/// </summary>
public sealed class DotsDrawer(VirtualFinger finger)
{
    public const int FramesPerDot = 6;

    private DotsManager? _figure;
    private List<Dot> _path = [];
    private int _next;
    private int _frames;

    public void Step(DotsManager figure, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(figure);
        if (figure != _figure || (!figure.IsDragging && _next > 0 && !finger.IsDown))
        {
            _figure = figure;
            _path = OneStroke(figure);
            _next = 0;
        }
        if (figure.IsFinished || _path.Count == 0)
        {
            finger.Release();
            return;
        }
        if (_frames-- > 0)
            return;
        _frames = FramesPerDot;
        if (_next >= _path.Count)
        {
            finger.Release();
            _next = 0;
            return;
        }
        var point = VirtualFinger.ScreenPoint(camera, _path[_next].Transform.Position);
        if (_next == 0)
            finger.Press(point);
        else
            finger.Move(point);
        _next++;
    }

    /// <summary>A path over every connection once (Hierholzer's walk), as the dots it visits.</summary>
    public static List<Dot> OneStroke(DotsManager figure)
    {
        ArgumentNullException.ThrowIfNull(figure);
        var edges = figure.Connections.Where(c => c.Point1 is not null && c.Point2 is not null).ToList();
        if (edges.Count == 0)
            return [];
        var degree = new Dictionary<Dot, int>();
        foreach (var edge in edges)
        {
            degree[edge.Point1!] = degree.GetValueOrDefault(edge.Point1!) + 1;
            degree[edge.Point2!] = degree.GetValueOrDefault(edge.Point2!) + 1;
        }
        var start = degree.FirstOrDefault(d => d.Value % 2 == 1).Key ?? edges[0].Point1!;
        var used = new bool[edges.Count];
        var stack = new Stack<Dot>();
        var path = new List<Dot>();
        stack.Push(start);
        while (stack.Count > 0)
        {
            var dot = stack.Peek();
            var index = edges.FindIndex(e => !used[edges.IndexOf(e)] && e.HasPoint(dot));
            if (index < 0)
            {
                path.Add(stack.Pop());
                continue;
            }
            used[index] = true;
            stack.Push(edges[index].GetAnother(dot)!);
        }
        path.Reverse();
        return path;
    }
}
