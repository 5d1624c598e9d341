using System.Numerics;
using Content.Art;
using Content.Building;
using Engine.Core;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Skeletal;

namespace Content.Locations;

/// <summary>Sprites, sliced blocks and rigged props of the world's art sheets (duck, common, camp, forest, city, sky, sea).</summary>
public static class WorldArt
{
    public const string DuckSheet = "duck";
    public const string CommonSheet = "common";
    public const string CampSheet = "camp";
    public const string ForestSheet = "forest";
    public const string CitySheet = "city";
    public const string SkySheet = "sky";
    public const string SeaSheet = "sea";

    public static SpriteCollection? Sheet(string name) => ArtResources.Sheet(Runtime.Current, name);

    /// <summary>A sprite of <paramref name="sheet"/> at its authored size times <paramref name="scale"/>.</summary>
    public static KitPlainSprite Sprite(Transform? parent, string sheet, string sprite, Vector3 at, int order, float scale = 1f)
    {
        var kit = SpriteObjects.Kit<KitPlainSprite>(sprite, Sheet(sheet), sprite, at, parent?.SceneObject.Layer ?? 0, order, parent);
        kit.Scale = new Vector3(scale, scale, 1f);
        return kit;
    }

    /// <summary>A sliced block <paramref name="size"/> world units across, anchored at its top centre.</summary>
    public static KitSlicedSprite Block(Transform? parent, string sheet, string sprite, Vector3 topCentre, Vector2 size, int order)
    {
        var obj = SceneNodes.Add(sprite, parent, topCentre, parent?.SceneObject.Layer ?? 0);
        var collection = Sheet(sheet);
        var ppu = collection?.Get(sprite)?.PixelsPerUnit ?? 100f;
        var block = Panels.Sliced(obj, collection, sprite, size * ppu, Color.White);
        block.Anchor = Anchor.UpperCenter;
        block.SortingOrder = order;
        return block;
    }

    /// <summary>A rigged prop playing <paramref name="animation"/> in a loop, drawn from <paramref name="sheet"/>.</summary>
    public static SkeletonAnimation Rigged(SceneObject obj, string rig, string sheet, string animation, int order)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var skeleton = obj.AddComponent<SkeletonAnimation>();
        skeleton.InitialAnimation = animation;
        skeleton.RigPath = RigResources.PathPrefix + rig;
        var renderer = obj.AddComponent<SkeletonRenderer>();
        renderer.Atlas = Sheet(sheet);
        renderer.SortingOrder = order;
        return skeleton;
    }
}
