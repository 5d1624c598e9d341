using Raylib_cs;

namespace Engine.Desktop.Hosting;

/// <summary>The Raylib window: opening and closing, focus and size, frame begin/end, screenshots.</summary>
public sealed class DesktopWindow : IDisposable
{
    private bool _open;

    private DesktopWindow() => _open = true;

    /// <summary>True once the user asked to close the window (close button or Alt+F4).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool Focused => Raylib.IsWindowFocused();

    /// <summary>Framebuffer width in pixels; 0 while minimised on some systems.</summary>
    public int FramebufferWidth => Raylib.GetRenderWidth();

    public int FramebufferHeight => Raylib.GetRenderHeight();

    /// <summary>Seconds the last frame took, as measured by the window's frame pacing.</summary>
    public float FrameSeconds => Raylib.GetFrameTime();

    public int FramesPerSecond => Raylib.GetFPS();

    /// <summary>
    /// Opens a resizable window capped at <paramref name="targetFps"/>.
    /// Throws <see cref="DisplayUnavailableException"/> when there is no display.
    /// </summary>
    public static DesktopWindow Open(string title, int width, int height, int targetFps)
    {
        var problem = DisplayCheck.FindProblem();
        if (problem is not null)
            throw new DisplayUnavailableException(problem);

        // A failed start prints its own lines; the exception's message is the one line the user sees.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        // Not ready means the platform layer failed and nothing is open: closing it now would crash.
        if (!Raylib.IsWindowReady())
            throw new DisplayUnavailableException("could not open a window on the display; run with --headless or under xvfb-run");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(160, 120);
        Raylib.SetTargetFPS(Cap(targetFps));
        return new DesktopWindow();
    }

    /// <summary>The cap used when the engine asks for none (a target of 0 or less).</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>Caps the frame rate at <paramref name="framesPerSecond"/>, or at <see cref="DefaultFrameRate"/> when it is not positive.</summary>
    public void SetTargetFrameRate(int framesPerSecond) => Raylib.SetTargetFPS(Cap(framesPerSecond));

    public void BeginFrame(Color clear)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(clear);
    }

    /// <summary>Shows the frame, waits for the frame-rate cap and polls the window's events.</summary>
    public void EndFrame() => Raylib.EndDrawing();

    /// <summary>
    /// Saves what has been drawn so far this frame as a PNG file at exactly <paramref name="path"/>.
    /// Call between <see cref="BeginFrame"/> and <see cref="EndFrame"/>, after the last draw.
    /// </summary>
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

    private static int Cap(int framesPerSecond) => framesPerSecond > 0 ? framesPerSecond : DefaultFrameRate;

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        Raylib.CloseWindow();
    }
}
