using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;

namespace Content.Building;

/// <summary>Objects that show one sprite.</summary>
public static class SpriteObjects
{
    /// <summary>A tinted sprite scaled to <paramref name="size"/> (for a sprite one unit across, its size in world units).</summary>
    public static SpriteRenderer Plain(string name, Sprite? sprite, Vector3 at, Vector2 size, Color color, Transform? parent = null, int order = 0)
    {
        var obj = SceneNodes.Add(name, parent, at);
        obj.Transform.LocalScale = new Vector3(size, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A kit sprite of kind <typeparamref name="T"/> showing <paramref name="sprite"/> of <paramref name="sheet"/>.</summary>
    public static T Kit<T>(string name, SpriteCollection? sheet, string sprite, Vector3 at, int layer = 0, int order = 0, Transform? parent = null)
        where T : KitSprite, new()
    {
        var kit = SceneNodes.Add(name, parent, at, layer).AddComponent<T>();
        kit.Collection = sheet;
        kit.SpriteName = sprite;
        kit.SortingOrder = order;
        return kit;
    }
}
