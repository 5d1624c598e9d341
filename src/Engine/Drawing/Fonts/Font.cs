using System.Numerics;

namespace Engine.Drawing.Fonts;

/// <summary>
/// A dynamic TrueType font: glyphs are rasterised on request, at any size and in four styles, into one growing
/// atlas texture. When a request changes the atlas, <see cref="TextureRebuilt"/> is raised for the font after
/// that request has returned, at the next <see cref="RaisePendingRebuilds"/> (the drawing system calls it once
/// per frame before the frame is drawn), so handlers may request glyphs again without re-entering the font.
/// </summary>
public sealed class Font
{
    private const int DefaultFontSize = 16;
    private const int InitialAtlasSize = 256;

    private static readonly List<Font> s_pending = [];
    private static readonly List<Font> s_raising = [];

    private readonly FontFace[] _faces;
    private readonly Dictionary<GlyphKey, Glyph> _glyphs = [];
    private readonly GlyphAtlas _atlas;
    private bool _rebuildPending;

    private Font(string name, FontFace[] faces, int fontSize)
    {
        Name = name;
        _faces = faces;
        FontSize = fontSize;
        _atlas = new GlyphAtlas(name, InitialAtlasSize);
    }

    /// <summary>Raised once per font whose atlas changed, after the request that changed it returned.</summary>
    public static event Action<Font>? TextureRebuilt;

    public string Name { get; }

    /// <summary>Always true: glyphs are made on request at the asked size.</summary>
    public bool Dynamic => true;

    /// <summary>The reference size at which <see cref="Ascent"/> and <see cref="LineHeight"/> are measured; also the size of a request at size 0.</summary>
    public int FontSize { get; }

    /// <summary>Pixels from the baseline to the top of the tallest glyphs, at <see cref="FontSize"/>.</summary>
    public int Ascent => _faces[0].Ascent(FontSize);

    /// <summary>Pixels from one baseline to the next, at <see cref="FontSize"/>.</summary>
    public int LineHeight => _faces[0].LineHeight(FontSize);

    /// <summary>The atlas every glyph of this font lives in: white, coverage in alpha.</summary>
    public Texture2D Texture => _atlas.Texture;

    /// <summary>
    /// Makes a font from TrueType files; a style without a file is synthesised from the regular one
    /// (bold widens strokes, italic slants them).
    /// </summary>
    public static Font Create(string name, byte[] regular, byte[]? bold = null, byte[]? italic = null,
        byte[]? boldItalic = null, int fontSize = DefaultFontSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fontSize);
        var normal = FontFace.Load(regular);
        var boldFace = bold is null ? normal.Synthesised(embolden: true, slant: false) : FontFace.Load(bold);
        var italicFace = italic is null ? normal.Synthesised(embolden: false, slant: true) : FontFace.Load(italic);
        var boldItalicFace = boldItalic is null
            ? boldFace.Synthesised(embolden: false, slant: true)
            : FontFace.Load(boldItalic);
        return new Font(name, [normal, boldFace, italicFace, boldItalicFace], fontSize);
    }

    public int GetAscent(int size) => _faces[0].Ascent(Resolve(size));

    public int GetLineHeight(int size) => _faces[0].LineHeight(Resolve(size));

    /// <summary>Whether the font has a glyph for the character.</summary>
    public bool HasCharacter(char character) => _faces[0].HasGlyph(character);

    /// <summary>
    /// Rasterises every character of <paramref name="characters"/> not yet in the atlas at this size and style.
    /// Characters the font lacks are skipped.
    /// </summary>
    public void RequestCharactersInTexture(string characters, int size = 0, FontStyle style = FontStyle.Normal)
    {
        ArgumentNullException.ThrowIfNull(characters);
        size = Resolve(size);
        var face = _faces[(int)style & 3];
        var changed = false;
        foreach (var c in characters)
        {
            var key = new GlyphKey(c, size, style);
            if (_glyphs.ContainsKey(key) || !face.Rasterise(c, size, out var bitmap))
            {
                continue;
            }

            var (x, y) = _atlas.Add(bitmap, out _);
            _glyphs[key] = new Glyph(x, y, bitmap.Width, bitmap.Height, bitmap.MinX, bitmap.MaxX, bitmap.MinY,
                bitmap.MaxY, bitmap.Advance);
            changed = true;
        }

        if (changed)
        {
            _atlas.Texture.Apply();
            QueueRebuild();
        }
    }

    /// <summary>
    /// The glyph of a character previously requested at this size and style; false (and an empty record)
    /// when it was not requested or the font has no such glyph.
    /// </summary>
    public bool GetCharacterInfo(char character, out CharacterInfo info, int size = 0,
        FontStyle style = FontStyle.Normal)
    {
        size = Resolve(size);
        if (!_glyphs.TryGetValue(new GlyphKey(character, size, style), out var g))
        {
            info = default;
            return false;
        }

        var w = (float)Texture.Width;
        var h = (float)Texture.Height;
        var u0 = g.X / w;
        var u1 = (g.X + g.Width) / w;
        var v0 = g.Y / h;
        var v1 = (g.Y + g.Height) / h;
        info = new CharacterInfo
        {
            Index = character,
            UvBottomLeft = new Vector2(u0, v0),
            UvBottomRight = new Vector2(u1, v0),
            UvTopLeft = new Vector2(u0, v1),
            UvTopRight = new Vector2(u1, v1),
            MinX = g.MinX,
            MaxX = g.MaxX,
            MinY = g.MinY,
            MaxY = g.MaxY,
            Advance = g.Advance,
            Size = size,
            Style = style,
        };
        return true;
    }

    /// <summary>Raises <see cref="TextureRebuilt"/> for every font changed since the last call.</summary>
    public static void RaisePendingRebuilds()
    {
        if (s_pending.Count == 0)
        {
            return;
        }

        s_raising.AddRange(s_pending);
        s_pending.Clear();
        foreach (var font in s_raising)
        {
            font._rebuildPending = false;
        }

        try
        {
            foreach (var font in s_raising)
            {
                TextureRebuilt?.Invoke(font);
            }
        }
        finally
        {
            s_raising.Clear();
        }
    }

    private int Resolve(int size) => size <= 0 ? FontSize : size;

    private void QueueRebuild()
    {
        if (!_rebuildPending)
        {
            _rebuildPending = true;
            s_pending.Add(this);
        }
    }

    private readonly record struct GlyphKey(char Character, int Size, FontStyle Style);

    private readonly record struct Glyph(int X, int Y, int Width, int Height, int MinX, int MaxX, int MinY, int MaxY,
        int Advance);
}
