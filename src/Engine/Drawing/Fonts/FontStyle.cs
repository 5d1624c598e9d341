namespace Engine.Drawing.Fonts;

/// <summary>The four styles of a font; the values combine as bit flags (bold 1, italic 2).</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}
