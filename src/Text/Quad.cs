/*
 * Draws one inline picture of a text on its own scene object, parented to the text's transform.
 * The constructor only creates the object; a call to Rebuild gives it geometry, in a fixed order:
 * reset the position, build the arrays and shift the object to its box, upload them to the mesh,
 * pick the material. Size and position come from the TextInfo record, so layout must have run
 * first. Arrays and mesh are kept between rebuilds, while materials are shared between instances
 * through a static dictionary.
 */
using System.Numerics;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;

namespace Corvani.UI;

/// <summary>
/// The child mesh object that draws one inline sprite or emoji of a text: the sprite scaled uniformly into its
/// box at the pen position, 0.1 behind the glyphs, with one shared unlit material per texture.
/// </summary>
public sealed class Quad
{
    private const float BehindGlyphs = 0.1f;

    /// <summary>The shared material of each texture, by texture identity; emptied when a text is destroyed.</summary>
    public static readonly Dictionary<int, Material> Materials = [];

    private readonly SceneObject _object;
    private readonly MeshFilter _meshFilter;
    private TextInfo _textInfo;
    private Color _color;
    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private int[] _tris = [];
    private Color32[] _colors = [];
    private Mesh? _mesh;

    public Quad(TextInfo textInfo, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(textInfo);
        ArgumentNullException.ThrowIfNull(parent);
        _textInfo = textInfo;
        // The name is taken once; a later Rebuild with another record does not rename the object.
        _object = new SceneObject(textInfo.QuadData?.Name ?? "Quad");
        _meshFilter = _object.AddComponent<MeshFilter>();
        MeshRenderer = _object.AddComponent<MeshRenderer>();
        _object.Transform.SetParent(parent, keepWorld: false);
        _object.Transform.LocalScale = Vector3.One;
        _object.Layer = parent.SceneObject.Layer;
    }

    public MeshRenderer MeshRenderer { get; }

    public SceneObject SceneObject => _object;

    internal Mesh? Mesh => _mesh;

    /// <summary>Takes another record, then rebuilds.</summary>
    public void Rebuild(TextInfo textInfo, Color color, Vector3 offset)
    {
        ArgumentNullException.ThrowIfNull(textInfo);
        _textInfo = textInfo;
        Rebuild(color, offset);
    }

    /// <summary>Places and rebuilds the mesh at the block origin <paramref name="offset"/>.</summary>
    public void Rebuild(Color color, Vector3 offset)
    {
        _color = color;
        if (!_object.IsAlive())
        {
            Log.Error("Quad object is null");
            return;
        }

        // Assigned rather than added, because PrepareVertices then adds the pen position to it;
        // without this reset, repeated rebuilds would drift.
        _object.Transform.LocalPosition = new Vector3(offset.X, offset.Y, offset.Z - BehindGlyphs);
        PrepareVertices();
        CreateMesh();
        ApplyMaterial();
    }

    public void SetVisible(bool visible) => MeshRenderer.Enabled = visible;

    /// <summary>Editor visibility flags have no meaning here; kept so callers need not care.</summary>
    public void ApplyHideFlags()
    {
    }

    /// <summary>
    /// Leaves the material alone, since other quads with the same texture may share it. A Rebuild
    /// after this stops at the alive check.
    /// </summary>
    public void Destroy()
    {
        _mesh?.Destroy();
        if (_object.IsAlive())
        {
            _object.Destroy();
        }
    }

    private void PrepareVertices()
    {
        var quad = _textInfo.QuadData;
        if (quad?.Sprite is null)
        {
            // Nothing to draw: an empty mesh.
            Resize(ref _vertices, 0);
            Resize(ref _uv, 0);
            Resize(ref _tris, 0);
            return;
        }

        var v = quad.Vertexes;
        var min = v[0];
        var max = v[0];
        foreach (var p in v)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var s = quad.Size;
        var e = (max - min) * s;
        // Scale that makes the longer scaled side equal the longer box side. For vertices spanning
        // ±0.64 by ±0.32 and a box of 1 by 1, e is (1.28, 0.64) and k is 1 / 1.28 = 0.78125.
        var k = Math.Max(s.X, s.Y) / Math.Max(e.X, e.Y);
        var size = _textInfo.Size;
        Resize(ref _vertices, v.Length);
        for (var j = 0; j < v.Length; j++)
        {
            // The k * e / 2 subtracted here is added back to the object's position below, so the
            // two cancel on screen. In the same example at size 1, y runs 0..0.5 here, and the
            // 0.25 shift puts it at 0.25..0.75, centred in the box.
            _vertices[j] = new Vector3(
                size * ((s.X * ((k * v[j].X) + 0.5f)) - (k * e.X / 2f)),
                size * ((s.Y * ((k * v[j].Y) + 0.5f)) - (k * e.Y / 2f)),
                0f);
        }

        Resize(ref _uv, quad.Uv.Length);
        quad.Uv.CopyTo(_uv);
        var tris = quad.Tris;
        Resize(ref _tris, tris.Length);
        for (var j = 0; j < tris.Length; j++)
        {
            // Copied one by one because the sprite's indices are ushort and the mesh array is int.
            _tris[j] = tris[j];
        }

        var p0 = _textInfo.Position;
        var o = quad.Offset + quad.AdditionalOffset;
        _object.Transform.LocalPosition += new Vector3(
            p0.X + (size * ((k * e.X / 2f) + o.X)),
            p0.Y + (size * ((k * e.Y / 2f) + o.Y)),
            p0.Z + (size * o.Z));
    }

    private void CreateMesh()
    {
        if (_mesh is null)
        {
            _mesh = new Mesh { Name = _object.Name };
            _mesh.MarkDynamic();
        }

        _mesh.SetVertices(_vertices);
        _mesh.SetUv(_uv);
        _mesh.SetTriangles(_tris);
        // Keeps only the alpha, so the picture shows its own colours yet fades with the text.
        // Overwriting the field is harmless, as each Rebuild sets it again.
        if (_textInfo.QuadData is { IsColored: false })
        {
            _color = new Color(1f, 1f, 1f, _color.A);
        }

        Resize(ref _colors, _vertices.Length);
        Array.Fill(_colors, Color32.FromColor(_color));
        _mesh.SetColors(_colors);
        _meshFilter.Mesh = _mesh;
    }

    private void ApplyMaterial()
    {
        if (_textInfo.QuadData?.Texture is not { } texture)
        {
            return;
        }

        if (!Materials.TryGetValue(texture.Id, out var material))
        {
            material = new Material(Shader.Find(Shader.UnlitName) ?? Shader.Sprite) { MainTexture = texture };
            Materials[texture.Id] = material;
        }

        MeshRenderer.SharedMaterial = material;
    }

    /// <summary>
    /// Reallocates only when the length differs, because whole arrays are uploaded and must match
    /// exactly. A kept array still holds old values, so callers overwrite every element.
    /// </summary>
    private static void Resize<T>(ref T[] array, int length)
    {
        if (array.Length != length)
        {
            array = new T[length];
        }
    }
}
