using Engine.Drawing;

namespace Engine.Tests.Drawing;

public sealed class DevGuiTests : IDisposable
{
    private readonly DrawingFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Headless_frames_never_call_the_windows()
    {
        var gui = DevGui.Of(_f.Host.Runtime);
        var calls = 0;
        gui.Add(() => calls++);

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
        void Second() => drawn.Add("second");
        gui.Add(() => throw new InvalidOperationException("broken"));
        gui.Add(() =>
        {
            drawn.Add("first");
            gui.Remove(Second);
        });
        gui.Add(Second);

        gui.DrawWindows(errors.Add);
        gui.DrawWindows(errors.Add);

        Assert.Equal(["first", "second", "first"], drawn);
        Assert.Equal(2, errors.Count);
    }

    [Fact]
    public void Hidden_windows_are_not_drawn()
    {
        var gui = DevGui.Of(_f.Host.Runtime);
        var calls = 0;
        gui.Add(() => calls++);
        gui.Visible = false;

        gui.DrawWindows(_ => { });

        Assert.Equal(0, calls);
    }
}
