using Engine.Mathematics;

namespace Engine.Core.Application;

/// <summary>The display as the app sees it, in pixels; the host keeps it current every frame.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    /// <summary>The part of the screen free of cut-outs and system bars, in pixels, origin bottom-left.</summary>
    public Rect SafeArea { get; private set; } = new(0, 0, 1280, 720);

    public float Dpi { get; set; } = 96f;

    /// <summary>Sets the size; the safe area is the whole screen unless given.</summary>
    public void Set(int width, int height, Rect? safeArea = null)
    {
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        SafeArea = safeArea ?? new Rect(0, 0, Width, Height);
    }
}
