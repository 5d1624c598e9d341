using System.Numerics;
using Content.Art;
using Content.Building;
using Corvani.UI;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Label = Corvani.UI.Text;

namespace Content.UI;

/// <summary>The game's "ui" art sheet and the pieces the screens are built from: sprites of it and rounded labels.</summary>
public static class UiSheet
{
    public const string Name = "ui";

    /// <summary>The warm brown of outlines and ink on cream cards.</summary>
    public static readonly Color Ink = new(0.35f, 0.23f, 0.13f);

    public static SpriteCollection? Get() => ArtResources.Sheet(Runtime.Current, Name);

    /// <summary>The world width of a sprite of the sheet at scale 1; 1 when the sheet has no such sprite.</summary>
    public static float Width(string sprite) => Get()?.Get(sprite) is { } s ? s.Rect.Width / s.PixelsPerUnit : 1f;

    /// <summary>A kit sprite of the sheet at <paramref name="at"/>, drawn at <paramref name="scale"/> times its authored size.</summary>
    public static KitPlainSprite Sprite(Transform parent, string name, string sprite, Vector3 at, int order, float scale = 1f)
    {
        var kit = SpriteObjects.Kit<KitPlainSprite>(name, Get(), sprite, at, parent.SceneObject.Layer, order, parent);
        kit.Scale = new Vector3(scale, scale, 1f);
        return kit;
    }

    /// <summary>A sliced card of the sheet, <paramref name="size"/> world units across.</summary>
    public static KitSlicedSprite Card(Transform parent, string name, string sprite, Vector3 at, Vector2 size, int order)
    {
        var obj = SceneNodes.Add(name, parent, at, parent.SceneObject.Layer);
        var sheet = Get();
        var ppu = sheet?.Get(sprite)?.PixelsPerUnit ?? 100f;
        var card = Panels.Sliced(obj, sheet, sprite, size * ppu, Color.White);
        card.SortingOrder = order;
        return card;
    }

    /// <summary>A one-line bold label in the game's rounded font, outlined when <paramref name="outline"/> is given.</summary>
    public static Label? Label(Transform parent, string name, string text, Vector3 at, Vector2 box, float scale, Color color, int order, Color? outline = null)
    {
        if (TextData.Instance.Fonts is not { Count: > 0 } fonts || fonts[0] is not { } font)
            return null;
        var style = new LabelStyle(font, scale, color, SortingOrder: order);
        return Labels.Add(name, "<b>" + text + "</b>", style, box, parent, at, parent.SceneObject.Layer, label =>
        {
            if (outline is { } ink)
            {
                label.Outline = true;
                label.OutlineColor = ink;
                label.OutlineOffset = 0.06f;
            }
        });
    }
}
