using System.Globalization;
using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Gui;
using Engine.Mathematics;
using Engine.Media.Input;

namespace NuvoKIDS.DevTools.Performance;

/// <summary>
/// The stand-alone frame-time monitor: a strip of one column per frame (the frame time as a green bar over a
/// translucent black background) drawn into two scrolling textures, and the frame rate once per second in the
/// top-left corner. A press in the top-left corner shows or hides the strip. The first monitor moves onto its
/// own object, kept across scene loads; later ones remove themselves.
/// </summary>
public sealed class PerformanceMonitor : Component, IDevGuiWindow
{
    public const string CANVAS_NAME = "PerformanceMonitorCanvas";
    public const string TITLE = "Frame Time";

    public float maxDeltaTime = 0.1f;
    public float fpsUpdateRate = 1f;
    public int maxMsCount = 300;
    public int msCount;
    public float fps;
    public float deltaTime;
    public int frameCount;

    public Texture2D? texture1;
    public Texture2D? texture2;
    public Texture2D? currentTexture;
    public Color32 backgroundColor = new(0, 0, 0, 51);

    /// <summary>The overlay object the monitor lives on.</summary>
    public SceneObject? canvas;

    /// <summary>The two images' x positions in the strip.</summary>
    public float image1X;
    public float image2X = 300f;

    /// <summary>The strip (the "Mask") is shown.</summary>
    public bool maskShown = true;
    public bool created;

    private static readonly Color32 Bar = new(0, 255, 0, 255);
    private static readonly Color Label = new(0f, 0f, 0.5f, 1f);
    private readonly char[] _fpsText = new char[16];
    private int _fpsLength;

    protected override void OnStart()
    {
        if (created)
            return;
        if (SceneObject.FindAllOfType<PerformanceMonitor>().Count > 1)
        {
            Destroy();
            return;
        }
        var canvasObject = new SceneObject(Runtime, CANVAS_NAME);
        canvasObject.KeepAcrossLoads();
        var monitor = canvasObject.AddComponent<PerformanceMonitor>();
        monitor.canvas = canvasObject;
        monitor.created = true;
        monitor.BuildImages();
        Destroy();
    }

    /// <summary>Two textures of <see cref="maxMsCount"/> × 2·<see cref="maxMsCount"/> pixels, point-filtered and filled with the background.</summary>
    public void BuildImages()
    {
        texture1 = Strip();
        texture2 = Strip();
        currentTexture = texture2;
        image1X = 0;
        image2X = maxMsCount;
        DevGui.Of(Runtime).Add(this);
    }

    protected override void OnEnable()
    {
        if (created)
            DevGui.Of(Runtime).Add(this);
    }

    protected override void OnDisable() => DevGui.Of(Runtime).Remove(this);

    protected override void OnUpdate()
    {
        if (!created)
            return;
        CalculateFps();
        LogUpdate();
        CornerToggle();
        image1X = Move(image1X);
        image2X = Move(image2X);
    }

    public void CalculateFps()
    {
        frameCount++;
        deltaTime += TimeUtils.capped_unscaled_delta_time;
        var period = 1f / fpsUpdateRate;
        if (deltaTime <= period)
            return;
        fps = frameCount / deltaTime;
        deltaTime -= period;
        frameCount = 0;
        fps.TryFormat(_fpsText, out _fpsLength, "0.0", CultureInfo.InvariantCulture);
        " fps".CopyTo(_fpsText.AsSpan(_fpsLength));
        _fpsLength += 4;
    }

    /// <summary>Column <see cref="msCount"/>: background, then green from the bottom up to the frame time's share of <see cref="maxDeltaTime"/>.</summary>
    public void LogUpdate()
    {
        if (currentTexture is not { } texture)
            return;
        var height = texture.Height;
        var bar = (int)(Runtime.Time.UnscaledDeltaTime * height / maxDeltaTime);
        for (var y = 0; y < height; y++)
            texture.SetPixel(msCount, y, y <= bar ? Bar : backgroundColor);
        texture.Apply();
        msCount++;
        if (msCount < maxMsCount)
            return;
        msCount = 0;
        currentTexture = currentTexture == texture1 ? texture2 : texture1;
    }

    public void Draw(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        var screen = Runtime.Screen;
        var scale = MathF.Max(1f, screen.Height * 2 / 30) / gui.TextHeight();
        gui.Label(Vector2.Zero, _fpsText.AsSpan(0, _fpsLength), Label, scale);
        if (!maskShown || texture1 is null || texture2 is null)
            return;
        var stripHeight = 2 * maxMsCount * 0.15f;
        var position = new Vector2((int)(screen.Width * 0.025f), (int)(screen.Height * 0.025f + 40));
        if (gui.BeginWindow(TITLE, position, new Vector2(maxMsCount, stripHeight), GuiWindowFlags.Pinned | GuiWindowFlags.NoTitle | GuiWindowFlags.NoBackground))
        {
            // The strip is a clipped window onto the two images side by side, the older one first.
            var (first, second) = image1X <= image2X ? (texture1, texture2) : (texture2, texture1);
            var offset = MathF.Min(image1X, image2X);
            var firstWidth = maxMsCount + offset;
            if (firstWidth > 0)
            {
                gui.Image(first, new Vector2(firstWidth, stripHeight), new Vector2(-offset / maxMsCount, 1), new Vector2(1, 0));
                gui.SameLine();
            }
            gui.Image(second, new Vector2(maxMsCount - firstWidth, stripHeight), Vector2.Zero with { Y = 1 }, new Vector2((maxMsCount - firstWidth) / maxMsCount, 0));
        }
        gui.EndWindow();
    }

    /// <summary>A press whose position (origin bottom-left) is within 12 % of the width and above 93.5 % of the height flips the strip.</summary>
    private void CornerToggle()
    {
        var input = InputSystem.Of(Runtime);
        if (global::NuvoKIDS.Utils.Debug.Console.ActionButton.PressPosition(input) is not { } press)
            return;
        var screen = Runtime.Screen;
        if (press.X <= screen.Width * 0.12f && press.Y >= screen.Height * 0.935f)
            maskShown = !maskShown;
    }

    private float Move(float x)
    {
        x -= 1;
        return x <= -maxMsCount ? maxMsCount : x;
    }

    private Texture2D Strip()
    {
        var texture = new Texture2D(maxMsCount, 2 * maxMsCount, "PerformanceMonitor") { Filter = TextureFilter.Point };
        texture.Fill(backgroundColor);
        texture.Apply();
        return texture;
    }
}
