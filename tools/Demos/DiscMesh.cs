using System.Numerics;
using Engine.Drawing;

namespace Demos;

/// <summary>A flat disc of radius 1 round the origin in the xy plane, as a triangle fan.</summary>
public static class DiscMesh
{
    public const int Segments = 48;

    /// <summary>Point <paramref name="index"/> (modulo <see cref="Segments"/>) of the unit disc's rim, counter-clockwise from +x.</summary>
    public static Vector2 RimPoint(int index)
    {
        var angle = index % Segments * MathF.Tau / Segments;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    public static Mesh Create()
    {
        var vertices = new Vector3[Segments + 1];
        var triangles = new int[Segments * 3];
        for (var i = 0; i < Segments; i++)
        {
            vertices[i + 1] = new Vector3(RimPoint(i), 0f);
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = i + 1;
            triangles[i * 3 + 2] = (i + 1) % Segments + 1;
        }
        var mesh = new Mesh { Name = "Disc" };
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles);
        mesh.RecalculateBounds();
        return mesh;
    }
}
