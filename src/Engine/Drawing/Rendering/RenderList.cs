using System.Runtime.InteropServices;
using Engine.Drawing.Immediate;

namespace Engine.Drawing.Rendering;

/// <summary>
/// What one frame draws, in order: camera passes by depth, each with its commands sorted back to front,
/// then the immediate-mode overlay in pixels. The desktop renderer draws it; the headless host keeps it
/// for tests. Its buffers are reused frame after frame.
/// </summary>
public sealed class RenderList
{
    private readonly List<CameraPass> _passes = [];
    private readonly List<DrawCommand> _commands = [];
    private OrderEntry[] _order = [];
    private DrawCommand[] _moved = [];

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    /// <summary>Seconds since start-up at the time the list was made (drives scrolling materials).</summary>
    public float Time { get; set; }

    public GeometryBuffer Geometry { get; } = new();

    public IReadOnlyList<CameraPass> Passes => _passes;

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>Immediate-mode drawing of this frame, over every camera.</summary>
    public ImmediateCanvas Overlay { get; } = new();

    public void Clear()
    {
        _passes.Clear();
        _commands.Clear();
        Geometry.Clear();
    }

    public void AddPass(CameraPass pass) => _passes.Add(pass);

    public void AddCommand(DrawCommand command) => _commands.Add(command);

    /// <summary>Sorts the commands from <paramref name="first"/> on into draw order (see <see cref="DrawOrder"/>).</summary>
    public void SortCommands(int first)
    {
        var commands = CollectionsMarshal.AsSpan(_commands)[first..];
        if (InOrder(commands))
        {
            return;
        }

        // Sort small (key, sequence, place) entries rather than whole commands, then move each command once.
        var count = commands.Length;
        if (_order.Length < count)
        {
            _order = new OrderEntry[count * 2];
            _moved = new DrawCommand[count * 2];
        }

        var order = _order.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            order[i] = new OrderEntry(commands[i].SortKey, commands[i].Sequence, i);
        }

        order.Sort();
        var moved = _moved.AsSpan(0, count);
        commands.CopyTo(moved);
        for (var i = 0; i < count; i++)
        {
            commands[i] = moved[order[i].Place];
        }

        // The copies would keep renderers and textures alive.
        moved.Clear();
    }

    /// <summary>The commands of one pass.</summary>
    public ReadOnlySpan<DrawCommand> CommandsOf(in CameraPass pass) =>
        CollectionsMarshal.AsSpan(_commands).Slice(pass.FirstCommand, pass.CommandCount);

    // Most frames gather commands already in order (same layer, order and distance): one pass tells.
    private static bool InOrder(ReadOnlySpan<DrawCommand> commands)
    {
        for (var i = 1; i < commands.Length; i++)
        {
            ref readonly var before = ref commands[i - 1];
            ref readonly var after = ref commands[i];
            if (before.SortKey > after.SortKey || (before.SortKey == after.SortKey && before.Sequence > after.Sequence))
            {
                return false;
            }
        }

        return true;
    }

    private readonly record struct OrderEntry(ulong Key, int Sequence, int Place) : IComparable<OrderEntry>
    {
        public int CompareTo(OrderEntry other)
        {
            var byKey = Key.CompareTo(other.Key);
            return byKey != 0 ? byKey : Sequence.CompareTo(other.Sequence);
        }
    }
}
