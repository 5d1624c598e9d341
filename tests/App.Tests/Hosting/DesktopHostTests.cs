/*
 * Checks the desktop frame loop against a scripted window, so no real display is opened. Each test
 * scripts the window by frame index, runs a host over a headless engine, and then reads what was
 * left behind: the window's ordered calls, what the probe component saw in its updates, and the
 * calls made to the stages. xUnit builds a new instance for each test case, so engine, window and
 * probe start fresh. Scripts and probe callbacks must be set before the loop runs.
 */
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Desktop.Hosting;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Testing;

namespace App.Tests.Hosting;

public sealed class DesktopHostTests : IDisposable
{
    private readonly HeadlessHost _engine = TestEngine.Create();
    private readonly FakeWindow _window = new();
    private readonly Probe _probe;

    public DesktopHostTests() => _probe = new SceneObject(_engine.Runtime, "probe").AddComponent<Probe>();

    public void Dispose() => _engine.Dispose();

    private Runtime Runtime => _engine.Runtime;

    /// <summary>
    /// Stages are added before the host opens, so that they get the open call. The host comes back
    /// already disposed, and the tests only read its final frame count and view.
    /// </summary>
    private DesktopHost Run(DesktopHostOptions options, params IDesktopFrameStage[] stages)
    {
        var host = new DesktopHost(Runtime, options, (_, _) => _window);
        foreach (var stage in stages)
            host.AddStage(stage);
        host.Open();
        host.Run();
        host.Dispose();
        return host;
    }

    [Fact]
    public void Runs_the_given_frames_and_saves_the_screenshot_once_at_the_end_of_the_last()
    {
        var host = Run(new DesktopHostOptions { Frames = 3, ScreenshotPath = "shot.png" });

        Assert.Equal(3, host.FramesRendered);
        Assert.Equal(3, Runtime.Time.FrameCount);
        // The screenshot falls between the status line and the end of the frame, so it is taken
        // while frame 3 is still being drawn.
        Assert.Equal(["status frame 3  60 fps", "screenshot shot.png", "end"], _window.Calls[^3..]);
        Assert.Single(_window.Calls, c => c.StartsWith("screenshot", StringComparison.Ordinal));
        Assert.True(_window.Disposed);
    }

    /// <summary>
    /// A close after 4 ended frames gives 4. A quit during the update of frame 2 still lets that
    /// frame finish, giving 2. A window that asks to close from the start gives 0. With a null quit
    /// frame the comparison below is false in every frame.
    /// </summary>
    [Theory]
    [InlineData(4, null, 4)]
    [InlineData(int.MaxValue, 2, 2)]
    [InlineData(0, null, 0)]
    public void Stops_when_the_window_closes_or_the_app_quits(int closeAfter, int? quitInFrame, int frames)
    {
        _window.CloseAfter = closeAfter;
        _probe.OnFrame = p =>
        {
            if (p.Runtime.Time.FrameCount == quitInFrame)
                p.Runtime.Application.Quit();
        };

        var host = Run(new DesktopHostOptions());

        Assert.Equal(frames, host.FramesRendered);
    }

    [Fact]
    public void Focus_changes_reach_components_once_each()
    {
        // Of frames 0 to 4, focus is lost at 1 and back at 3. That makes two notifications: the
        // focused start causes none, and neither does the unchanged frame 2.
        _window.FocusedAt = frame => frame is not (1 or 2);

        Run(new DesktopHostOptions { Frames = 5 });

        Assert.Equal([false, true], _probe.FocusChanges);
    }

    [Fact]
    public void Screen_follows_the_framebuffer_every_frame_even_at_zero_size()
    {
        (int, int)[] sizes = [(800, 600), (0, 0), (1024, 768)];
        // The array has an entry for each of the three frames, so asking for the size after the
        // last one has ended, at index 3, would throw.
        _window.SizeAt = frame => sizes[frame];

        var host = Run(new DesktopHostOptions { Frames = 3 });

        Assert.Equal(sizes, _probe.ScreenSizes);
        Assert.Equal(new Rect(0, 0, 1024, 768), Runtime.Screen.SafeArea);
        Assert.Equal(1f, host.View.Scale);
    }

    [Fact]
    public void Simulated_screen_keeps_its_size_and_safe_area_and_is_shown_scaled()
    {
        _window.SizeAt = _ => (1280, 720);
        var phone = SimulatedScreenSpec.PhoneWithTopCutout;

        var host = Run(new DesktopHostOptions { Frames = 1, SimulatedScreen = phone });

        Assert.Equal([(1080, 2340)], _probe.ScreenSizes);
        Assert.Equal(phone.SafeArea, Runtime.Screen.SafeArea);
        // The height is the tighter fit: 720 / 2340 is about 0.308, while 1280 / 1080 is about
        // 1.185.
        Assert.Equal(720f / 2340f, host.View.Scale, 5);
        // The window is cleared first, then the simulated screen with its own colour, and only
        // then is that screen presented, scaled, in the window.
        Assert.Equal(["begin 18,18,22", "simulated 43,76,94", "present 0.308"], _window.Calls[..3]);
    }

    [Fact]
    public void Stages_feed_before_the_step_draw_after_it_are_disposed_after_closing_and_a_throwing_stage_is_logged()
    {
        var stage = new RecordingStage(Runtime);
        var failing = new FailingStage();

        using (var host = new DesktopHost(Runtime, new DesktopHostOptions { Frames = 2 }, (_, _) => _window))
        {
            // The throwing stage goes first, so the other stage gets its draw calls only if the
            // host catches the exception and carries on. Two frames make two logged exceptions.
            host.AddStage(failing);
            host.AddStage(stage);
            host.Open();
            host.Run();
        }

        // The frame count rises during the engine step, which is why each "before" shows one less
        // than the "draw" of the same frame.
        Assert.Equal(["open", "before 0", "draw 1", "before 1", "draw 2", "close", "dispose"], stage.Calls);
        Assert.Equal(2, _engine.Log.Entries.Count(e => e.Kind == LogKind.Exception));
    }

    [Fact]
    public void A_new_target_frame_rate_reaches_the_window_before_the_next_frame()
    {
        _probe.OnFrame = p => p.Runtime.Time.TargetFrameRate = 30;

        Run(new DesktopHostOptions { Frames = 3 });

        // The probe sets 30 in every update, yet the window may be told only once, when the value
        // changes.
        Assert.Single(_window.Calls, "fps 30");
        // The call comes straight after the first "end", so the new rate is in force before the
        // second frame begins.
        Assert.Equal(_window.Calls.IndexOf("end") + 1, _window.Calls.IndexOf("fps 30"));
    }

    private sealed class Probe : Component
    {
        public List<bool> FocusChanges { get; } = [];

        public List<(int, int)> ScreenSizes { get; } = [];

        public Action<Probe>? OnFrame { get; set; }

        /// <summary>
        /// Runs once per engine step and notes the size before the callback, so the list holds one
        /// entry per frame as the game saw it.
        /// </summary>
        protected override void OnUpdate()
        {
            ScreenSizes.Add((Runtime.Screen.Width, Runtime.Screen.Height));
            OnFrame?.Invoke(this);
        }

        protected override void OnFocusChanged(bool focused) => FocusChanges.Add(focused);
    }

    private sealed class RecordingStage(Runtime runtime) : IDesktopFrameStage, IDisposable
    {
        public List<string> Calls { get; } = [];

        public void Open(Runtime r) => Calls.Add("open");

        public void BeforeStep(Runtime r, DesktopView view) => Calls.Add($"before {runtime.Time.FrameCount}");

        public void Draw(Runtime r, DesktopView view) => Calls.Add($"draw {runtime.Time.FrameCount}");

        public void Close(Runtime r) => Calls.Add("close");

        public void Dispose() => Calls.Add("dispose");
    }

    private sealed class FailingStage : IDesktopFrameStage
    {
        public void Draw(Runtime runtime, DesktopView view) => throw new InvalidOperationException("boom");
    }
}
