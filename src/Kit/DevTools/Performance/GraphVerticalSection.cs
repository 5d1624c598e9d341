using Engine.Mathematics;

namespace NuvoKIDS.DevTools.Performance;

/// <summary>One value band of a graph: its colour, the swatch colour of values in it, its height and its top value.</summary>
public sealed class GraphVerticalSection
{
    public Color color = Color.White;
    public Color indicatorColor = Color.White;

    /// <summary>The band's height in pixels.</summary>
    public int size;

    /// <summary>The measured value at the band's top edge (60 frames per second, say).</summary>
    public int value;

    /// <summary>The band's legend: its value as text.</summary>
    public string? textElement;
}
