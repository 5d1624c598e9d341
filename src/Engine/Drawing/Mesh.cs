using System.Numerics;
using Engine.Mathematics;

namespace Engine.Drawing;

/// <summary>
/// Triangles with per-vertex positions, texture coordinates and 32-bit colours. Every array is copied when set
/// and when read through a property, so callers may reuse their arrays; renderers read the stored data through
/// the span accessors without copying. <see cref="Version"/> grows on every change.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private Color32[] _colors = [];
    private int[] _triangles = [];
    private Bounds _bounds;

    public string Name { get; set; } = "";

    /// <summary>A hint that the mesh changes often; it changes nothing in how it is drawn here.</summary>
    public bool IsDynamic { get; private set; }

    public int Version { get; private set; }

    public bool IsAlive { get; private set; } = true;

    public int VertexCount => _vertices.Length;

    public Vector3[] Vertices
    {
        get => (Vector3[])_vertices.Clone();
        set => SetVertices(value);
    }

    public Vector2[] Uv
    {
        get => (Vector2[])_uv.Clone();
        set => SetUv(value);
    }

    public Color32[] Colors32
    {
        get => (Color32[])_colors.Clone();
        set => SetColors(value);
    }

    public int[] Triangles
    {
        get => (int[])_triangles.Clone();
        set => SetTriangles(value);
    }

    /// <summary>The local box of the vertices; recomputed when vertices are set, or set explicitly.</summary>
    public Bounds Bounds
    {
        get => _bounds;
        set
        {
            _bounds = value;
            Version++;
        }
    }

    public ReadOnlySpan<Vector3> VertexData => _vertices;

    public ReadOnlySpan<Vector2> UvData => _uv;

    public ReadOnlySpan<Color32> ColorData => _colors;

    public ReadOnlySpan<int> TriangleData => _triangles;

    public void MarkDynamic() => IsDynamic = true;

    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        CopyInto(ref _vertices, vertices);
        RecalculateBounds();
    }

    public void SetUv(ReadOnlySpan<Vector2> uv)
    {
        CopyInto(ref _uv, uv);
        Version++;
    }

    public void SetColors(ReadOnlySpan<Color32> colors)
    {
        CopyInto(ref _colors, colors);
        Version++;
    }

    /// <summary>Sets triangle indices; every index must name an existing vertex.</summary>
    public void SetTriangles(ReadOnlySpan<int> triangles)
    {
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Triangle indices come in threes, not {triangles.Length}.", nameof(triangles));
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)_vertices.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(triangles),
                    $"Index {index} is out of range for {_vertices.Length} vertices.");
            }
        }

        CopyInto(ref _triangles, triangles);
        Version++;
    }

    /// <summary>Empties every array and the bounds.</summary>
    public void Clear()
    {
        _vertices = [];
        _uv = [];
        _colors = [];
        _triangles = [];
        _bounds = default;
        Version++;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            _bounds = default;
        }
        else
        {
            var min = _vertices[0];
            var max = min;
            foreach (var v in _vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }

            _bounds = Bounds.FromMinMax(min, max);
        }

        Version++;
    }

    public void Destroy() => IsAlive = false;

    private static void CopyInto<T>(ref T[] target, ReadOnlySpan<T> source)
    {
        if (target.Length != source.Length)
        {
            target = source.Length == 0 ? [] : new T[source.Length];
        }

        source.CopyTo(target);
    }
}
