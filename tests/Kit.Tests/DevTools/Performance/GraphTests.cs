/*
 * Checks the arithmetic of the performance graph without a GUI: scaling values onto bands,
 * sampling over time, and the corners produced for the line and its background. Line builds a
 * renderer that reads its clock from _now, so a test moves time by assigning that field before
 * calling AddValue. Geometry tests write points straight into the data array or read the corner
 * buffers back.
 */
using System.Numerics;
using NuvoKIDS.DevTools.Performance;

namespace Kit.Tests.DevTools.Performance;

public sealed class GraphTests
{
    private double _now;

    private static GraphVerticalSection Band(int value, int size = 30) => new() { value = value, size = size };

    /// <summary>
    /// The graph is as tall as its bands together, so three default bands give 90 units and none
    /// give 0. Bands are handed over highest value first, whatever order the caller used.
    /// </summary>
    private UILineRenderer Line(params GraphVerticalSection[] bands)
    {
        var line = new UILineRenderer { dataLength = 60 };
        line.Init(60, Vector2.Zero, new Vector2(295, bands.Sum(b => b.size)), () => _now);
        line.SetSections([.. bands.OrderByDescending(b => b.value)]);
        return line;
    }

    /// <summary>
    /// With bands ending at 15, 30 and 60, each 30 units tall, a value is interpolated inside its
    /// own band. For example, 20 lies a third of the way from 15 to 30, giving 30 + 10 = 40. Values
    /// above the top band stop at 90; zero, negatives and NaN give 0.
    /// </summary>
    [Theory]
    [InlineData(60f, 90f)]
    [InlineData(100f, 90f)]
    [InlineData(15f, 30f)]
    [InlineData(7.5f, 15f)]
    [InlineData(20f, 40f)]
    [InlineData(0f, 0f)]
    [InlineData(-3f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Values_map_onto_the_bands_piecewise(float value, float height) =>
        Assert.Equal(height, Line(Band(60), Band(30), Band(15)).RecalculateValue(value), 3);

    /// <summary>
    /// The value at 1.5 s is dropped because only half a second has passed since the last one. At
    /// 4.5 s three whole seconds have gone by, so the new value 30, at height 60, fills three
    /// slots.
    /// </summary>
    [Fact]
    public void One_value_is_taken_per_second_and_a_pause_fills_the_gap_with_the_next_value()
    {
        var line = Line(Band(60), Band(30), Band(15));
        _now = 1.0;
        line.AddValue(60);
        _now = 1.5;
        line.AddValue(15);
        Assert.Equal(90f, line.data[^1].Y);

        _now = 4.5;
        line.AddValue(30);

        Assert.Equal([0f, 90f, 60f, 60f, 60f], line.data[^5..].Select(p => p.Y));
    }

    [Fact]
    public void Without_bands_the_line_takes_no_values_and_draws_nothing()
    {
        var line = Line();
        _now = 10;
        line.AddValue(60);

        Assert.All(line.data, p => Assert.Equal(0f, p.Y));
        Assert.Equal(0, line.DrawQuads(new Vector2[600], 0, 100));
    }

    /// <summary>
    /// A segment 10 long and 4 wide must cover 40 square units at any angle. The vertical case has
    /// no horizontal extent, so a width applied only along Y would collapse to nothing.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(90f)]
    public void Each_segment_is_a_quad_of_the_line_width_around_it(float degrees)
    {
        var line = new UILineRenderer { dataLength = 2, lineWidth = 4 };
        line.Init(2, Vector2.Zero, new Vector2(10, 100), () => 0);
        line.SetSections([Band(60, 100)]);
        var radians = degrees * MathF.PI / 180f;
        line.data[0] = new Vector2(0, 0);
        line.data[1] = new Vector2(10 * MathF.Cos(radians), 10 * MathF.Sin(radians));

        var triangles = new Vector2[6];
        Assert.Equal(6, line.DrawQuads(triangles, 0, 0));

        Assert.Equal(10f * 4f, Area(triangles[0], triangles[1], triangles[2]) + Area(triangles[3], triangles[4], triangles[5]), 3);
    }

    /// <summary>
    /// Sixty seconds over three steps gives labels 20 s and 100 units apart. Bands stack upwards
    /// from the lowest value, to 10, then 30, then 60, with four corners each, so index 10 is the
    /// third corner of the top band.
    /// </summary>
    [Fact]
    public void The_time_legend_reads_back_from_sixty_seconds_and_the_bands_stack_from_the_lowest()
    {
        var background = new BackgroundRenderer { width = 300 };
        background.SetSections([Band(60, 30), Band(30, 20), Band(15, 10)]);
        background.SetSecondsToSave(60);
        var corners = new Vector2[12];

        background.BuildMesh(corners, new Engine.Mathematics.Color[3]);

        Assert.Equal(["-60s", "-40s", "-20s", "-0s"], background.horizontalSection);
        Assert.Equal([0f, 100f, 200f, 300f], background.timeLegendX);
        Assert.Equal(60f, background.height);
        Assert.Equal([new Vector2(0, 0), new Vector2(0, 10), new Vector2(300, 10), new Vector2(300, 0)], corners[..4]);
        Assert.Equal(new Vector2(300, 60), corners[10]);
    }

    /// <summary>
    /// Half the absolute cross product of two edges, so the winding order of the triangle does not
    /// affect the result.
    /// </summary>
    private static float Area(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
}
