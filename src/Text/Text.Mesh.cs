/*
 * Turns the laid-out string and its glyph records into vertex, UV, colour and triangle arrays, and
 * uploads them to the glyph mesh. RebuildMesh is the entry point: SetMesh calls UpdateMesh to fill
 * the shared arrays, then DrawOutline and DrawShadow build their meshes from the same arrays with
 * other colours. The records in _info must therefore be parsed, laid out and supplied with glyphs
 * before a rebuild. Visibility, sorting and material changes skip this path and go straight to the
 * renderers.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;

namespace Corvani.UI;

// Mesh output: the glyph mesh with colours and gradients, the quads, the outline and the shadow.
public sealed partial class Text
{
    /// <summary>
    /// Both depths are local Z offsets, multiplied by FactorSize, that keep the shadow and outline
    /// copies off the glyph mesh's plane and apart from each other.
    /// </summary>
    private const float ShadowDepth = 0.01f;
    private const float OutlineDepth = 0.02f;
    private const float OutlineDiagonal = 1.5f;

    /// <summary>
    /// Index j belongs to offset j in DrawOutline, so the order must stay fixed while the copies
    /// exist.
    /// </summary>
    private readonly List<MeshObject> _outlineObjects = [];
    /// <summary>
    /// Six indices per drawn character, shared by the glyph, outline and shadow meshes. Spaces and
    /// sprite placeholders add none.
    /// </summary>
    private readonly List<int> _textTris = [];
    private MeshObject? _shadowObject;
    /// <summary>
    /// Character i owns slots 4 * i to 4 * i + 3, in the order top left, top right, bottom right,
    /// bottom left. The UV and colour arrays use the same layout.
    /// </summary>
    private Vector3[] _endVerts = [];
    private Color32[] _endCol = [];
    private Vector2[] _endUv = [];
    /// <summary>
    /// Scratch buffer refilled by each BuildEffectMesh call, so after a rebuild with both effects
    /// it holds the shadow's colours.
    /// </summary>
    private Color32[] _effectCol = [];
    private Mesh? _textMesh;
    private Mesh? _outlineMesh;
    private Mesh? _shadowMesh;
    private MeshRenderer? _renderer;
    private MeshFilter? _meshFilter;

    /// <summary>The mesh renderer on the text's object, added (with the text's material) when missing.</summary>
    public MeshRenderer Renderer
    {
        get
        {
            // The cached component is checked on each read, so one that was destroyed is looked up
            // or added again.
            if (!_renderer.IsAlive())
            {
                _renderer = GetComponent<MeshRenderer>();
                if (_renderer is null)
                {
                    _renderer = AddComponent<MeshRenderer>();
                    // Only a renderer added here gets the material; one found on the object keeps
                    // its own until ApplyMaterial runs.
                    _renderer.SharedMaterial = _material;
                }
            }

            return _renderer!;
        }
    }

    /// <summary>The mesh component on the text's object, added when missing.</summary>
    public MeshFilter MeshFilter
    {
        get
        {
            if (!_meshFilter.IsAlive())
            {
                _meshFilter = GetComponent<MeshFilter>() ?? AddComponent<MeshFilter>();
            }

            return _meshFilter!;
        }
    }

    internal Mesh? TextMesh => _textMesh;

    internal IReadOnlyList<MeshObject> OutlineObjects => _outlineObjects;

    internal MeshObject? ShadowObject => _shadowObject;

    /// <summary>Writes the glyph mesh, then the outline and shadow copies, or removes them.</summary>
    public void RebuildMesh()
    {
        // Must come first: the outline and shadow reuse the vertices, UVs and triangles written
        // here.
        SetMesh();
        if (Outline)
        {
            DrawOutline();
        }
        else
        {
            for (var j = _outlineObjects.Count - 1; j >= 0; j--)
            {
                _outlineObjects[j].SceneObject.Destroy();
            }

            // Dropping the destroyed copies makes the next DrawOutline create new ones.
            _outlineObjects.Clear();
        }

        if (Shadow)
        {
            DrawShadow();
        }
        else if (_shadowObject is not null && _shadowObject.SceneObject.IsAlive())
        {
            // The reference stays set; DrawShadow tests whether the object is alive and creates
            // another when it is not.
            _shadowObject.SceneObject.Destroy();
        }
    }

    /// <summary>Fills the glyph mesh from the records.</summary>
    public void SetMesh()
    {
        // Every array is set again below, so the mesh keeps its buffers instead of being cleared.
        _textMesh ??= NewDynamicMesh("Text");
        // Resize may replace the arrays, so the uploads have to follow this call.
        UpdateMesh();
        _textMesh.SetVertices(_endVerts);
        _textMesh.SetColors(_endCol);
        _textMesh.SetUv(_endUv);
        _textMesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_textTris));
        MeshFilter.Mesh = _textMesh;
    }

    /// <summary>Four vertices per character at the block origin, sprites as quads, colours by precedence.</summary>
    public void UpdateMesh()
    {
        // _info needs at least this many records; a surplus one left by a closing tag is not read.
        var n = _hyphenedText.Length;
        Resize(ref _endVerts, 4 * n);
        Resize(ref _endUv, 4 * n);
        Resize(ref _endCol, 4 * n);
        // Skipped characters write nothing, so without clearing they would keep values from an
        // earlier text of the same length.
        Array.Clear(_endVerts);
        Array.Clear(_endUv);
        Array.Clear(_endCol);
        _textTris.Clear();

        var t = TextOffset;
        // Shift added to each vertex: with a zero TextOffset, MaxWidthLine 4, text height 2 and
        // MaxTop 0.5 it is (2, 0.5, 0).
        var o = new Vector3(t.X + (MaxWidthLine / 2f), t.Y + (GetTextHeight(_lineCount, FactorSize) / 2f) - MaxTop, t.Z);
        // Counts the sprites met so far. The k-th sprite reuses Quads[k], so existing quads
        // survive a rebuild and only the surplus is destroyed at the end.
        var k = 0;
        for (var i = 0; i < n; i++)
        {
            var r = _info[i];
            var v = 4 * i;
            if (r.QuadData is not null)
            {
                Quad quad;
                if (Quads.Count < k + 1)
                {
                    quad = new Quad(r, Transform);
                    Quads.Add(quad);
                }
                else
                {
                    quad = Quads[k];
                }

                quad.Rebuild(r, Color, o);
                quad.SetVisible(_isVisible);
                k++;
            }

            // A space keeps its four zeroed slots, so that 4 * i stays valid for the characters
            // after it.
            if (_hyphenedText[i] == ' ')
            {
                continue;
            }

            _endVerts[v] = r.TopLeftVert + o;
            _endVerts[v + 1] = r.TopRightVert + o;
            _endVerts[v + 2] = r.BottomRightVert + o;
            _endVerts[v + 3] = r.BottomLeftVert + o;
            var glyph = r.CharacterInfo;
            _endUv[v] = glyph.UvTopLeft;
            _endUv[v + 1] = glyph.UvTopRight;
            _endUv[v + 2] = glyph.UvBottomRight;
            _endUv[v + 3] = glyph.UvBottomLeft;
            // For character 2, v is 8 and the indices are 8, 9, 10 and 8, 10, 11: two triangles
            // sharing the diagonal from top left to bottom right.
            if (r.QuadData is null)
            {
                // An inline sprite's placeholder carries colours but draws nothing itself.
                _textTris.Add(v);
                _textTris.Add(v + 1);
                _textTris.Add(v + 2);
                _textTris.Add(v);
                _textTris.Add(v + 2);
                _textTris.Add(v + 3);
            }

            // A tag's gradient wins over a tag's colour, then comes the text's own gradient, then
            // the base colour. This follows the vertex writes because a horizontal gradient reads
            // _endVerts.
            if (r.GradientData is not null)
            {
                SetGradient(r.GradientData, i);
            }
            else if (r.ColorData is not null)
            {
                SetColor(v, r.ColorData.Color);
            }
            else if (_isGradientColor)
            {
                SetGradient(_gradientData, i);
            }
            else
            {
                SetColor(v, Color);
            }
        }

        Renderer.Enabled = _isVisible && n > 0;
        // Runs from the end so that removal does not shift the quads still to be visited.
        for (var j = Quads.Count - 1; j >= k; j--)
        {
            Quads[j].Destroy();
            Quads.RemoveAt(j);
        }
    }

    /// <summary>Colours the four vertices of character <paramref name="index"/> from a gradient.</summary>
    public void SetGradient(GradientData? gradient, int index)
    {
        // Reached with null when gradient colouring is on but no gradient was set; the default is
        // used for this call and not stored.
        gradient ??= new GradientData();
        var r = _info[index];
        // Divides the positions below, so it must not be zero; the parser refuses tag sizes of
        // zero or less.
        var size = r.Size;
        var spread = gradient.GradientSpread;
        // Added as it stands to the sample position; no clock is read here.
        var phase = gradient.ScrollSpeed;
        var g = gradient.Gradient;
        var v = 4 * index;
        if (gradient.Direction == GradientDirection.Horizontal)
        {
            for (var j = 0; j < 4; j++)
            {
                // A smooth gradient samples at each vertex's own x, otherwise all four use the top
                // left one. With x 3, spread 0.5, size 2 and phase 0.5 the sum is 1.25, which
                // wraps to 0.25.
                var x = _endVerts[gradient.SmoothGradient ? v + j : v].X;
                _endCol[v + j] = Color32.FromColor(g.Evaluate(Wrap(phase + (x * spread / size))));
            }

            return;
        }

        // Taken from the record, so unlike the x above it does not include the block origin.
        var y = r.Position.Y;
        if (gradient.SmoothGradient)
        {
            var alphaKeys = g.AlphaKeys;
            var firstAlpha = alphaKeys.Length > 0 ? alphaKeys[0].Alpha : 1f;
            var lastAlpha = alphaKeys.Length > 0 ? alphaKeys[^1].Alpha : 1f;
            // The top edge samples one size higher, which moves it along the gradient by exactly
            // the spread. The sampled alpha is replaced: the first alpha key goes to the top, the
            // last to the bottom, and 1 is used without keys.
            var top = Color32.FromColor(g.Evaluate(Wrap(phase + ((y + size) * spread / size))).WithAlpha(firstAlpha));
            var bottom = Color32.FromColor(g.Evaluate(Wrap(phase + (y * spread / size))).WithAlpha(lastAlpha));
            _endCol[v] = top;
            _endCol[v + 1] = top;
            _endCol[v + 2] = bottom;
            _endCol[v + 3] = bottom;
        }
        else
        {
            SetColor(v, g.Evaluate(Wrap(phase + (y * spread / size))));
        }
    }

    /// <summary>Gives four vertices from <paramref name="firstVertex"/> one colour.</summary>
    public void SetColor(int firstVertex, Color color) => SetColor(firstVertex, firstVertex + 3, color);

    /// <summary>Gives the vertices from <paramref name="firstVertex"/> to <paramref name="lastVertex"/> (inclusive) one colour.</summary>
    public void SetColor(int firstVertex, int lastVertex, Color color)
    {
        var c = Color32.FromColor(color);
        for (var v = firstVertex; v <= lastVertex; v++)
        {
            _endCol[v] = c;
        }
    }

    /// <summary>The alpha keys of the text's own gradient.</summary>
    public GradientAlphaKey[] GetGradientAlphaKeys() => _gradientData?.Gradient.AlphaKeys.ToArray() ?? [];

    /// <summary>Gives the text's own (shared) gradient these alpha keys, recolours every character and redraws.</summary>
    public void SetGradientAlphaKeys(GradientAlphaKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _gradientData ??= new GradientData();
        _gradientData.Gradient.SetAlphaKeys(keys);
        // The second condition covers a string that was parsed before any mesh was built, when
        // _endCol is still too short.
        for (var i = 0; i < _hyphenedText.Length && (4 * i) + 3 < _endCol.Length; i++)
        {
            SetGradient(_gradientData, i);
        }

        // UpdateMesh assigns the colours again by precedence, so characters with a colour tag get
        // their tag's colour back.
        RebuildMesh();
    }

    /// <summary>Eight copies of the glyph mesh around the text in the outline colour.</summary>
    public void DrawOutline()
    {
        // All eight copies share this one mesh and differ only in position.
        _outlineMesh = BuildEffectMesh(_outlineMesh, "Outline", OutlineColor);
        var f = FactorSize;
        var o = OutlineOffset;
        // Shortens the diagonal steps so those copies lie about as far out as the straight ones:
        // an offset of 0.025 gives 0.0167 per axis, a distance of about 0.0236.
        var d = o / OutlineDiagonal;
        ReadOnlySpan<Vector2> offsets = [new(-o, 0f), new(-d, d), new(0f, o), new(d, d), new(o, 0f), new(d, -d), new(0f, -o), new(-d, -d)];
        for (var j = 0; j < offsets.Length; j++)
        {
            if (_outlineObjects.Count < j + 1)
            {
                _outlineObjects.Add(new MeshObject(SceneObject, _material, "Outline"));
            }

            var copy = _outlineObjects[j];
            copy.MeshFilter.Mesh = _outlineMesh;
            // Set on every draw because a reused copy may have been created with an earlier
            // material.
            copy.MeshRenderer.SharedMaterial = _material;
            copy.MeshRenderer.Enabled = _isVisible;
            copy.SceneObject.Transform.LocalPosition = new Vector3(offsets[j].X * f, offsets[j].Y * f, OutlineDepth * f);
        }
    }

    /// <summary>One copy of the glyph mesh, offset, in the shadow colour.</summary>
    public void DrawShadow()
    {
        _shadowMesh = BuildEffectMesh(_shadowMesh, "Shadow", ShadowColor);
        if (_shadowObject is null || !_shadowObject.SceneObject.IsAlive())
        {
            _shadowObject = new MeshObject(SceneObject, _material, "Shadow");
        }

        var f = FactorSize;
        _shadowObject.MeshFilter.Mesh = _shadowMesh;
        _shadowObject.MeshRenderer.SharedMaterial = _material;
        _shadowObject.MeshRenderer.Enabled = _isVisible;
        // With a factor of 0.5, an offset of (0.04, -0.04) becomes (0.02, -0.02) at depth 0.005.
        _shadowObject.SceneObject.Transform.LocalPosition = new Vector3(ShadowOffset.X * f, ShadowOffset.Y * f, ShadowDepth * f);
    }

    /// <summary>Passes the sorting order to every renderer of the text.</summary>
    public void UpdateSortingOrder()
    {
        // Before creation the value is only stored; Rebuild calls this method after the meshes,
        // which also covers quads and copies it has just made.
        if (!_created)
        {
            return;
        }

        Renderer.SortingOrder = _sortingOrder;
        foreach (var quad in Quads)
        {
            quad.MeshRenderer.SortingOrder = _sortingOrder;
        }

        foreach (var copy in _outlineObjects)
        {
            copy.MeshRenderer.SortingOrder = _sortingOrder;
        }

        if (_shadowObject is not null)
        {
            _shadowObject.MeshRenderer.SortingOrder = _sortingOrder;
        }
    }

    /// <summary>Passes the sorting layer to every renderer of the text; an empty name changes nothing.</summary>
    public void UpdateSortingLayerName()
    {
        if (!_created || string.IsNullOrEmpty(_sortingLayerName))
        {
            return;
        }

        Renderer.SortingLayerName = _sortingLayerName;
        foreach (var quad in Quads)
        {
            quad.MeshRenderer.SortingLayerName = _sortingLayerName;
        }

        foreach (var copy in _outlineObjects)
        {
            copy.MeshRenderer.SortingLayerName = _sortingLayerName;
        }

        if (_shadowObject is not null)
        {
            _shadowObject.MeshRenderer.SortingLayerName = _sortingLayerName;
        }
    }

    /// <summary>
    /// Switches the renderers without touching the meshes. The text's own renderer also needs a
    /// non-empty string, the same rule UpdateMesh applies.
    /// </summary>
    private void ApplyVisibility()
    {
        if (!_created)
        {
            return;
        }

        Renderer.Enabled = _isVisible && _hyphenedText.Length > 0;
        foreach (var quad in Quads)
        {
            quad.SetVisible(_isVisible);
        }

        foreach (var copy in _outlineObjects)
        {
            copy.MeshRenderer.Enabled = _isVisible;
        }

        if (_shadowObject is not null && _shadowObject.SceneObject.IsAlive())
        {
            _shadowObject.MeshRenderer.Enabled = _isVisible;
        }
    }

    /// <summary>
    /// Reading Renderer can add a component, hence the guard. Outline and shadow copies take
    /// _material when they are next drawn.
    /// </summary>
    private void ApplyMaterial()
    {
        if (_created)
        {
            Renderer.SharedMaterial = _material;
        }
    }

    // The glyph mesh's geometry in one colour whose alpha follows the text's alpha (or its gradient's alpha keys).
    private Mesh BuildEffectMesh(Mesh? mesh, string name, Color color)
    {
        var c = _endCol.Length;
        Resize(ref _effectCol, c);
        var baseColor = Color32.FromColor(color);
        // Without a gradient this is empty, and the lookups below fall back to an alpha of 1.
        var alphaKeys = _gradientData is null ? default : _gradientData.Gradient.AlphaKeys;
        for (var k = 0; k < c; k++)
        {
            // With a gradient the alpha runs by vertex index over the whole text, not by position:
            // for keys from 1 to 0 and two characters, vertex 4 of 8 gets 0.5 and vertex 7 gets
            // 0.125.
            var share = _isGradientColor
                ? MathX.Lerp(alphaKeys.Length > 0 ? alphaKeys[0].Alpha : 1f, alphaKeys.Length > 0 ? alphaKeys[^1].Alpha : 1f, (float)k / c)
                : _color.A / 255f;
            // The cast truncates, so a share of 0.5 on an alpha of 255 gives 127.
            _effectCol[k] = baseColor with { A = (byte)(share * baseColor.A) };
        }

        mesh ??= NewDynamicMesh(name);
        mesh.SetVertices(_endVerts);
        mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_textTris));
        mesh.SetUv(_endUv);
        mesh.SetColors(_effectCol);
        return mesh;
    }

    private static Mesh NewDynamicMesh(string name)
    {
        var mesh = new Mesh { Name = name };
        mesh.MarkDynamic();
        return mesh;
    }

    /// <summary>
    /// Keeps the fractional part so gradients repeat: 1.25 becomes 0.25 and -0.25 becomes 0.75.
    /// </summary>
    private static float Wrap(float t) => t - MathF.Floor(t);

    /// <summary>
    /// A new array loses the old content, so callers refill it. The length must match exactly
    /// because whole arrays are uploaded and BuildEffectMesh takes its vertex count from _endCol.
    /// </summary>
    private static void Resize<T>(ref T[] array, int length)
    {
        if (array.Length != length)
        {
            array = new T[length];
        }
    }
}
