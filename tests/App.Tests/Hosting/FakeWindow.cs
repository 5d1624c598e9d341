using Engine.Desktop.Hosting;
using Engine.Mathematics;

namespace App.Tests.Hosting;

/// <summary>A scripted window: state per frame index (0 for the first frame), every call recorded.</summary>
internal sealed class FakeWindow : IDesktopWindow
{
    /// <summary>Frames ended so far; during a frame, its index from 0.</summary>
    public int Frame { get; private set; }

    public List<string> Calls { get; } = [];

    public Func<int, (int Width, int Height)> SizeAt { get; set; } = _ => (640, 480);

    public Func<int, bool> FocusedAt { get; set; } = _ => true;

    /// <summary>The window reports a close request once this many frames have ended.</summary>
    public int CloseAfter { get; set; } = int.MaxValue;

    public bool Disposed { get; private set; }

    public bool CloseRequested => Frame >= CloseAfter;

    public bool Focused => FocusedAt(Frame);

    public int FramebufferWidth => SizeAt(Frame).Width;

    public int FramebufferHeight => SizeAt(Frame).Height;

    public float FrameSeconds => 1f / 60f;

    public int FramesPerSecond => 60;

    public void SetTargetFrameRate(int framesPerSecond) => Calls.Add($"fps {framesPerSecond}");

    public void BeginFrame(Color32 clear) => Calls.Add($"begin {clear.R},{clear.G},{clear.B}");

    public void BeginSimulatedScreen(Color32 clear) => Calls.Add($"simulated {clear.R},{clear.G},{clear.B}");

    public void PresentSimulatedScreen(DesktopView view) => Calls.Add($"present {view.Scale:0.###}");

    public void DrawStatusLine(ReadOnlySpan<byte> text) =>
        Calls.Add("status " + System.Text.Encoding.UTF8.GetString(text[..^1]));

    public void SaveScreenshot(string path) => Calls.Add($"screenshot {path}");

    public void EndFrame()
    {
        Calls.Add("end");
        Frame++;
    }

    public void Dispose() => Disposed = true;
}
