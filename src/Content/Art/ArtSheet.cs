using System.Numerics;
using Engine.Drawing;
using Engine.Mathematics;

namespace Content.Art;

/// <summary>A built atlas: its sprite table and pixels, and whether it came from the cache.</summary>
public sealed class ArtSheet
{
    public ArtSheet(ArtSheetTable table, RasterImage atlas, bool fromCache)
    {
        Table = table;
        Atlas = atlas;
        FromCache = fromCache;
    }

    public string Name => Table.Sheet;

    public ArtSheetTable Table { get; }

    /// <summary>The atlas pixels, top row first (as stored in the PNG).</summary>
    public RasterImage Atlas { get; }

    public bool FromCache { get; }

    /// <summary>An engine texture of the atlas (bottom row first) and one sprite per table row.</summary>
    public SpriteCollection ToSpriteCollection()
    {
        var texture = Atlas.ToTexture(Name);
        var collection = new SpriteCollection(Name);
        foreach (var s in Table.Sprites)
        {
            collection.Add(Sprite.Create(
                texture,
                new Rect(s.X, s.Y, s.Width, s.Height),
                new Vector2(s.PivotX, s.PivotY),
                s.PixelsPerUnit,
                new Vector4(s.BorderLeft, s.BorderBottom, s.BorderRight, s.BorderTop),
                s.Name));
        }

        return collection;
    }
}
