/*
 * Checks how DevGui passes registered windows to an immediate-mode GUI: headless frames skip them,
 * while a direct DrawWindows call draws them in the order they were added. The tests hand
 * DrawWindows a recording GUI, so no backend is needed, and observe drawing through the delegate
 * given to the small Window adapter.
 */
using Engine.Drawing;
using Engine.Drawing.Gui;
using Engine.Testing.Gui;

namespace Engine.Tests.Drawing;

public sealed class DevGuiTests : IDisposable
{
    private readonly DrawingFixture _f = new();
    private readonly RecordingImmediateGui _recording = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Headless_frames_never_call_the_windows()
    {
        var gui = DevGui.Of(_f.Host.Runtime);
        var calls = 0;
        gui.Add(new Window(_ => calls++));

        _f.Host.RunFrames(3);

        Assert.Equal(0, calls);
        Assert.False(gui.HasBackend);
        Assert.Same(gui, DevGui.Of(_f.Host.Runtime));
    }

    [Fact]
    public void A_throwing_window_is_reported_and_the_others_still_draw_even_when_windows_change()
    {
        var gui = DevGui.Of(_f.Host.Runtime);
        var drawn = new List<string>();
        var errors = new List<Exception>();
        var second = new Window(_ => drawn.Add("second"));
        gui.Add(new Window(_ => throw new InvalidOperationException("broken")));
        gui.Add(new Window(_ =>
        {
            drawn.Add("first");
            gui.Remove(second);
        }));
        gui.Add(second);

        // First pass: the broken window reports an error, "first" draws and removes "second", yet
        // "second" still draws because removal does not disturb a pass under way. Second pass:
        // another error, then "first" alone.
        gui.DrawWindows(_recording, errors.Add);
        gui.DrawWindows(_recording, errors.Add);

        Assert.Equal(["first", "second", "first"], drawn);
        Assert.Equal(2, errors.Count);
    }

    [Fact]
    public void Hidden_windows_are_not_drawn()
    {
        var gui = DevGui.Of(_f.Host.Runtime);
        var calls = 0;
        gui.Add(new Window(_ => calls++));
        gui.Visible = false;

        gui.DrawWindows(_recording, _ => { });

        Assert.Equal(0, calls);
    }

    private sealed class Window(Action<IImmediateGui> draw) : IDevGuiWindow
    {
        public void Draw(IImmediateGui gui) => draw(gui);
    }
}
