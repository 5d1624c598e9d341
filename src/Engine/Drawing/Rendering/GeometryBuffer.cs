using System.Numerics;
using Engine.Mathematics;

namespace Engine.Drawing.Rendering;

/// <summary>
/// The frame's triangles in world space: positions, texture coordinates, colours and indices in growable
/// arrays that are kept between frames. Writers reserve room, then fill the returned spans.
/// </summary>
public sealed class GeometryBuffer
{
    private Vector3[] _positions = new Vector3[1024];
    private Vector2[] _uv = new Vector2[1024];
    private Color32[] _colors = new Color32[1024];
    private int[] _indices = new int[1536];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, VertexCount);

    public ReadOnlySpan<Vector2> Uv => _uv.AsSpan(0, VertexCount);

    public ReadOnlySpan<Color32> Colors => _colors.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>
    /// Reserves vertices and indices and returns where they start. Indices written through
    /// <see cref="IndexSpan"/> are relative to the buffer (add the returned first vertex).
    /// </summary>
    public (int FirstVertex, int FirstIndex) Reserve(int vertices, int indices)
    {
        EnsureVertices(VertexCount + vertices);
        EnsureIndices(IndexCount + indices);
        var at = (VertexCount, IndexCount);
        VertexCount += vertices;
        IndexCount += indices;
        return at;
    }

    public Span<Vector3> PositionSpan(int first, int count) => _positions.AsSpan(first, count);

    public Span<Vector2> UvSpan(int first, int count) => _uv.AsSpan(first, count);

    public Span<Color32> ColorSpan(int first, int count) => _colors.AsSpan(first, count);

    public Span<int> IndexSpan(int first, int count) => _indices.AsSpan(first, count);

    /// <summary>Appends one quad (corners in order around it) and returns its first index.</summary>
    public int AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD,
        Color32 color)
    {
        var (v, i) = Reserve(4, 6);
        _positions[v] = a;
        _positions[v + 1] = b;
        _positions[v + 2] = c;
        _positions[v + 3] = d;
        _uv[v] = uvA;
        _uv[v + 1] = uvB;
        _uv[v + 2] = uvC;
        _uv[v + 3] = uvD;
        _colors[v] = color;
        _colors[v + 1] = color;
        _colors[v + 2] = color;
        _colors[v + 3] = color;
        _indices[i] = v;
        _indices[i + 1] = v + 1;
        _indices[i + 2] = v + 2;
        _indices[i + 3] = v + 2;
        _indices[i + 4] = v + 3;
        _indices[i + 5] = v;
        return i;
    }

    private void EnsureVertices(int count)
    {
        if (count > _positions.Length)
        {
            var size = Math.Max(count, _positions.Length * 2);
            Array.Resize(ref _positions, size);
            Array.Resize(ref _uv, size);
            Array.Resize(ref _colors, size);
        }
    }

    private void EnsureIndices(int count)
    {
        if (count > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(count, _indices.Length * 2));
        }
    }
}
