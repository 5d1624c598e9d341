/*
 * Tests Mesh as a data holder and as input to MeshRenderer. The first tests need no engine: they
 * check that arrays are copied, that bounds are derived from vertices, and that bad triangle lists
 * are refused. The last one creates its own fixture and follows a mesh from its filter through a
 * frame into the render list.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;

namespace Engine.Tests.Drawing;

public sealed class MeshTests
{
    [Fact]
    public void Arrays_are_copied_on_set_and_on_get()
    {
        var vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        var mesh = new Mesh { Vertices = vertices, Triangles = [0, 1, 2] };

        vertices[0] = new Vector3(9, 9, 9);
        // The getter returns a fresh array, so this write changes a temporary copy and not the
        // mesh.
        mesh.Vertices[1] = new Vector3(9, 9, 9);

        Assert.Equal([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], mesh.Vertices);
    }

    [Fact]
    public void Bounds_follow_the_vertices_unless_set()
    {
        var mesh = new Mesh { Vertices = [new Vector3(-1, 2, 0), new Vector3(3, -2, 1)] };
        Assert.Equal(Bounds.FromMinMax(new Vector3(-1, -2, 0), new Vector3(3, 2, 1)), mesh.Bounds);

        mesh.Bounds = new Bounds(Vector3.Zero, Vector3.One);
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.One), mesh.Bounds);

        // Clear also discards the bounds set by hand; otherwise they would outlive the vertices.
        mesh.Clear();
        Assert.Equal(0, mesh.VertexCount);
        Assert.Equal(default, mesh.Bounds);
    }

    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 3 })]
    [InlineData(new[] { 0, -1, 2 })]
    public void Triangles_must_come_in_threes_and_name_existing_vertices(int[] triangles)
    {
        // With three vertices the valid indices are 0 to 2. The cases are a list whose length is
        // no multiple of three, an index past the end, and a negative one.
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };

        // ThrowsAny also accepts types derived from ArgumentException, so the cases may throw
        // different ones.
        Assert.ThrowsAny<ArgumentException>(() => mesh.Triangles = triangles);
    }

    [Fact]
    public void A_mesh_renderer_draws_its_filter_mesh_with_vertex_colours_times_the_material()
    {
        using var f = new DrawingFixture();
        f.Camera("cam");
        var obj = new SceneObject(f.Host.Runtime, "mesh");
        obj.Transform.Position = new Vector3(1, 0, 0);
        obj.AddComponent<MeshFilter>().Mesh = new Mesh
        {
            Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
            Colors32 = [new Color32(255, 0, 0, 255), new Color32(0, 255, 0, 255), new Color32(0, 0, 255, 255)],
            Triangles = [0, 1, 2],
        };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(Shader.UnlitName)!) { Color = new Color(1, 1, 1, 0.5f) };

        f.Host.Step();

        var g = f.Drawing.List.Geometry;
        Assert.Equal([new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(1, 1, 0)], g.Positions.ToArray());
        // The vertex green is kept and the material's alpha halves the opacity: 255 × 0.5 = 127.5,
        // stored as 128. Positions are in world space, moved by 1 on x.
        Assert.Equal(new Color32(0, 255, 0, 128), g.Colors[1]);
        Assert.Equal(3, Assert.Single(f.Drawing.List.Commands).IndexCount);
    }
}
