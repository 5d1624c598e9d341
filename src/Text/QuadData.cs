using System.Numerics;
using Engine.Drawing;
using Engine.Mathematics;

namespace Corvani.UI;

/// <summary>
/// The description of one inline sprite: its picture, box and offsets in units of the character size, and the
/// name the "&lt;q=" and "&lt;quad=" tags match.
/// </summary>
public sealed class QuadData
{
    private const float PixelsPerUnit = 50f;

    public Sprite? Sprite;

    /// <summary>True: the quad takes the text colour; false: white with the text's alpha.</summary>
    public bool IsColored;

    public Vector2 Size = Vector2.One;

    /// <summary>Offset in units of the character size; line centring rewrites its y when <see cref="Center"/> is set.</summary>
    public Vector3 Offset = Vector3.Zero;

    public Vector3 AdditionalOffset = Vector3.Zero;
    public string Name = "Quad";

    /// <summary>Extra horizontal advance after the sprite.</summary>
    public float Advance;

    /// <summary>Centre the sprite vertically on its line.</summary>
    public bool Center;

    public QuadData()
    {
    }

    /// <summary>A description of a whole texture, lowered by an eighth of its width.</summary>
    public QuadData(Texture2D texture)
    {
        Sprite = WholeTexture(texture);
        Offset.Y -= texture.Width * 0.125f / PixelsPerUnit;
    }

    /// <summary>The description of an emoji: the text's emoji sizing over the whole emoji texture.</summary>
    public QuadData(EmojisData emojisData, Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(emojisData);
        Size = emojisData.Size;
        AdditionalOffset = emojisData.Offset;
        Name = "";
        Sprite = WholeTexture(texture);
    }

    public Texture2D? Texture => Sprite?.Texture;

    public ReadOnlySpan<Vector2> Vertexes => Sprite is null ? default : Sprite.Vertices;

    public ReadOnlySpan<ushort> Tris => Sprite is null ? default : Sprite.Triangles;

    public ReadOnlySpan<Vector2> Uv => Sprite is null ? default : Sprite.Uv;

    public float Width => Size.X + Advance + Offset.X + AdditionalOffset.X;

    private Vector3 O => Offset + AdditionalOffset;

    public Vector3 TopLeftVert => new(O.X, Size.Y + O.Y, O.Z);

    public Vector3 TopRightVert => new(Size.X + O.X, Size.Y + O.Y, O.Z);

    public Vector3 BottomLeftVert => new(O.X, O.Y, O.Z);

    public Vector3 BottomRightVert => new(Size.X + O.X, O.Y, O.Z);

    /// <summary>A copy whose offsets can be changed without touching this one.</summary>
    public QuadData Clone() => (QuadData)MemberwiseClone();

    private static Sprite WholeTexture(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), PixelsPerUnit);
    }
}
