using System.Numerics;
using Engine.Mathematics;

namespace NuvoKIDS.DevTools.Performance;

/// <summary>
/// The line of a graph: a fixed array of points (oldest first) that takes one value per period of
/// seconds-to-save ÷ points, filling the gap after a pause, with the lowest and highest point and their band
/// colours. Heights are pixels from the graph's bottom; values map onto the bands piecewise linearly. Each
/// segment is drawn as a quad of the line's width around it (two triangles). Without bands it takes no
/// values and draws nothing.
/// </summary>
public sealed class UILineRenderer
{
    public int dataLength = 60;
    public float lineWidth = 2f;
    public Color color = Color.White;

    /// <summary>The height of every point before the first value, as a fraction of the graph's height.</summary>
    public float startValue;

    public Vector2[] data = [];
    public List<GraphVerticalSection> sections = [];
    public float canvasScaleFactor = 1f;

    /// <summary>The spanned rectangle on screen (pixels, y up from the graph's bottom-left corner at minCorner).</summary>
    public Vector2 minCorner;
    public Vector2 maxCorner;
    public float maxVerticalValue = 1f;
    public float spaceBetweenPoints;
    public float minTimeForElement = 1f;

    /// <summary>Unscaled time of the last accepted value.</summary>
    public double lastUpdated;
    public int totalSectionsSize;

    private float minValue;
    private float maxValue;
    private Color minValueColor = Color.White;
    private Color maxValueColor = Color.White;
    private Func<double> _currentTime = static () => 0;

    public float MinValue => minValue;
    public float MaxValue => maxValue;
    public Color MinValueColor => minValueColor;
    public Color MaxValueColor => maxValueColor;

    public double currentTime => _currentTime();

    private float Height => maxCorner.Y - minCorner.Y;

    /// <summary>Sets up the points across a rectangle of <paramref name="size"/> at <paramref name="position"/>.</summary>
    public void Init(float _secondsToSave, Vector2 position, Vector2 size, Func<double> clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        _currentTime = clock;
        data = new Vector2[Math.Max(dataLength, 2)];
        minCorner = position;
        maxCorner = minCorner + size * canvasScaleFactor;
        minValue = Height;
        spaceBetweenPoints = (maxCorner.X - minCorner.X) / (data.Length - 1);
        minTimeForElement = _secondsToSave / data.Length;
        for (var i = 0; i < data.Length; i++)
            data[i] = new Vector2(i * spaceBetweenPoints, Height * startValue);
    }

    /// <summary>The graph moved: the line follows it.</summary>
    public void Follow(Vector2 position, Vector2 size)
    {
        minCorner = position;
        maxCorner = position + size * canvasScaleFactor;
    }

    public void SetSections(List<GraphVerticalSection> _sections)
    {
        sections = _sections ?? [];
        totalSectionsSize = 0;
        var max = 1;
        foreach (var section in sections)
        {
            totalSectionsSize += section.size;
            max = Math.Max(max, section.value);
        }
        maxVerticalValue = max;
    }

    /// <summary>A measured value as a height in pixels.</summary>
    public float RecalculateValue(float _value)
    {
        var height = Height;
        if (!float.IsFinite(_value) || _value <= 0)
            return 0;
        if (_value >= maxVerticalValue)
            return height;
        if (sections.Count < 2 || totalSectionsSize <= 0)
            return _value / maxVerticalValue * height;
        var passed = 0f;
        var lower = 0f;
        for (var i = sections.Count - 1; i >= 0; i--)
        {
            var section = sections[i];
            if (section.value < _value)
            {
                passed += section.size;
                lower = section.value;
                continue;
            }
            var share = section.size / (float)totalSectionsSize;
            var within = section.value > lower ? (_value - lower) / (section.value - lower) : 0f;
            return height * (passed / totalSectionsSize) + within * height * share;
        }
        return height;
    }

    /// <summary>Whole periods since the last accepted value, at most every point but one; true when at least one.</summary>
    public bool TryGetIndex(out int _index)
    {
        var periods = minTimeForElement > 0 ? (currentTime - lastUpdated) / minTimeForElement : 0;
        _index = (int)Math.Clamp(Math.Floor(periods), 0, data.Length - 1);
        return _index > 0;
    }

    public void AddValue(float _value)
    {
        if (data.Length == 0 || sections.Count == 0)
            return;
        var h = RecalculateValue(_value);
        if (!TryGetIndex(out var k))
            return;
        for (var i = 0; i < data.Length - k; i++)
            data[i].Y = data[i + k].Y;
        for (var i = data.Length - k; i < data.Length; i++)
            data[i].Y = h;
        if (h < minValue)
        {
            minValue = h;
            minValueColor = GetColorForGraphValue(h);
        }
        if (minValue - data[0].Y < 0.001f)
            RecalculateMinValue();
        if (h > maxValue)
        {
            maxValue = h;
            maxValueColor = GetColorForGraphValue(h);
        }
        if (maxValue - data[0].Y < 0.001f)
            RecalculateMaxValue();
        lastUpdated = currentTime;
    }

    public void RecalculateMinValue()
    {
        if (sections.Count == 0)
            return;
        minValue = sections[0].value;
        foreach (var point in data)
            minValue = Math.Min(minValue, point.Y);
        minValueColor = GetColorForGraphValue(minValue);
    }

    public void RecalculateMaxValue()
    {
        maxValue = 0;
        foreach (var point in data)
            maxValue = Math.Max(maxValue, point.Y);
        maxValueColor = GetColorForGraphValue(maxValue);
    }

    /// <summary>The swatch colour of the band a height falls in; white above the top band.</summary>
    public Color GetColorForGraphValue(float _height)
    {
        var height = Height;
        var f = height > 0 ? _height / height : 0;
        var sum = 0f;
        for (var i = sections.Count - 1; i >= 0; i--)
        {
            if (totalSectionsSize > 0)
                sum += sections[i].size / (float)totalSectionsSize;
            if (sum > 0 && f <= sum)
                return sections[i].indicatorColor;
        }
        return Color.White;
    }

    /// <summary>
    /// The segments as triangles in screen pixels (y down; <paramref name="screenBottom"/> is the graph's bottom
    /// edge): six points per segment. Returns how many points were written.
    /// </summary>
    public int DrawQuads(Span<Vector2> triangles, float screenLeft, float screenBottom)
    {
        if (sections.Count == 0 || data.Length < 2)
            return 0;
        var w = lineWidth / 2f;
        var written = 0;
        for (var i = 1; i < data.Length && written + 6 <= triangles.Length; i++)
        {
            var a = new Vector2(screenLeft + data[i - 1].X, screenBottom - data[i - 1].Y);
            var b = new Vector2(screenLeft + data[i].X, screenBottom - data[i].Y);
            var along = b - a;
            var length = along.Length();
            if (length < 1e-6f)
                continue;
            var normal = new Vector2(-along.Y, along.X) / length * w;
            triangles[written++] = a + normal;
            triangles[written++] = a - normal;
            triangles[written++] = b - normal;
            triangles[written++] = b - normal;
            triangles[written++] = b + normal;
            triangles[written++] = a + normal;
        }
        return written;
    }
}
