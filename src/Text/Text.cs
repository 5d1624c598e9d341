using System.Numerics;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Fonts;
using Engine.Mathematics;

namespace Corvani.UI;

/// <summary>
/// The mesh text component that draws a label. Every change of a setting rebuilds the label: the value is
/// parsed into glyph records (rich-text tags, emoji), laid out into lines inside the boundary box (breaking,
/// shrink-to-fit, anchoring) and written into a glyph mesh, with child quads for inline sprites and emoji and
/// child copies of the glyph mesh for the outline and the shadow. Settings given before the component is
/// created are taken at creation, which rebuilds once.
/// </summary>
public sealed partial class Text : Component
{
    /// <summary>Spaces per tab.</summary>
    public const float TabSize = 4;

    private const float SameVectorDistance = 1e-10f;
    private const float MinScale = 0.0001f;

    /// <summary>The texture of every distinct emoji cluster, shared by all texts of an engine.</summary>
    public static readonly Dictionary<string, EmojiTexture> Emojis = new(StringComparer.Ordinal);

    private string _text = "Text";
    private ITextFont? _font;
    private FontStyle _fontStyle = FontStyle.Normal;
    private TextAnchor _textAnchor = TextAnchor.MiddleCenter;
    private Material? _material;
    private Color32 _color = new(255, 255, 255, 255);
    private int _quality = 64;
    private float _lineSpacing = 1f;
    private float _characterSpacing;
    private float _scale = 1f;
    private bool _isGradientColor;
    private bool _richText;
    private bool _allowEmoji;
    private bool _lineBreaking;
    private GradientData? _gradientData;
    private Vector2 _boundary = new(2f, 2f);
    private int _sortingOrder;
    private string _sortingLayerName = "";
    private EmojisData _emojiData = new();

    /// <summary>One quad per inline sprite or emoji, in text order.</summary>
    public readonly List<Quad> Quads = [];

    public bool Shadow;
    public Color ShadowColor = Color.Black;
    public Vector2 ShadowOffset = new(0.04f, -0.04f);
    public bool Outline;
    public Color OutlineColor = Color.Black;
    public float OutlineOffset = 0.025f;

    private string _hyphenedText = "";
    private readonly List<TextInfo> _info = [];
    private bool _isVisible = true;
    private bool _created;
    private Action<ITextFont>? _fontRebuiltHandler;

    /// <summary>Raised at the start of every rebuild with the value.</summary>
    public event Action<string>? ValueChanged;

    public string Value
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(value, _text, StringComparison.Ordinal))
            {
                return;
            }

            _text = value;
            RebuildIfCreated();
        }
    }

    /// <summary>The base colour, kept as 32-bit.</summary>
    public Color Color
    {
        get => _color.ToColor();
        set
        {
            if (Vector4.DistanceSquared(_color.ToColor().ToVector4(), value.ToVector4()) < SameVectorDistance)
            {
                return;
            }

            _color = Color32.FromColor(value);
            RebuildIfCreated();
        }
    }

    public float Scale
    {
        get => _scale;
        set
        {
            if (MathX.Approximately(value, _scale))
            {
                return;
            }

            _scale = Math.Max(value, MinScale);
            RebuildIfCreated();
        }
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set
        {
            if (MathX.Approximately(value, _lineSpacing))
            {
                return;
            }

            _lineSpacing = Math.Max(value, 0f);
            RebuildIfCreated();
        }
    }

    public float CharacterSpacing
    {
        get => _characterSpacing;
        set
        {
            if (MathX.Approximately(value, _characterSpacing))
            {
                return;
            }

            _characterSpacing = value;
            RebuildIfCreated();
        }
    }

    /// <summary>The font size glyphs are fetched at and the size of emoji textures; at least 1.</summary>
    public int Quality
    {
        get => _quality;
        set
        {
            value = Math.Max(value, 1);
            if (value == _quality)
            {
                return;
            }

            _quality = value;
            RebuildIfCreated();
        }
    }

    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => SetAndRebuild(ref _fontStyle, value);
    }

    public TextAnchor TextAnchor
    {
        get => _textAnchor;
        set => SetAndRebuild(ref _textAnchor, value);
    }

    public bool RichText
    {
        get => _richText;
        set => SetAndRebuild(ref _richText, value);
    }

    public bool AllowEmoji
    {
        get => _allowEmoji;
        set => SetAndRebuild(ref _allowEmoji, value);
    }

    public bool LineBreaking
    {
        get => _lineBreaking;
        set => SetAndRebuild(ref _lineBreaking, value);
    }

    /// <summary>Colour characters without a colour tag with <see cref="GradientData"/>.</summary>
    public bool IsGradientColor
    {
        get => _isGradientColor;
        set => SetAndRebuild(ref _isGradientColor, value);
    }

    /// <summary>The text's own gradient.</summary>
    public GradientData? GradientData
    {
        get => _gradientData;
        set
        {
            if (ReferenceEquals(value, _gradientData))
            {
                return;
            }

            _gradientData = value;
            RebuildIfCreated();
        }
    }

    /// <summary>The box the text must fit; each side at least 0.0001.</summary>
    public Vector2 Boundary
    {
        get => _boundary;
        set
        {
            if (Vector2.DistanceSquared(value, _boundary) < SameVectorDistance)
            {
                return;
            }

            _boundary = Vector2.Max(value, new Vector2(MinScale));
            RebuildIfCreated();
        }
    }

    public EmojisData EmojisData
    {
        get => _emojiData;
        set
        {
            _emojiData = value ?? new EmojisData();
            RebuildIfCreated();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            UpdateSortingOrder();
        }
    }

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value ?? "";
            UpdateSortingLayerName();
        }
    }

    /// <summary>Shows or hides every renderer of the text without a rebuild.</summary>
    public bool Visible
    {
        get => _isVisible;
        set
        {
            if (value == _isVisible)
            {
                return;
            }

            _isVisible = value;
            ApplyVisibility();
        }
    }

    /// <summary>A font of the text resource; any other font is refused. Takes the font's first material.</summary>
    public ITextFont? Font
    {
        get => _font;
        set
        {
            if (value is null || ReferenceEquals(value, _font))
            {
                return;
            }

            var available = AvailableFonts;
            if (available.Count == 0 || !available.Contains(value))
            {
                return;
            }

            _font = value;
            var materials = GetMaterialList(value);
            if (materials.Count == 0)
            {
                return;
            }

            _material = materials[0];
            ApplyMaterial();
            RebuildIfCreated();
        }
    }

    /// <summary>A material listed for the text's font; any other material is refused. No rebuild.</summary>
    public Material? Material
    {
        get => _material;
        set
        {
            if (_font is null || value is null)
            {
                return;
            }

            var materials = GetMaterialList(_font);
            if (materials.Count == 0 || !materials.Contains(value))
            {
                return;
            }

            _material = value;
            ApplyMaterial();
        }
    }

    /// <summary>Emoji clusters found by the last parse.</summary>
    public int CountEmojis { get; private set; }

    /// <summary>Whether the last parsed value was exactly one emoji.</summary>
    public bool OnlyOneEmoji { get; private set; }

    /// <summary>The fonts of the text resource that exist, in order.</summary>
    public static List<ITextFont> AvailableFonts
    {
        get
        {
            var fonts = new List<ITextFont>();
            foreach (var font in TextData.Instance.Fonts)
            {
                if (font is not null)
                {
                    fonts.Add(font);
                }
            }

            return fonts;
        }
    }

    /// <summary>The string as laid out and drawn.</summary>
    internal string HyphenedText => _hyphenedText;

    /// <summary>One record per character of <see cref="HyphenedText"/> (and a surplus one after a closing tag).</summary>
    internal IReadOnlyList<TextInfo> Info => _info;

    /// <summary>The materials of the text resource that belong to the font, in order.</summary>
    public static List<Material> GetMaterialList(ITextFont? font)
    {
        var materials = new List<Material>();
        if (font is null)
        {
            return materials;
        }

        foreach (var data in TextData.Instance.Materials)
        {
            if (data?.Material is { } material && ReferenceEquals(data.Font, font))
            {
                materials.Add(material);
            }
        }

        return materials;
    }

    /// <summary>Parses, lays out and draws the value again; nothing without a font.</summary>
    public void Rebuild()
    {
        if (_font is null)
        {
            return;
        }

        ValueChanged?.Invoke(_text);
        ProcessText();
        RebuildTextInfo();
        RebuildMesh();
        UpdateSortingOrder();
        UpdateSortingLayerName();
    }

    /// <summary>Takes the first font of the text resource when the text has none, then parses the value.</summary>
    public void Init()
    {
        if (_font is null)
        {
            foreach (var font in TextData.Instance.Fonts)
            {
                if (font is not null)
                {
                    _font = font;
                    break;
                }
            }

            if (_font is null)
            {
                Log.Error("Font not found! Create new font.");
                return;
            }
        }

        ProcessText();
    }

    /// <summary>Refreshes glyph information and meshes after a font's glyph texture changed; no new layout.</summary>
    public void OnFontTextureRebuilt(ITextFont font)
    {
        if (_font is null)
        {
            return;
        }

        UpdateCharacterInfo();
        RebuildMesh();
    }

    protected override void OnCreate()
    {
        _textMesh = null;
        _fontRebuiltHandler ??= OnFontTextureRebuilt;
        TextFont.TextureRebuilt += _fontRebuiltHandler;
        _created = true;
        Rebuild();
    }

    protected override void OnDestroy()
    {
        Quad.Materials.Clear();
        TextFont.TextureRebuilt -= _fontRebuiltHandler;
    }

    private void SetAndRebuild<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        RebuildIfCreated();
    }

    private void RebuildIfCreated()
    {
        if (_created && !IsDestroyed)
        {
            Rebuild();
        }
    }
}
