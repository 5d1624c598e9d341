using System.Numerics;
using Engine.Drawing.Rendering;
using Raylib_cs;
using Color32 = Engine.Mathematics.Color32;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Streams runs of draw commands that share a texture to the GPU through one dynamic Raylib mesh: the
/// commands' vertices (the mesh's own layout: three floats, two floats, four bytes) are uploaded straight from
/// the geometry buffer when the run is one stretch of it, else gathered into staging arrays first; indices are
/// rebased to 16 bits; one buffer update each and one draw call per run.
/// </summary>
internal sealed unsafe class MeshStream : IDisposable
{
    /// <summary>Most vertices one draw holds (16-bit indices).</summary>
    public const int VertexCapacity = 65532;

    private const int IndexCapacity = VertexCapacity * 3 / 2;

    private readonly Vector3[] _positions = new Vector3[VertexCapacity];
    private readonly Vector2[] _uv = new Vector2[VertexCapacity];
    private readonly Color32[] _colors = new Color32[VertexCapacity];
    private readonly ushort[] _indices = new ushort[IndexCapacity];
    // Uploads rotate over several meshes so that an upload never waits for the GPU to finish the last draw.
    private const int Rotation = 3;

    private readonly Mesh[] _meshes = new Mesh[Rotation];
    private int _next;
    private Material _material;
    private int _vertexCount;
    private int _indexCount;

    // Commands added but not yet copied: one stretch of a geometry buffer.
    private GeometryBuffer? _pendingGeometry;
    private int _pendingVertex;
    private int _pendingVertexCount;
    private int _pendingIndex;
    private int _pendingIndexCount;

    public MeshStream()
    {
        for (var m = 0; m < Rotation; m++)
        {
            _meshes[m] = new Mesh
            {
                VertexCount = VertexCapacity,
                TriangleCount = IndexCapacity / 3,
                Vertices = (float*)Raylib.MemAlloc((uint)(VertexCapacity * sizeof(Vector3))),
                TexCoords = (float*)Raylib.MemAlloc((uint)(VertexCapacity * sizeof(Vector2))),
                Colors = (byte*)Raylib.MemAlloc((uint)(VertexCapacity * 4)),
                Indices = (ushort*)Raylib.MemAlloc((uint)(IndexCapacity * sizeof(ushort))),
            };
            Raylib.UploadMesh(ref _meshes[m], true);
        }

        _material = Raylib.LoadMaterialDefault();
    }

    /// <summary>Whether a command of this size fits the stream at all.</summary>
    public static bool Fits(in DrawCommand command) =>
        command.VertexCount <= VertexCapacity && command.IndexCount <= IndexCapacity;

    /// <summary>Whether the command still fits in this run.</summary>
    public bool HasRoomFor(in DrawCommand command) =>
        _vertexCount + _pendingVertexCount + command.VertexCount <= VertexCapacity
        && _indexCount + _pendingIndexCount + command.IndexCount <= IndexCapacity;

    /// <summary>
    /// Adds a command's triangles to the run. Commands that follow one another in the geometry buffer (the
    /// usual case) are gathered and copied together.
    /// </summary>
    public void Add(GeometryBuffer geometry, in DrawCommand command)
    {
        if (_pendingGeometry == geometry && command.FirstVertex == _pendingVertex + _pendingVertexCount
            && command.FirstIndex == _pendingIndex + _pendingIndexCount)
        {
            _pendingVertexCount += command.VertexCount;
            _pendingIndexCount += command.IndexCount;
            return;
        }

        CopyPending();
        _pendingGeometry = geometry;
        _pendingVertex = command.FirstVertex;
        _pendingVertexCount = command.VertexCount;
        _pendingIndex = command.FirstIndex;
        _pendingIndexCount = command.IndexCount;
    }

    private void CopyPending()
    {
        var geometry = _pendingGeometry;
        if (geometry is null)
        {
            return;
        }

        var v = _pendingVertex;
        var n = _pendingVertexCount;
        geometry.Positions.Slice(v, n).CopyTo(_positions.AsSpan(_vertexCount));
        geometry.Uv.Slice(v, n).CopyTo(_uv.AsSpan(_vertexCount));
        geometry.Colors.Slice(v, n).CopyTo(_colors.AsSpan(_vertexCount));
        _indexCount = Rebase(geometry.Indices.Slice(_pendingIndex, _pendingIndexCount), _vertexCount - v, _indexCount);
        _vertexCount += n;
        _pendingGeometry = null;
        _pendingVertexCount = 0;
        _pendingIndexCount = 0;
    }

    /// <summary>Draws what was added with the texture and empties the run.</summary>
    public void Flush(uint textureId, int textureWidth, int textureHeight)
    {
        // A run that is one stretch of the geometry buffer uploads its vertices straight from there.
        if (_vertexCount == 0 && _pendingGeometry is { } geometry)
        {
            var v = _pendingVertex;
            var n = _pendingVertexCount;
            _indexCount = Rebase(geometry.Indices.Slice(_pendingIndex, _pendingIndexCount), -v, 0);
            Draw(geometry.Positions.Slice(v, n), geometry.Uv.Slice(v, n), geometry.Colors.Slice(v, n),
                textureId, textureWidth, textureHeight);
            _pendingGeometry = null;
            _pendingVertexCount = 0;
            _pendingIndexCount = 0;
        }
        else
        {
            CopyPending();
            Draw(_positions.AsSpan(0, _vertexCount), _uv.AsSpan(0, _vertexCount), _colors.AsSpan(0, _vertexCount),
                textureId, textureWidth, textureHeight);
        }

        _vertexCount = 0;
        _indexCount = 0;
    }

    public void Dispose()
    {
        // The material's default shader and texture belong to raylib; free only its map array.
        Raylib.MemFree(_material.Maps);
        foreach (var mesh in _meshes)
        {
            Raylib.UnloadMesh(mesh);
        }
    }

    // Uploads the vertices and the first _indexCount staged indices, then draws them with the texture.
    private void Draw(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector2> uv, ReadOnlySpan<Color32> colors,
        uint textureId, int textureWidth, int textureHeight)
    {
        if (_indexCount == 0)
        {
            return;
        }

        var mesh = _meshes[_next];
        _next = (_next + 1) % Rotation;
        fixed (Vector3* p = positions)
        {
            Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexVertices, p, positions.Length * sizeof(Vector3), 0);
        }

        fixed (Vector2* t = uv)
        {
            Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexTexCoords, t, uv.Length * sizeof(Vector2), 0);
        }

        fixed (Color32* c = colors)
        {
            Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexColors, c, colors.Length * 4, 0);
        }

        fixed (ushort* i = _indices)
        {
            Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexIndices, i, _indexCount * sizeof(ushort), 0);
        }

        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D
        {
            Id = textureId,
            Width = textureWidth,
            Height = textureHeight,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        mesh.TriangleCount = _indexCount / 3;
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
    }

    // Writes indices moved by rebase into the staged indices from at; returns the staged count after them.
    private int Rebase(ReadOnlySpan<int> source, int rebase, int at)
    {
        var target = _indices.AsSpan(at, source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            target[i] = (ushort)(source[i] + rebase);
        }

        return at + source.Length;
    }
}
