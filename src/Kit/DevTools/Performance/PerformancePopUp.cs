using System.Numerics;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.DevTools.Performance;

/// <summary>
/// The performance pop-up: a draggable developer window with the frame rate and the memory use, each a line
/// rewritten in place every frame from a fixed character buffer and a colour swatch; expanded, each also
/// shows its graph of the last 60 seconds. Figures that are unknown (memory below 0, a total of 0) show as
/// blanks and count as 0 %.
/// </summary>
public sealed class PerformancePopUp : NuvoDragableUI, IDevGuiWindow
{
    public const string TEMPLATE = "DebugConsole/PerformancePopUp";
    public const string TITLE = "Performance";
    public const string FRAME_TEMPLATE = "FPS: ___";
    public const string MEMORY_TEMPLATE = "Memory: _____ MB / _____ MB (__._ %)";

    public readonly Indicator frameIndicator = new();
    public readonly Indicator memoryIndicator = new();
    public char[] frameData = FRAME_TEMPLATE.ToCharArray();
    public char[] memoryData = MEMORY_TEMPLATE.ToCharArray();

    /// <summary>Megabytes of the device, and the frame rate and memory share of this frame.</summary>
    public int totalMemory;
    public int fps;
    public float percent;

    /// <summary>Where the memory figures come from (megabytes; -1 when unknown).</summary>
    public IMemoryFigures memory = ToolsMemoryFigures.Instance;

    /// <summary>
    /// How often the used memory is read: reading the process's working set costs about 30 µs and 2.5 KB on
    /// Linux, too much for every frame; the graph takes one value a second anyway.
    /// </summary>
    public float memory_sample_seconds = 0.5f;

    private double _nextMemorySample = double.NegativeInfinity;
    private int _usedMemory = -1;

    /// <summary>The decimal digit of <paramref name="value"/> at <paramref name="place"/> (1, 10, 100 …); a blank for 0 unless <paramref name="showZero"/>.</summary>
    public static char GetPlace(int value, int place, bool showZero)
    {
        var digit = (value % (10 * place) - value % place) / place;
        return digit == 0 && !showZero ? ' ' : (char)('0' + digit);
    }

    [OnEngineLoad]
    public static void RegisterTemplate(Engine.Core.Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Resources.RegisterTemplate(TEMPLATE, root => root.AddComponent<PerformancePopUp>());
    }

    /// <summary>Frame rate: the integer part of 1 ÷ this frame's unscaled time (0 for a frame of no time), three digits.</summary>
    public void UpdateFPS()
    {
        fps = FrameRate.Of(Runtime.Time.UnscaledDeltaTime);
        var value = fps % 1000;
        frameData[5] = GetPlace(value, 100, false);
        frameData[6] = GetPlace(value, 10, true);
        frameData[7] = GetPlace(value, 1, true);
    }

    public void UpdateMaxMemory()
    {
        totalMemory = memory.TotalMegabytes(Runtime);
        WriteField(memoryData, 19, totalMemory);
    }

    public void UpdateCurrentMemory()
    {
        var now = Runtime.Time.UnscaledTime;
        if (now >= _nextMemorySample)
        {
            _usedMemory = memory.UsedMegabytes(Runtime);
            _nextMemorySample = now + memory_sample_seconds;
        }
        var used = _usedMemory;
        WriteField(memoryData, 8, used);
        percent = totalMemory > 0 && used > 0 ? Math.Clamp(used / (float)totalMemory, 0f, 1f) : 0f;
        var p = (int)(percent * 1000);
        memoryData[29] = GetPlace(p % 1000, 100, false);
        memoryData[30] = GetPlace(p % 1000, 10, true);
        memoryData[32] = GetPlace(p % 1000, 1, true);
    }

    public override void OnExpand()
    {
        frameIndicator.Expand();
        memoryIndicator.Expand();
    }

    public override void OnCollapse()
    {
        frameIndicator.Collapse();
        memoryIndicator.Collapse();
    }

    public void Draw(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (gui.BeginWindow(TITLE, panel_position, panel_size, GuiWindowFlags.Pinned | GuiWindowFlags.NoTitle))
        {
            switch (gui.DragArea("grip", new Vector2(panel_size.X - 24, 10)))
            {
                case GuiDrag.Began:
                    OnBeginDrag(gui.PointerPosition);
                    break;
                case GuiDrag.Dragging:
                    OnDrag(gui.PointerPosition);
                    break;
            }
            frameIndicator.Draw(gui);
            memoryIndicator.Draw(gui);
            if (gui.Button(expandCollapseButtonText, 1))
                ExpandCollapse();
        }
        gui.EndWindow();
    }

    protected override float ChildrenHeight() => frameIndicator.size.Y + memoryIndicator.size.Y;

    protected override void OnCreate()
    {
        var clock = () => Runtime.Time.UnscaledTime;
        frameIndicator.graph = new Graph
        {
            sections =
            [
                Band(60, 30, new Color(0.2f, 0.55f, 0.3f, 0.6f), new Color(0.3f, 0.85f, 0.4f)),
                Band(30, 30, new Color(0.6f, 0.5f, 0.15f, 0.6f), new Color(1f, 0.8f, 0.2f)),
                Band(15, 30, new Color(0.6f, 0.2f, 0.2f, 0.6f), new Color(1f, 0.35f, 0.35f)),
            ],
        };
        memoryIndicator.graph = new Graph
        {
            useMaxValueForIndicator = true,
            sections =
            [
                Band(100, 30, new Color(0.6f, 0.2f, 0.2f, 0.6f), new Color(1f, 0.35f, 0.35f)),
                Band(75, 30, new Color(0.6f, 0.5f, 0.15f, 0.6f), new Color(1f, 0.8f, 0.2f)),
                Band(50, 30, new Color(0.2f, 0.55f, 0.3f, 0.6f), new Color(0.3f, 0.85f, 0.4f)),
            ],
        };
        frameIndicator.graph.lineRenderer.color = Color.White;
        memoryIndicator.graph.lineRenderer.color = Color.White;
        frameIndicator.graph.Init(clock);
        memoryIndicator.graph.Init(clock);
        Resize();
    }

    protected override void OnStart()
    {
        frameData = FRAME_TEMPLATE.ToCharArray();
        memoryData = MEMORY_TEMPLATE.ToCharArray();
        UpdateMaxMemory();
    }

    protected override void OnEnable() => DevGui.Of(Runtime).Add(this);

    protected override void OnDisable() => DevGui.Of(Runtime).Remove(this);

    protected override void OnUpdate()
    {
        UpdateFPS();
        UpdateCurrentMemory();
        frameIndicator.SetValue(frameData, fps);
        memoryIndicator.SetValue(memoryData, percent * 100);
    }

    /// <summary>Writes a figure right-aligned into five places: leading zeros blank, the units always shown; blank when unknown (below 0).</summary>
    private static void WriteField(char[] buffer, int start, int value)
    {
        if (value < 0)
        {
            buffer.AsSpan(start, 5).Fill(' ');
            return;
        }
        var v = value % 100000;
        var leading = true;
        for (int i = 0, place = 10000; i < 5; i++, place /= 10)
        {
            var digit = GetPlace(v, place, true);
            leading &= digit == '0' && place > 1;
            buffer[start + i] = leading ? ' ' : digit;
        }
    }

    private static GraphVerticalSection Band(int value, int size, Color color, Color indicator) =>
        new() { value = value, size = size, color = color, indicatorColor = indicator };
}
