/*
 * Runs the performance monitor in a simulated host without the debug console and checks its
 * single-instance rule, its corner toggle and what it draws. Place adds the component and lets it
 * settle, after which tests feed presses and frame times through the host and read the texture or
 * the recorded GUI calls.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Mathematics;
using Engine.Testing.Gui;
using Kit.Tests.DevTools;
using NuvoKIDS.DevTools.Performance;

namespace Kit.Tests.DevTools.Performance;

public sealed class PerformanceMonitorTests : IDisposable
{
    private readonly ConsoleHost _c = new(placeConsole: false);

    public void Dispose() => _c.Dispose();

    /// <summary>
    /// The component is looked up again after two frames rather than kept from AddComponent,
    /// because the monitor moves to an object of its own and the one first added does not remain.
    /// </summary>
    private PerformanceMonitor Place()
    {
        new SceneObject(_c.Kit.Runtime, "Monitor").AddComponent<PerformanceMonitor>();
        _c.Frames(2);
        return SceneObject.FindAllOfType<PerformanceMonitor>().Single();
    }

    [Fact]
    public void The_first_monitor_moves_onto_its_own_kept_object_and_a_second_one_removes_itself()
    {
        var first = Place();
        Assert.Equal(PerformanceMonitor.CANVAS_NAME, first.SceneObject.Name);

        new SceneObject(_c.Kit.Runtime, "Later").AddComponent<PerformanceMonitor>();
        _c.Frames(2);

        Assert.Same(first, SceneObject.FindAllOfType<PerformanceMonitor>().Single());
    }

    [Fact]
    public void A_press_in_the_top_left_corner_flips_the_strip()
    {
        var monitor = Place();
        var screen = _c.Kit.Runtime.Screen;
        // Y grows upwards here, so 97% of the height is near the top edge. The last press keeps
        // that height but moves to mid-screen, showing that the horizontal position matters too.
        var corner = new Vector2(screen.Width * 0.05f, screen.Height * 0.97f);

        _c.Press(corner);
        Assert.False(monitor.maskShown);
        _c.Press(corner);
        Assert.True(monitor.maskShown);
        _c.Press(new Vector2(screen.Width * 0.5f, screen.Height * 0.97f));
        Assert.True(monitor.maskShown);
    }

    [Fact]
    public void Each_frame_draws_one_column_and_the_rate_is_shown_once_a_second()
    {
        var monitor = Place();
        // Read before the frame, because this is the column the coming frame fills. A 50 ms frame
        // draws green to just below mid-height, and a few pixels higher the background still
        // shows.
        var column = monitor.msCount;
        _c.Frame(0.05f);

        var texture = monitor.currentTexture!;
        Assert.Equal(new Color32(0, 255, 0, 255), texture.GetPixel(column, texture.Height / 2 - 1));
        Assert.Equal(monitor.backgroundColor, texture.GetPixel(column, texture.Height / 2 + 2));

        // Runs past one full second so that the rate label has been produced at least once.
        _c.Seconds(1.2f);
        Assert.Contains(_c.Gui.Calls(), c => c.Kind == GuiCallKind.Label && c.Text.EndsWith(" fps", StringComparison.Ordinal));
        Assert.Equal(2, _c.Gui.Images.Count);
    }

    /// <summary>
    /// Only five calls are expected from two labels: the one with a null style draws nothing. The
    /// last check requires the style to be created once and reused, not rebuilt on every access.
    /// </summary>
    [Fact]
    public void An_outlined_label_draws_the_outline_four_times_then_the_text()
    {
        var gui = new RecordingImmediateGui();

        GUIUtils.OutlinedLabel(gui, new Vector2(10, 10), "hello", GUIStyles.label_bold_24, Color.Black);
        GUIUtils.OutlinedLabel(gui, new Vector2(10, 10), "none", null, Color.Black);

        Assert.Equal([Color.Black, Color.Black, Color.Black, Color.Black, Color.White], gui.Calls().Select(c => c.Color));
        Assert.Same(GUIStyles.label_bold_24, GUIStyles.label_bold_24);
    }
}
