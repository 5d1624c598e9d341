using System.Numerics;
using Content.Building;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;

namespace Content.Locations;

/// <summary>
/// Flat-coloured bands that follow a height line, gathered into one mesh: each band runs from x
/// <see cref="From"/> to <see cref="To"/> between two offsets from the line, shaded from its bottom colour to its
/// top one. Bands are drawn in the order they are added.
/// </summary>
public sealed class StripMesh
{
    private const float Step = 0.25f;

    private readonly Func<float, float> _line;
    private readonly List<Vector3> _vertices = [];
    private readonly List<Color32> _colors = [];
    private readonly List<int> _triangles = [];

    public StripMesh(Func<float, float> line, float from, float to)
    {
        _line = line;
        From = from;
        To = to;
    }

    public float From { get; }

    public float To { get; }

    /// <summary>A band from <paramref name="bottom"/> to <paramref name="top"/> above the line (both may be negative).</summary>
    public StripMesh Band(float bottom, float top, Color32 bottomColor, Color32 topColor) =>
        Band(From, To, x => _line(x) + bottom, x => _line(x) + top, bottomColor, topColor);

    /// <summary>A band whose bottom stays at the height <paramref name="floor"/>.</summary>
    public StripMesh Fill(float floor, float top, Color32 bottomColor, Color32 topColor) =>
        Band(From, To, _ => floor, x => _line(x) + top, bottomColor, topColor);

    /// <summary>Dashes <paramref name="length"/> long every <paramref name="period"/> units, between the two offsets.</summary>
    public StripMesh Dashes(float bottom, float top, float length, float period, Color32 color)
    {
        var start = MathF.Ceiling(From / period) * period;
        for (var x = start; x + length <= To; x += period)
            Band(x, x + length, v => _line(v) + bottom, v => _line(v) + top, color, color);
        return this;
    }

    /// <summary>The mesh on a new object under <paramref name="parent"/>, drawn at <paramref name="order"/>.</summary>
    public MeshRenderer Build(string name, Transform parent, int order)
    {
        var obj = SceneNodes.Add(name, parent, Vector3.Zero, parent?.SceneObject.Layer ?? 0);
        var origin = obj.Transform.Position;
        var mesh = new Mesh { Name = name };
        mesh.SetVertices([.. _vertices.Select(v => v - origin)]);
        mesh.Colors32 = [.. _colors];
        mesh.Triangles = [.. _triangles];
        obj.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }

    private StripMesh Band(float from, float to, Func<float, float> bottom, Func<float, float> top, Color32 bottomColor, Color32 topColor)
    {
        var columns = Math.Max(1, (int)MathF.Ceiling((to - from) / Step));
        var first = _vertices.Count;
        for (var i = 0; i <= columns; i++)
        {
            var x = from + ((to - from) * i / columns);
            _vertices.Add(new Vector3(x, bottom(x), 0f));
            _vertices.Add(new Vector3(x, top(x), 0f));
            _colors.Add(bottomColor);
            _colors.Add(topColor);
        }
        for (var i = 0; i < columns; i++)
        {
            var v = first + (2 * i);
            _triangles.AddRange([v, v + 1, v + 3, v, v + 3, v + 2]);
        }
        return this;
    }
}
