using System.Numerics;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.DevTools.Performance;

/// <summary>
/// The graph of one indicator row: the last <see cref="secondsToSave"/> seconds as a line over coloured value
/// bands, with a value legend and a time legend in the <see cref="bottomPadding"/> under the bands.
/// </summary>
public sealed class Graph
{
    public List<GraphVerticalSection> sections = [];
    public readonly BackgroundRenderer backgroundRenderer = new();
    public readonly UILineRenderer lineRenderer = new();
    public float secondsToSave = 60f;
    public float bottomPadding = 30f;

    /// <summary>The row's swatch takes the colour of the highest value (true) or the lowest (false).</summary>
    public bool useMaxValueForIndicator;

    /// <summary>The graph's own size: its bands plus the padding.</summary>
    public Vector2 size = new(260, 0);

    /// <summary>The panel's colour behind the bands.</summary>
    public Color color = new(0f, 0f, 0f, 0.35f);

    private readonly Vector2[] _corners = new Vector2[64];
    private readonly Color[] _bandColors = new Color[16];
    private readonly Vector2[] _quad = new Vector2[6];
    private Vector2[] _line = [];

    /// <summary>Sorts the bands (highest value first, ties kept), sizes the background and sets up the line.</summary>
    public void Init(Func<double> clock)
    {
        sections = [.. sections.OrderByDescending(s => s.value)];
        backgroundRenderer.width = size.X;
        backgroundRenderer.SetSections(sections);
        backgroundRenderer.SetSecondsToSave(secondsToSave);
        size = new Vector2(size.X, backgroundRenderer.height + bottomPadding);
        lineRenderer.Init(secondsToSave, Vector2.Zero, new Vector2(size.X, backgroundRenderer.height), clock);
        lineRenderer.SetSections(sections);
        _line = new Vector2[(lineRenderer.data.Length - 1) * 6];
    }

    public void AddValue(float _value) => lineRenderer.AddValue(_value);

    public Color GetColorForIndicator() =>
        useMaxValueForIndicator ? lineRenderer.MaxValueColor : lineRenderer.MinValueColor;

    /// <summary>Draws the panel, the bands, the legends and the line with their top-left corner at <paramref name="topLeft"/>.</summary>
    public void Draw(IImmediateGui gui, Vector2 topLeft)
    {
        ArgumentNullException.ThrowIfNull(gui);
        Quad(gui, topLeft, topLeft + size, color);
        if (sections.Count == 0)
            return;
        var bandsHeight = backgroundRenderer.height;
        var bottom = topLeft.Y + bandsHeight;
        var count = backgroundRenderer.BuildMesh(_corners, _bandColors);
        for (var i = 0; i < count; i += 4)
        {
            var low = _corners[i];
            var high = _corners[i + 2];
            Quad(gui, new Vector2(topLeft.X + low.X, bottom - high.Y), new Vector2(topLeft.X + high.X, bottom - low.Y), _bandColors[i / 4]);
        }
        var textHeight = gui.TextHeight();
        for (var i = 0; i < backgroundRenderer.valueLegendHeights.Count; i++)
        {
            var section = sections[sections.Count - 1 - i];
            gui.Label(new Vector2(topLeft.X + 2, bottom - backgroundRenderer.valueLegendHeights[i] - textHeight), section.textElement, Color.White);
        }
        for (var i = 0; i < backgroundRenderer.horizontalSection.Length; i++)
        {
            var x = Math.Min(topLeft.X + backgroundRenderer.timeLegendX[i], topLeft.X + size.X - 30);
            gui.Label(new Vector2(x, bottom + 4), backgroundRenderer.horizontalSection[i], Color.White);
        }
        lineRenderer.Follow(new Vector2(topLeft.X, topLeft.Y), new Vector2(size.X, bandsHeight));
        var points = lineRenderer.DrawQuads(_line, topLeft.X, bottom);
        gui.Triangles(_line.AsSpan(0, points), lineRenderer.color);
    }

    private void Quad(IImmediateGui gui, Vector2 min, Vector2 max, Color quadColor)
    {
        _quad[0] = min;
        _quad[1] = new Vector2(max.X, min.Y);
        _quad[2] = max;
        _quad[3] = max;
        _quad[4] = new Vector2(min.X, max.Y);
        _quad[5] = min;
        gui.Triangles(_quad, quadColor);
    }
}
