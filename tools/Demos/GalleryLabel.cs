/*
 * Turns a string into a mesh with one textured quad per glyph, laid left to right from the
 * object's origin. OnCreate hands the mesh to the object's MeshFilter and subscribes to the font's
 * rebuild event, and each rebuild refills that same mesh. The MeshFilter must therefore be on the
 * object, and the properties set, before OnCreate runs.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Fonts;
using Engine.Mathematics;

namespace Demos;

/// <summary>
/// A one-line label of the gallery, built from the dynamic font's glyphs into a mesh; rebuilt whenever the
/// font's atlas changes, as the text component does.
/// </summary>
internal sealed class GalleryLabel : Component
{
    private readonly Mesh _mesh = new() { Name = "label" };

    public Font? Font { get; set; }

    /// <summary>
    /// A plain property like its neighbours: a later change shows only at the next rebuild.
    /// </summary>
    public string Value { get; set; } = "";

    public int Size { get; set; } = 32;

    public FontStyle Style { get; set; }

    /// <summary>World units per font pixel.</summary>
    public float UnitsPerPixel { get; set; } = 0.02f;

    public Color Color { get; set; } = Color.Black;

    protected override void OnCreate()
    {
        _mesh.MarkDynamic();
        GetComponent<MeshFilter>()!.Mesh = _mesh;
        Font.TextureRebuilt += OnRebuilt;
        Rebuild();
    }

    protected override void OnDestroy() => Font.TextureRebuilt -= OnRebuilt;

    private void OnRebuilt(Font font)
    {
        // Another font's atlas leaves this label's UVs valid.
        if (font == Font)
        {
            Rebuild();
        }
    }

    private void Rebuild()
    {
        if (Font is null)
        {
            return;
        }

        // Comes before the loop so that the glyphs are in the atlas when their metrics and UVs are
        // read.
        Font.RequestCharactersInTexture(Value, Size, Style);
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        var pen = 0f;
        foreach (var c in Value)
        {
            if (!Font.GetCharacterInfo(c, out var g, Size, Style))
            {
                // A character without a glyph adds no quad and does not move the pen.
                continue;
            }

            // Index of this glyph's first corner: the third quad starts at 8 and gets triangles 8,
            // 9, 10 and 10, 11, 8.
            var v = vertices.Count;
            vertices.Add(new Vector3(pen + g.MinX, g.MinY, 0) * UnitsPerPixel);
            vertices.Add(new Vector3(pen + g.MinX, g.MaxY, 0) * UnitsPerPixel);
            vertices.Add(new Vector3(pen + g.MaxX, g.MaxY, 0) * UnitsPerPixel);
            vertices.Add(new Vector3(pen + g.MaxX, g.MinY, 0) * UnitsPerPixel);
            uv.AddRange([g.UvBottomLeft, g.UvTopLeft, g.UvTopRight, g.UvBottomRight]);
            triangles.AddRange([v, v + 1, v + 2, v + 2, v + 3, v]);
            pen += g.Advance;
        }

        // Emptied first, so that old triangles never point past the end of a shorter vertex list.
        _mesh.Clear();
        _mesh.Vertices = [.. vertices];
        _mesh.Uv = [.. uv];
        _mesh.Colors32 = Enumerable.Repeat(Color32.FromColor(Color), vertices.Count).ToArray();
        _mesh.Triangles = [.. triangles];
    }
}
