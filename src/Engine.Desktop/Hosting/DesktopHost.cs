using System.Text.Unicode;
using Engine.Core;
using Engine.Mathematics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Engine.Desktop.Hosting;

/// <summary>
/// Runs an engine in a Raylib window: one engine step per rendered frame, capped at the engine's target frame
/// rate. Each frame: close and quit requests end the loop; a focus change goes to the engine; the engine's screen
/// follows the framebuffer (or stays the simulated screen); stages feed input; the engine steps; the screen
/// is cleared, the stages draw, the frame/FPS line is drawn on top; the screenshot is taken on the last frame.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private const int OverlayFontSize = 20;

    private readonly Runtime _runtime;
    private readonly DesktopHostOptions _options;
    private readonly List<IDesktopFrameStage> _stages = [];
    private readonly byte[] _overlayText = new byte[64];
    private DesktopWindow? _window;
    private SimulatedScreen? _simulated;
    private bool _focused = true;
    private int _targetFrameRate;

    public DesktopHost(Runtime runtime, DesktopHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        _runtime = runtime;
        _options = options;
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
        _window = DesktopWindow.Open(_options.Title, _options.WindowWidth, _options.WindowHeight, _targetFrameRate);
        if (_options.SimulatedScreen is { } spec)
            _simulated = new SimulatedScreen(spec.Width, spec.Height);
        UpdateScreen();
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

    public void Dispose()
    {
        if (_window is null)
            return;
        foreach (var stage in _stages)
            Guard(stage, static (s, r) => s.Close(r));
        _simulated?.Dispose();
        _simulated = null;
        _window.Dispose();
        _window = null;
    }

    private void RunFrame(DesktopWindow window, bool last)
    {
        var focused = window.Focused;
        if (focused != _focused)
        {
            _focused = focused;
            _runtime.SetFocus(focused);
        }

        if (_runtime.Time.TargetFrameRate != _targetFrameRate)
        {
            _targetFrameRate = _runtime.Time.TargetFrameRate;
            window.SetTargetFrameRate(_targetFrameRate);
        }

        UpdateScreen();
        for (var i = 0; i < _stages.Count; i++)
            BeforeStep(_stages[i]);
        _runtime.Step(window.FrameSeconds);
        FramesRendered++;

        window.BeginFrame(ToRaylib(_simulated is null ? _options.ClearColor : _options.BorderColor));
        if (_simulated is not null)
        {
            _simulated.Begin(ToRaylib(_options.ClearColor));
            DrawStages();
            _simulated.End();
            _simulated.Present(View);
        }
        else
        {
            DrawStages();
        }
        DrawOverlay(window);
        if (last && _options.ScreenshotPath is { } path)
            window.SaveScreenshot(path);
        window.EndFrame();
    }

    private void UpdateScreen()
    {
        var window = _window!;
        int width = window.FramebufferWidth, height = window.FramebufferHeight;
        if (_options.SimulatedScreen is { } spec)
        {
            if (_runtime.Screen.Width != spec.Width || _runtime.Screen.Height != spec.Height || _runtime.Screen.SafeArea != spec.SafeArea)
                _runtime.Screen.Set(spec.Width, spec.Height, spec.SafeArea);
            View = DesktopView.Fit(spec.Width, spec.Height, width, height);
        }
        else
        {
            if (_runtime.Screen.Width != width || _runtime.Screen.Height != height)
                _runtime.Screen.Set(width, height);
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

    private void BeforeStep(IDesktopFrameStage stage)
    {
        try
        {
            stage.BeforeStep(_runtime, View);
        }
        catch (Exception e)
        {
            _runtime.Log.Exception(e);
        }
    }

    /// <summary>"frame N · F fps" in the window's top-left corner, formatted without allocating.</summary>
    private unsafe void DrawOverlay(DesktopWindow window)
    {
        var buffer = _overlayText.AsSpan(0, _overlayText.Length - 1);
        if (!Utf8.TryWrite(buffer, $"frame {_runtime.Time.FrameCount}  {window.FramesPerSecond} fps", out var written))
            written = 0;
        _overlayText[written] = 0;
        fixed (byte* text = _overlayText)
        {
            Raylib.DrawText((sbyte*)text, 11, 11, OverlayFontSize, Color.Black);
            Raylib.DrawText((sbyte*)text, 10, 10, OverlayFontSize, Color.RayWhite);
        }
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

    private static Color ToRaylib(Color32 c) => new(c.R, c.G, c.B, c.A);
}
