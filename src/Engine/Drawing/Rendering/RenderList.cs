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
    public void SortCommands(int first) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands)[first..].Sort();

    /// <summary>The commands of one pass.</summary>
    public ReadOnlySpan<DrawCommand> CommandsOf(in CameraPass pass) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands).Slice(pass.FirstCommand, pass.CommandCount);
}
