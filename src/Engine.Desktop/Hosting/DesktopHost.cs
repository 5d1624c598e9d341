using System.Text.Unicode;
using Engine.Core;

namespace Engine.Desktop.Hosting;

/// <summary>
/// Runs an engine in a window: one engine step per rendered frame, capped at the engine's target frame rate.
/// Each frame: a close or quit request ends the loop; a focus change goes to the engine; the engine's screen
/// follows the framebuffer (or stays the simulated screen); the stages feed input; the engine steps; the
/// screen is cleared, the stages draw, the frame/FPS line is drawn on top; on the last of
/// <see cref="DesktopHostOptions.Frames"/> frames the screenshot is saved.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly Runtime _runtime;
    private readonly DesktopHostOptions _options;
    private readonly Func<DesktopHostOptions, int, IDesktopWindow> _openWindow;
    private readonly List<IDesktopFrameStage> _stages = [];
    private readonly byte[] _statusLine = new byte[64];
    private IDesktopWindow? _window;
    private bool _focused = true;
    private int _targetFrameRate;

    /// <summary>
    /// A host whose window is opened by <paramref name="openWindow"/> (given the options and the frame-rate
    /// cap); by default a Raylib <see cref="DesktopWindow"/>.
    /// </summary>
    public DesktopHost(Runtime runtime, DesktopHostOptions options, Func<DesktopHostOptions, int, IDesktopWindow>? openWindow = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        _runtime = runtime;
        _options = options;
        _openWindow = openWindow ?? OpenRaylibWindow;
    }

    /// <summary>Frames rendered so far.</summary>
    public int FramesRendered { get; private set; }

    /// <summary>Where the engine's screen sits in the window this frame.</summary>
    public DesktopView View { get; private set; }

    /// <summary>Adds a stage; stages run in the order added. Add before <see cref="Open"/>.</summary>
    public void AddStage(IDesktopFrameStage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        if (_window is not null)
            throw new InvalidOperationException($"{nameof(AddStage)} before {nameof(Open)}.");
        _stages.Add(stage);
    }

    /// <summary>
    /// Opens the window, sets the engine's screen and opens the stages.
    /// Throws <see cref="DisplayUnavailableException"/> when there is no display.
    /// </summary>
    public void Open()
    {
        if (_window is not null)
            throw new InvalidOperationException($"{nameof(Open)} runs once.");
        _targetFrameRate = _runtime.Time.TargetFrameRate;
        _window = _openWindow(_options, _targetFrameRate);
        UpdateScreen(_window);
        foreach (var stage in _stages)
            Guard(stage, static (s, r) => s.Open(r));
    }

    /// <summary>Runs frames until the window closes, the app quits, or <see cref="DesktopHostOptions.Frames"/> are done.</summary>
    public void Run()
    {
        var window = _window ?? throw new InvalidOperationException($"{nameof(Open)} before {nameof(Run)}.");
        while (!window.CloseRequested && !_runtime.Application.QuitRequested)
        {
            var last = _options.Frames is { } frames && FramesRendered + 1 >= frames;
            RunFrame(window, last);
            if (last)
                break;
        }
    }

    /// <summary>Closes the stages, then the window; stages that own resources are disposed as well.</summary>
    public void Dispose()
    {
        if (_window is null)
            return;
        foreach (var stage in _stages)
            Guard(stage, static (s, r) => s.Close(r));
        foreach (var stage in _stages)
        {
            if (stage is IDisposable disposable)
                Guard(stage, (_, _) => disposable.Dispose());
        }
        _window.Dispose();
        _window = null;
    }

    private void RunFrame(IDesktopWindow window, bool last)
    {
        if (window.Focused != _focused)
        {
            _focused = !_focused;
            _runtime.SetFocus(_focused);
        }
        if (_runtime.Time.TargetFrameRate != _targetFrameRate)
        {
            _targetFrameRate = _runtime.Time.TargetFrameRate;
            window.SetTargetFrameRate(_targetFrameRate);
        }

        UpdateScreen(window);
        for (var i = 0; i < _stages.Count; i++)
        {
            try
            {
                _stages[i].BeforeStep(_runtime, View);
            }
            catch (Exception e)
            {
                _runtime.Log.Exception(e);
            }
        }
        _runtime.Step(window.FrameSeconds);
        FramesRendered++;

        if (_options.SimulatedScreen is null)
        {
            window.BeginFrame(_options.ClearColor);
            DrawStages();
        }
        else
        {
            window.BeginFrame(_options.BorderColor);
            window.BeginSimulatedScreen(_options.ClearColor);
            DrawStages();
            window.PresentSimulatedScreen(View);
        }
        window.DrawStatusLine(FormatStatusLine(window.FramesPerSecond));
        if (last && _options.ScreenshotPath is { } path)
            window.SaveScreenshot(path);
        window.EndFrame();
    }

    private void UpdateScreen(IDesktopWindow window)
    {
        int width = window.FramebufferWidth, height = window.FramebufferHeight;
        var screen = _runtime.Screen;
        if (_options.SimulatedScreen is { } spec)
        {
            if (screen.Width != spec.Width || screen.Height != spec.Height || screen.SafeArea != spec.SafeArea)
                screen.Set(spec.Width, spec.Height, spec.SafeArea);
            View = DesktopView.Fit(spec.Width, spec.Height, width, height);
        }
        else
        {
            if (screen.Width != width || screen.Height != height)
                screen.Set(width, height);
            View = DesktopView.Direct(width, height);
        }
    }

    private void DrawStages()
    {
        for (var i = 0; i < _stages.Count; i++)
        {
            try
            {
                _stages[i].Draw(_runtime, View);
            }
            catch (Exception e)
            {
                _runtime.Log.Exception(e);
            }
        }
    }

    /// <summary>"frame N  F fps", zero-terminated, formatted into a reused buffer.</summary>
    private ReadOnlySpan<byte> FormatStatusLine(int framesPerSecond)
    {
        var buffer = _statusLine.AsSpan(0, _statusLine.Length - 1);
        if (!Utf8.TryWrite(buffer, $"frame {_runtime.Time.FrameCount}  {framesPerSecond} fps", out var written))
            written = 0;
        _statusLine[written] = 0;
        return _statusLine.AsSpan(0, written + 1);
    }

    private void Guard(IDesktopFrameStage stage, Action<IDesktopFrameStage, Runtime> call)
    {
        try
        {
            call(stage, _runtime);
        }
        catch (Exception e)
        {
            _runtime.Log.Exception(e);
        }
    }

    private static DesktopWindow OpenRaylibWindow(DesktopHostOptions options, int targetFrameRate) =>
        DesktopWindow.Open(options.Title, options.WindowWidth, options.WindowHeight, targetFrameRate, options.SimulatedScreen);
}
