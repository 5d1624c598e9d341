/*
 * Tests the performance pop-up's fixed-width text, its memory graph, its dragging and expanding,
 * and the choice of where memory figures come from. PopUp instantiates the template and swaps in
 * FixedMemory, whose numbers the tests set, so the text does not depend on the machine. The last
 * test leaves the pop-up out and asks ToolsMemoryFigures directly.
 */
using Engine.Core;
using Kit.Tests.DevTools;
using NuvoKIDS.DevTools.Performance;

namespace Kit.Tests.DevTools.Performance;

public sealed class PerformancePopUpTests : IDisposable
{
    private readonly ConsoleHost _c = new();
    private readonly FixedMemory _memory = new();

    public void Dispose() => _c.Dispose();

    /// <summary>
    /// The memory source is replaced before the first frame, so the pop-up never draws with the
    /// real figures.
    /// </summary>
    private PerformancePopUp PopUp()
    {
        var popUp = _c.Kit.Runtime.Resources.Instantiate(PerformancePopUp.TEMPLATE)!.GetComponent<PerformancePopUp>()!;
        popUp.memory = _memory;
        _c.Frame();
        return popUp;
    }

    /// <summary>
    /// Three places are filled from the right: below 100 the first is blank, but the tens digit
    /// stays, so 9 reads " 09". Larger rates keep their last three digits, 1234 becoming 234, and a
    /// zero frame time gives 00 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1 / 120f, "FPS: 120")]
    [InlineData(1 / 9f, "FPS:  09")]
    [InlineData(1 / 60f, "FPS:  60")]
    [InlineData(1 / 5f, "FPS:  05")]
    [InlineData(1 / 1234f, "FPS: 234")]
    [InlineData(0f, "FPS:  00")]
    public void The_frame_rate_is_written_into_its_three_places(float delta, string line)
    {
        var popUp = PopUp();
        _c.Frame(delta);

        Assert.Equal(line, new string(popUp.frameData));
    }

    /// <summary>
    /// The percentage is cut, not rounded: 1234 / 3700 is 33.351%, shown as 33.3. A figure of -1
    /// means unknown and leaves its field blank, and a total of -1 or 0 gives zero percent rather
    /// than a division.
    /// </summary>
    [Theory]
    [InlineData(1234, 3700, "Memory:  1234 MB /  3700 MB (33.3 %)", 33.351f)]
    [InlineData(512, 2048, "Memory:   512 MB /  2048 MB (25.0 %)", 25f)]
    [InlineData(0, 2048, "Memory:     0 MB /  2048 MB ( 0.0 %)", 0f)]
    [InlineData(-1, -1, "Memory:       MB /       MB ( 0.0 %)", 0f)]
    [InlineData(512, 0, "Memory:   512 MB /     0 MB ( 0.0 %)", 0f)]
    public void Memory_figures_fill_their_fields_and_unknown_ones_stay_blank_at_zero_percent(int used, int total, string line, float graphValue)
    {
        _memory.Used = used;
        _memory.Total = total;
        var popUp = PopUp();
        _c.Frame();

        Assert.Equal(line, new string(popUp.memoryData));
        Assert.Equal(graphValue, popUp.percent * 100, 1);
        // The newest graph point must lie within the graph's height, also when the figures are
        // unknown.
        Assert.InRange(popUp.memoryIndicator.graph!.lineRenderer.data[^1].Y, 0, popUp.memoryIndicator.graph.lineRenderer.maxCorner.Y);
    }

    [Fact]
    public void Dragging_keeps_the_grab_point_under_the_pointer_and_expanding_grows_the_panel_by_both_graphs()
    {
        var popUp = PopUp();
        // The pointer grabs the panel's far corner, so after the drag that same corner, position
        // plus size, must sit exactly at the new pointer position.
        var corner = popUp.panel_position + popUp.panel_size;

        _c.Gui.PointerPosition = corner;
        _c.Gui.Drag("grip", Engine.Drawing.Gui.GuiDrag.Began);
        _c.Frame();
        _c.Gui.PointerPosition = new(400, 300);
        _c.Gui.Drag("grip", Engine.Drawing.Gui.GuiDrag.Dragging);
        _c.Frame();

        Assert.Equal(new System.Numerics.Vector2(400, 300), popUp.panel_position + popUp.panel_size);

        // Measured before the click, since the expanded height is checked as this height plus both
        // graphs.
        var collapsed = popUp.panel_size.Y;
        _c.Gui.Click(NuvoDragableUI.EXPAND_TEXT);
        _c.Frame();
        Assert.Equal(NuvoDragableUI.COLLAPSE_TEXT, popUp.expandCollapseButtonText);
        Assert.Equal(collapsed + popUp.frameIndicator.graph!.size.Y + popUp.memoryIndicator.graph!.size.Y, popUp.panel_size.Y);
        _c.Frame();
        Assert.Contains("-60s", _c.Gui.AllText());
        Assert.Contains("-0s", _c.Gui.AllText());
    }

    /// <summary>
    /// An expected value of -2 is a marker for the device's own memory, which is known only at run
    /// time. Both -1 and 0 from the bridge count as having no total; used memory comes from the
    /// bridge in each row.
    /// </summary>
    [Theory]
    [InlineData(3000, 3000)]
    [InlineData(-1, -2)]
    [InlineData(0, -2)]
    public void The_tools_bridge_gives_the_figures_and_a_bridge_without_a_total_keeps_the_device_memory(int bridgeTotal, int expected)
    {
        var library = new Kit.Testing.Tools.ScriptedToolsLibrary(_c.Kit.Runtime) { TotalMemory = bridgeTotal, UsedMemory = 321 };
        NuvoKIDS.Tools.NuvoTools.nuvoTools = new NuvoKIDS.Tools.NuvoToolsDesktop(library);
        var device = (int)(_c.Kit.Runtime.Application.SystemMemoryBytes / (1024 * 1024));

        Assert.Equal(expected == -2 ? device : expected, ToolsMemoryFigures.Instance.TotalMegabytes(_c.Kit.Runtime));
        Assert.Equal(321, ToolsMemoryFigures.Instance.UsedMegabytes(_c.Kit.Runtime));
    }

    private sealed class FixedMemory : IMemoryFigures
    {
        public int Used { get; set; } = 100;

        public int Total { get; set; } = 1000;

        public int TotalMegabytes(Runtime runtime) => Total;

        public int UsedMegabytes(Runtime runtime) => Used;
    }
}
