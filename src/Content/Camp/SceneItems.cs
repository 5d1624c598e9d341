using System.Numerics;
using Content.Building;
using Content.Locations;
using Corvani;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Motion.Skeletal;
using Unlockable;

namespace Content.Camp;

/// <summary>The camp's items that play a short scene with the duck: where each stands, its art, its friends and its sounds.</summary>
public static class SceneItems
{
    private const string Sheet = CampItems.Sheet;
    private const int Order = CampItems.ItemOrder;

    public static readonly Vector2 SelfieAt = new(25.4f, CampScene.UpperY);
    public static readonly Vector2 BerryAt = new(28.6f, CampScene.UpperY);
    public static readonly Vector2 LanternAt = new(17.4f, CampScene.UpperY);

    /// <summary>Builds the scene items into <paramref name="location"/>; <paramref name="duckFood"/> follows the duck's food bone.</summary>
    public static void Build(LinearLocation location, Transform duckFood)
    {
        ArgumentNullException.ThrowIfNull(location);
        Selfie(location, 40);
        Berry(location, duckFood, 20);
        Lantern(location, 25);
    }

    private static void Lantern(LinearLocation location, int cost)
    {
        var lantern = CampItems.Place<ChineseLanternItem>(location, ItemType.ChineseLantern, cost, LanternAt, new Vector2(1.4f, 1.8f), new Vector2(0f, 0.9f), -1f);
        var obj = SceneNodes.Add("Lantern", lantern.Transform, new Vector3(0f, 0f, 0.1f));
        lantern.Animation = WorldArt.Rigged(obj, "chinese_lantern", Sheet, ChineseLanternItem.IdleFrontAnimation, Order);
    }

    private static void Berry(LinearLocation location, Transform duckFood, int cost)
    {
        var bush = CampItems.Place<BerryItem>(location, ItemType.Berry, cost, BerryAt, new Vector2(2.2f, 1.8f), new Vector2(0f, 0.9f), -1.5f);
        var t = bush.Transform;
        var obj = SceneNodes.Add("Bush", t, new Vector3(0f, 0f, 0.1f));
        bush.Animation = WorldArt.Rigged(obj, "berry_bush", Sheet, BerryItem.IdleName(BerryItem.FullBush), Order);
        bush.BerryPositions = [.. Enumerable.Range(1, BerryItem.FullBush).Select(i => CampItems.Follower("Berry " + i, obj.Transform, bush.Animation, "berry_" + i))];
        bush.Berry = Sprite(t, "camp_berry", Vector3.Zero, CampItems.CarriedOrder);
        bush.TargetFoodBone = duckFood;
    }

    private static void Selfie(LinearLocation location, int cost)
    {
        var booth = CampItems.Place<SelfieItem>(location, ItemType.Selfie, cost, SelfieAt, new Vector2(2.6f, 2.8f), new Vector2(0f, 1.4f), 0f);
        var t = booth.Transform;
        Sprite(t, "camp_selfie_booth", new Vector3(0f, 0f, 0.3f), Order - 3);
        booth._deerAnimation = Friend(t, "Deer", "deer", SelfieItem.DeerHoldAnimation, new Vector3(-0.85f, 0f, 0.1f), 0.55f, Order);
        booth._penguinAnimation = Friend(t, "Penguin", "penguin", BaseItem.IdleAnimation, new Vector3(0.85f, 0f, 0.1f), 0.7f, Order);
        booth._penguinAnimation.ScaleX = -1f;
    }

    /// <summary>An animal from the animals sheet standing by an item, idling.</summary>
    private static SkeletonAnimation Friend(Transform parent, string name, string rig, string idle, Vector3 at, float scale, int order)
    {
        var obj = SceneNodes.Add(name, parent, at);
        var animation = WorldArt.Rigged(obj, rig, "animals", idle, order);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return animation;
    }

    private static KitPlainSprite Sprite(Transform parent, string sprite, Vector3 at, int order, float scale = 1f) =>
        WorldArt.Sprite(parent, Sheet, sprite, at, order, scale);
}
