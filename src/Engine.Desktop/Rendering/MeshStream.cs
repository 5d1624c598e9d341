using System.Numerics;
using Engine.Drawing.Rendering;
using Raylib_cs;
using Color32 = Engine.Mathematics.Color32;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Streams runs of draw commands that share a texture to the GPU through one dynamic Raylib mesh: the
/// commands' vertices are copied into staging arrays (the mesh's own layout: three floats, two floats, four
/// bytes), indices rebased to 16 bits, uploaded with one buffer update each and drawn with one call.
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
        var rebase = _vertexCount - v;
        var source = geometry.Indices.Slice(_pendingIndex, _pendingIndexCount);
        var target = _indices.AsSpan(_indexCount, source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            target[i] = (ushort)(source[i] + rebase);
        }

        _vertexCount += n;
        _indexCount += source.Length;
        _pendingGeometry = null;
        _pendingVertexCount = 0;
        _pendingIndexCount = 0;
    }

    /// <summary>Draws what was added with the texture and empties the run.</summary>
    public void Flush(uint textureId, int textureWidth, int textureHeight)
    {
        CopyPending();
        if (_indexCount == 0)
        {
            _vertexCount = 0;
            return;
        }

        var mesh = _meshes[_next];
        _next = (_next + 1) % Rotation;
        fixed (Vector3* p = _positions)
        {
            Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexVertices, p, _vertexCount * sizeof(Vector3), 0);
        }

        fixed (Vector2* t = _uv)
        {
            Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexTexCoords, t, _vertexCount * sizeof(Vector2), 0);
        }

        fixed (Color32* c = _colors)
        {
            Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexColors, c, _vertexCount * 4, 0);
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
}
