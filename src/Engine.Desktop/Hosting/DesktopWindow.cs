using Engine.Mathematics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Engine.Desktop.Hosting;

/// <summary>The Raylib window: opening and closing, focus and size, frames, the simulated screen, screenshots.</summary>
public sealed class DesktopWindow : IDesktopWindow
{
    /// <summary>The cap used when the engine asks for none (a target of 0 or less).</summary>
    public const int DefaultFrameRate = 60;

    private const int StatusFontSize = 20;

    private SimulatedScreen? _simulated;
    private bool _open;

    private DesktopWindow(SimulatedScreen? simulated)
    {
        _simulated = simulated;
        _open = true;
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool Focused => Raylib.IsWindowFocused();

    public int FramebufferWidth => Raylib.GetRenderWidth();

    public int FramebufferHeight => Raylib.GetRenderHeight();

    public float FrameSeconds => Raylib.GetFrameTime();

    public int FramesPerSecond => Raylib.GetFPS();

    /// <summary>
    /// Opens a resizable window capped at <paramref name="targetFps"/>, with an off-screen surface of
    /// <paramref name="simulated"/>'s size when given. Throws <see cref="DisplayUnavailableException"/> when
    /// there is no display.
    /// </summary>
    public static DesktopWindow Open(string title, int width, int height, int targetFps, SimulatedScreenSpec? simulated = null)
    {
        // The check's connection stays open until the window library has connected too (see DisplayCheck.Connect):
        // this Raylib build does not survive a display that drops its connection while it starts.
        using (var display = DisplayCheck.Connect(out var problem))
        {
            if (display is null)
                throw new DisplayUnavailableException(problem!);

            // Raylib's own warnings go to standard output; the user's one-line message goes to standard error.
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(width, height, title);
        }
        // InitWindow can also come back without a window; closing that one would crash, so it is reported instead.
        if (!Raylib.IsWindowReady())
            throw new DisplayUnavailableException("could not open a window on the display; run with --headless or under xvfb-run");

        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(160, 120);
        Raylib.SetTargetFPS(Cap(targetFps));
        return new DesktopWindow(simulated is null ? null : new SimulatedScreen(simulated.Width, simulated.Height));
    }

    /// <summary>Caps the frame rate at <paramref name="framesPerSecond"/>, or at <see cref="DefaultFrameRate"/> when it is not positive.</summary>
    public void SetTargetFrameRate(int framesPerSecond) => Raylib.SetTargetFPS(Cap(framesPerSecond));

    public void BeginFrame(Color32 clear)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRaylib(clear));
    }

    public void BeginSimulatedScreen(Color32 clear) => Simulated.Begin(ToRaylib(clear));

    public void PresentSimulatedScreen(DesktopView view)
    {
        Simulated.End();
        Simulated.Present(view);
    }

    public unsafe void DrawStatusLine(ReadOnlySpan<byte> text)
    {
        if (text.IndexOf((byte)0) < 0)
            throw new ArgumentException("The text must end with a zero byte.", nameof(text));
        fixed (byte* bytes = text)
        {
            Raylib.DrawText((sbyte*)bytes, 11, 11, StatusFontSize, Color.Black);
            Raylib.DrawText((sbyte*)bytes, 10, 10, StatusFontSize, Color.RayWhite);
        }
    }

    /// <summary>Shows the frame, waits for the frame-rate cap and polls the window's events.</summary>
    public void EndFrame() => Raylib.EndDrawing();

    public unsafe void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            var fileType = ".png\0"u8;
            byte* data;
            fixed (byte* type = fileType)
                data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null || size <= 0)
                throw new IOException($"could not encode the screenshot for {path}");
            try
            {
                File.WriteAllBytes(path, new ReadOnlySpan<byte>(data, size));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"could not write the screenshot: {e.Message}", e);
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        _simulated?.Dispose();
        _simulated = null;
        Raylib.CloseWindow();
    }

    private SimulatedScreen Simulated =>
        _simulated ?? throw new InvalidOperationException("The window was opened without a simulated screen.");

    private static int Cap(int framesPerSecond) => framesPerSecond > 0 ? framesPerSecond : DefaultFrameRate;

    private static Color ToRaylib(Color32 c) => new(c.R, c.G, c.B, c.A);
}
