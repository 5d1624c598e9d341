/*
 * Copies a mesh into the caller's geometry buffer as world-space vertices. Bounds, HasGeometry and
 * WriteGeometry each fetch the mesh through CurrentMesh, so a swapped or destroyed mesh counts
 * from the next call. WriteGeometry reserves room, fills vertices, then indices, and returns the
 * index range it wrote.
 */
using Engine.Core.Objects;
using System.Numerics;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Engine.Drawing;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object with its material: texture coordinates as
/// given, vertex colours (white where the mesh has none) times the material colour.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    private Mesh? CurrentMesh
    {
        get
        {
            // The filter is kept between calls and looked up again only when missing or no longer
            // alive.
            if (_filter is null || !_filter.IsAlive())
            {
                _filter = GetComponent<MeshFilter>();
            }

            return _filter?.Mesh is { IsAlive: true } mesh ? mesh : null;
        }
    }

    protected internal override bool HasGeometry => CurrentMesh is { } mesh && mesh.TriangleData.Length > 0;

    public override Bounds Bounds => CurrentMesh is { } mesh ? ToWorld(mesh.Bounds) : new Bounds(Transform.Position, Vector3.Zero);

    protected internal override (int FirstIndex, int IndexCount) WriteGeometry(GeometryBuffer buffer, float time)
    {
        var mesh = CurrentMesh;
        if (mesh is null || mesh.TriangleData.Length == 0)
        {
            return (0, 0);
        }

        var vertices = mesh.VertexData;
        var uv = mesh.UvData;
        var colors = mesh.ColorData;
        var triangles = mesh.TriangleData;
        var (v0, i0) = buffer.Reserve(vertices.Length, triangles.Length);
        var positions = buffer.PositionSpan(v0, vertices.Length);
        var uvs = buffer.UvSpan(v0, vertices.Length);
        var tints = buffer.ColorSpan(v0, vertices.Length);
        var m = Transform.LocalToWorld;
        var material = MaterialColor;
        for (var i = 0; i < vertices.Length; i++)
        {
            positions[i] = Vector3.Transform(vertices[i], m);
            // Uvs and colours are set apart from vertices and may be fewer: with 4 vertices and 2
            // uvs, vertices 2 and 3 get (0, 0).
            uvs[i] = i < uv.Length ? uv[i] : Vector2.Zero;
            var color = i < colors.Length ? colors[i].ToColor() : Color.White;
            tints[i] = Color32.FromColor(color * material);
        }

        var indices = buffer.IndexSpan(i0, triangles.Length);
        for (var i = 0; i < triangles.Length; i++)
        {
            // Mesh indices count from 0, but its vertices start at v0 in the buffer: with v0 = 40,
            // triangle 0, 1, 2 becomes 40, 41, 42.
            indices[i] = triangles[i] + v0;
        }

        return (i0, triangles.Length);
    }
}
