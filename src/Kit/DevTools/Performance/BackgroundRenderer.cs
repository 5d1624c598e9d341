using System.Globalization;
using System.Numerics;

namespace NuvoKIDS.DevTools.Performance;

/// <summary>
/// The bands behind a graph, stacked from the lowest value at the bottom, with the value legend at each band's
/// top edge and the time legend under them ("-60s" … "-0s"). Positions are pixels from the bands' bottom-left.
/// </summary>
public sealed class BackgroundRenderer
{
    /// <summary>The time legend's texts, left to right.</summary>
    public readonly string[] horizontalSection = new string[4];

    public List<GraphVerticalSection> sections = [];
    public float secondsToSave = 60f;
    public float width = 260f;
    public float height;

    /// <summary>Vertex counter while building the mesh.</summary>
    public int index;

    /// <summary>The legend places: each band's value legend height, and the time legend's x positions.</summary>
    public readonly List<float> valueLegendHeights = [];
    public readonly float[] timeLegendX = new float[4];

    public void SetSections(List<GraphVerticalSection> _sections)
    {
        sections = _sections ?? [];
        height = 0;
        foreach (var section in sections)
            height += section.size;
        UpdateVerticalLegend();
    }

    public void SetSecondsToSave(float _seconds)
    {
        secondsToSave = _seconds;
        UpdateHorizontalLegend();
    }

    /// <summary>The bands as quads from the lowest up: four corners each (bottom-left, top-left, top-right, bottom-right), with their colours.</summary>
    public int BuildMesh(Span<Vector2> corners, Span<Engine.Mathematics.Color> colors)
    {
        index = 0;
        var y = 0f;
        for (var i = sections.Count - 1; i >= 0; i--)
        {
            var section = sections[i];
            corners[index] = new Vector2(0, y);
            corners[index + 1] = new Vector2(0, y + section.size);
            corners[index + 2] = new Vector2(width, y + section.size);
            corners[index + 3] = new Vector2(width, y);
            colors[index / 4] = section.color;
            index += 4;
            y += section.size;
        }
        return index;
    }

    /// <summary>Each band's legend reads its value and sits at its top edge minus half a line.</summary>
    public void UpdateVerticalLegend(float textHeight = 13f)
    {
        valueLegendHeights.Clear();
        var sum = 0f;
        for (var i = sections.Count - 1; i >= 0; i--)
        {
            var section = sections[i];
            sum += section.size;
            section.textElement ??= section.value.ToString(CultureInfo.InvariantCulture);
            valueLegendHeights.Add(sum - textHeight / 2f);
        }
    }

    /// <summary>Text i reads "-{seconds}s", whole seconds of <see cref="secondsToSave"/> − i × <see cref="secondsToSave"/> ÷ (n − 1).</summary>
    public void UpdateHorizontalLegend()
    {
        var n = horizontalSection.Length;
        for (var i = 0; i < n; i++)
        {
            timeLegendX[i] = width / (n - 1) * i;
            var seconds = (int)(secondsToSave - i * secondsToSave / (n - 1));
            horizontalSection[i] = "-" + seconds.ToString(CultureInfo.InvariantCulture) + "s";
        }
    }
}
