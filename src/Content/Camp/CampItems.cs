/*
 * Build sets the camp's items into a location. Each item's builder calls Place for the part they
 * share, a loader with a flag position and a child object with the item component, and then adds
 * the sprites, rigs and positions its own kind needs. Those are placed relative to the item, so
 * moving an item means changing its "At" constant. One follower on the duck's "food" bone is made
 * first and shared by the mushrooms, the hedgehog and SceneItems.
 */
using System.Numerics;
using Content.Building;
using Content.Locations;
using Content.UI;
using Corvani;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;
using Unlockable;

namespace Content.Camp;

/// <summary>
/// The camp's items, each behind its loader: a flag offers it until it is bought, then the item stands there and
/// the duck can use it. Prices climb from 10 to 30 coins; the ladder to the upper level comes early, since the
/// upper level's items can only be reached by it.
/// </summary>
public static class CampItems
{
    public const string Sheet = WorldArt.CampSheet;
    public const int ItemOrder = 14;

    /// <summary>Things the duck carries are drawn over it.</summary>
    public const int CarriedOrder = GameTemplates.DuckOrder + 3;

    /// <summary>
    /// Positions under the location's root: y 0 is the lower level, CampScene.UpperY the upper one.
    /// </summary>
    public static readonly Vector2 HammockAt = new(-10.2f, 0f);
    public static readonly Vector2 MushroomsAt = new(-4.4f, 0f);
    public static readonly Vector2 StairsAt = new(7.6f, 0f);
    public static readonly Vector2 HedgehogAt = new(14.6f, CampScene.UpperY);
    public static readonly Vector2 VolleyballAt = new(20.6f, CampScene.UpperY);

    /// <summary>Builds every item of the camp into <paramref name="location"/>; <paramref name="moon"/> is the moon in the night sky.</summary>
    public static void Build(LinearLocation location, Transform moon)
    {
        ArgumentNullException.ThrowIfNull(location);
        // Reads location.Duck and its Animation, so the duck must be in the location before Build
        // runs.
        var duckFood = Follower("Duck Food", location.Root, location.Duck.Animation, "food");
        Mushrooms(location, duckFood, 10);
        Stairs(location, 15);
        Hammock(location, 20);
        Hedgehog(location, duckFood, 25);
        Volleyball(location, 30);
        SceneItems.Build(location, duckFood, moon);
    }

    /// <summary>The place of one item: its loader with the flag position, and the item's object with its tap collider and positions.</summary>
    public static T Place<T>(LinearLocation location, ItemType type, int cost, Vector2 at, Vector2 tapSize, Vector2 tapOffset, float duckOffset, float flagOffset = 0f)
        where T : BaseItem, new()
    {
        ArgumentNullException.ThrowIfNull(location);
        var loaderObject = SceneNodes.Add(type + " Loader", location.Root, new Vector3(at, 0f));
        var flag = SceneNodes.Add("Flag Position", loaderObject.Transform, new Vector3(flagOffset, 0f, -0.2f));
        // The item sits at its loader's origin, so the offsets that follow are measured from the
        // loader's place.
        var itemObject = SceneNodes.Add(type.ToString(), loaderObject.Transform);
        var tap = itemObject.AddComponent<BoxCollider2D>();
        tap.IsTrigger = true;
        tap.Size = tapSize;
        // Offsets of about half the height stand the box on the ground: the hammock's, 1.6 high
        // and moved up by 0.8, reaches from 0 to 1.6.
        tap.Offset = tapOffset;
        var item = itemObject.AddComponent<T>();
        item.ItemType = type;
        item.StartCollider = tap;
        // The sign of duckOffset picks the duck's side: the hedgehog's -1.6 puts it to the left,
        // at x 13.0.
        item.PlayerPosition = SceneNodes.Add("Player Position", itemObject.Transform, new Vector3(duckOffset, 0f, 0f)).Transform;
        item.CameraPosition = SceneNodes.Add("Camera Position", itemObject.Transform, Vector3.Zero).Transform;

        var loader = loaderObject.AddComponent<ItemLoader>();
        loader.ItemObject = item;
        loader.FlagPosition = flag.Transform;
        loader.Cost = cost;
        loader.ItemType = type;
        loader.Name = type.ToString();
        // The picture's name comes from the enum member, as in "item_Hammock", so renaming a
        // member of ItemType also needs the sprite renamed.
        loader.SpriteName = PictureName(type);
        return item;
    }

    /// <summary>The item's picture in the buy popup.</summary>
    public static string PictureName(ItemType type) => "item_" + type;

    private static void Hammock(LinearLocation location, int cost)
    {
        // The duck's place at 1.9 lies outside the right post, which stands at 1.4.
        var hammock = Place<HammockItem>(location, ItemType.Hammock, cost, HammockAt, new Vector2(3f, 1.6f), new Vector2(0f, 0.8f), 1.9f);
        var t = hammock.Transform;
        Sprite(t, "camp_hammock_post", new Vector3(-1.4f, 0f, 0.05f), ItemOrder - 2);
        Sprite(t, "camp_hammock_post", new Vector3(1.4f, 0f, 0.05f), ItemOrder - 2);
        hammock._hammockSprite = Sprite(t, "camp_hammock", new Vector3(0f, 1.2f, 0.04f), ItemOrder - 1).SceneObject;
        hammock._animationPosition = SceneNodes.Add("Sleep Position", t, new Vector3(0.1f, 0.78f, 0f)).Transform;
        // Plate and label hang under one object, which the item receives as _timerSprite, so the
        // two can be handled together.
        var timer = SceneNodes.Add("Timer", t, new Vector3(0f, 2.75f, -0.1f));
        Sprite(timer.Transform, "camp_timer_plate", Vector3.Zero, ItemOrder + 8);
        hammock._timerText = UiSheet.Label(timer.Transform, "Time", "30", new Vector3(0.28f, 0.02f, -0.01f), new Vector2(0.9f, 0.6f), 0.5f, UiSheet.Ink, ItemOrder + 9);
        hammock._timerSprite = timer;
    }

    private static void Hedgehog(LinearLocation location, Transform duckFood, int cost)
    {
        var item = Place<HedgehogItem>(location, ItemType.Hedgehog, cost, HedgehogAt, new Vector2(2.6f, 1.4f), new Vector2(0.2f, 0.6f), -1.6f);
        var t = item.Transform;
        var pile = new KitSprite[5];
        // Three mushrooms on the ground and two resting on them. The loop indexes this array by
        // the pile's length, so a larger pile needs more spots.
        Vector3[] spots = [new(0.9f, 0f, 0.03f), new(1.3f, 0f, 0.02f), new(1.1f, 0.32f, 0.01f), new(1.7f, 0f, 0.02f), new(1.5f, 0.3f, 0f)];
        for (var i = 0; i < pile.Length; i++)
            pile[i] = Sprite(t, "camp_mushroom", spots[i], ItemOrder + i, 0.6f);
        item._mushrooms = pile;
        item._movingMushroom = Sprite(t, "camp_mushroom", Vector3.Zero, CarriedOrder, 0.6f);
        // The mushroom that gets carried starts hidden.
        item._movingMushroom.SceneObject.SetActive(false);
        var hedgehog = SceneNodes.Add("Hedgehog", t, new Vector3(-0.3f, 0f, 0.02f));
        item.Animation = WorldArt.Rigged(hedgehog, "hedgehog", Sheet, BaseItem.IdleAnimation, ItemOrder + 2);
        item.Animation.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // Must follow the Rigged call, since the follower takes item.Animation as it is at this
        // moment.
        item._hedgehogFoodBone = Follower("Food", hedgehog.Transform, item.Animation, "food");
        item._playerFoodBone = duckFood;
    }

    private static void Mushrooms(LinearLocation location, Transform duckFood, int cost)
    {
        var item = Place<MushroomsItem>(location, ItemType.Mushrooms, cost, MushroomsAt, new Vector2(2.8f, 1.2f), new Vector2(0.4f, 0.5f), -1.8f);
        var t = item.Transform;
        var patch = new KitSprite[6];
        // Odd mushrooms stand 0.12 higher and one sorting order up, and the sizes cycle through
        // 0.55, 0.63 and 0.71. The last one, i = 5, lands at x 1.65, y 0.12, z 0.005 with order 15
        // and scale 0.71.
        for (var i = 0; i < patch.Length; i++)
            patch[i] = Sprite(t, "camp_mushroom", new Vector3(-0.05f + (0.34f * i), (i % 2) * 0.12f, 0.03f - (0.005f * i)), ItemOrder + (i % 2), 0.55f + ((i % 3) * 0.08f));
        item._mushrooms = patch;
        item._movingMushroom = Sprite(t, "camp_mushroom", Vector3.Zero, CarriedOrder, 0.6f);
        item._movingMushroom.SceneObject.SetActive(false);
        item._targetFoodBone = duckFood;
        // The moving area encloses the active area on x and y; keep it so when changing either, or
        // part of the active area falls outside the moving one.
        item._movingArea = Bounds.FromMinMax(new Vector3(-3f, 0.1f, -1f), new Vector3(3f, 3.2f, 1f));
        item._activeArea = Bounds.FromMinMax(new Vector3(-0.5f, 0.7f, -1f), new Vector3(2.2f, 2.4f, 1f));

        // The z of -0.3 brings the can nearer to the camera, which looks from negative z, than the
        // patch at 0.005 to 0.03.
        var canObject = SceneNodes.Add("Watering Can", t, new Vector3(MushroomsItem.CanRest, -0.3f));
        var grip = canObject.AddComponent<BoxCollider2D>();
        grip.IsTrigger = true;
        grip.Size = new Vector2(1.1f, 0.9f);
        grip.Offset = new Vector2(0f, 0.4f);
        var can = canObject.AddComponent<Minigames.BaseDraggable>();
        Sprite(canObject.Transform, "camp_watering_can", new Vector3(0f, 0.45f, 0f), CarriedOrder);
        can.ActionSound = SoundsNames.Watering_Сan_Loop;
        item._draggingObject = can;
    }

    private static void Stairs(LinearLocation location, int cost)
    {
        var halfway = CampScene.UpperY / 2f;
        var item = Place<StairsItem>(location, ItemType.Stairs, cost, StairsAt, new Vector2(1.2f, CampScene.UpperY + 1.6f), Vector2.Zero, 0f);
        var t = item.Transform;
        // Lifts the item to the middle of the climb, so the tap box, centred on it, covers both
        // levels with 0.8 to spare at each end. Positions below are therefore counted from the
        // middle: if UpperY were 4, the item would sit at 2 and its ends at -2 and +2.
        t.LocalPosition = new Vector3(0f, halfway, 0f);
        // Place put the duck's position at the item's origin, now halfway up; this returns it to
        // the ground. The camera position is left at the middle.
        item.PlayerPosition!.LocalPosition = new Vector3(0f, -halfway, 0f);
        item._collider = item.StartCollider;
        item._lowerPos = SceneNodes.Add("Lower Position", t, new Vector3(0f, -halfway, 0f)).Transform;
        item._upperPos = SceneNodes.Add("Upper Position", t, new Vector3(0f, halfway, 0f)).Transform;
        item._duration = 2f;
        // The ladder's origin ends up 0.45 below the upper level.
        var ladder = SceneNodes.Add("Ladder", t, new Vector3(0f, halfway - 0.45f, 0.1f));
        item.Animation = WorldArt.Rigged(ladder, "rope_ladder", Sheet, BaseItem.IdleAnimation, ItemOrder - 1);
        item.SoundsData.AppearSound = Sounds.Camp.DSC_Rope_ladder_down;
    }

    private static void Volleyball(LinearLocation location, int cost)
    {
        var item = Place<VolleyballItem>(location, ItemType.Volleyball, cost, VolleyballAt, new Vector2(4.4f, 2.2f), new Vector2(0f, 1.1f), -2.6f);
        var t = item.Transform;
        item._netSprite = Sprite(t, "camp_volley_net", new Vector3(0f, 0f, 0.05f), ItemOrder - 1, 0.9f);
        // The duck plays at -1.5 and the dove stands at 1.5, on opposite sides of the net at 0.
        item._playPosition = SceneNodes.Add("Play Position", t, new Vector3(-1.5f, 0f, 0f)).Transform;
        var dove = SceneNodes.Add("Dove", t, new Vector3(1.5f, 0f, 0f));
        item.Animation = WorldArt.Rigged(dove, "dove", Sheet, VolleyballItem.DoveIdleAnimation, ItemOrder + 1);
        item.Animation.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // Half the view's width on a 16:9 screen: a half height of 4.5 would give 8.
        var view = LinearLocation.ViewHalfHeight * 16f / 9f;
        // The centre is given in the location's coordinates, unlike the item-relative positions
        // above. The extra 1 leaves half a unit of margin on each side of the view.
        item._viewBoundsSize = new Bounds(new Vector3(VolleyballAt.X, VolleyballAt.Y + CampScene.CameraY, 0f),
            new Vector3((view * 2f) + 1f, (LinearLocation.ViewHalfHeight * 2f) + 1f, 20f));
    }

    private static KitPlainSprite Sprite(Transform parent, string sprite, Vector3 at, int order, float scale = 1f) =>
        WorldArt.Sprite(parent, Sheet, sprite, at, order, scale);

    /// <summary>
    /// Makes an object whose BoneFollower is given the named bone of the animation, and returns its
    /// transform rather than the component, as the items' food bone fields take a transform.
    /// </summary>
    internal static Transform Follower(string name, Transform parent, SkeletonAnimation? animation, string bone)
    {
        var obj = SceneNodes.Add(name, parent);
        var follower = obj.AddComponent<BoneFollower>();
        follower.Animation = animation;
        follower.BoneName = bone;
        return obj.Transform;
    }
}
