/*
 * Assembles nine camp items in a location at build time and leaves their behaviour to the item
 * components. Build runs one private builder per item; each has CampItems.Place create the item at
 * its position with its cost, then hangs art, friend animals and sounds under the item's transform
 * and stores the parts in the component's fields. Offsets under an item are therefore relative to
 * it, while the public positions are in the location's space. Draw orders are mostly relative to
 * one shared base, and lower numbers lie further back.
 */
using System.Numerics;
using Content.Building;
using Content.Locations;
using Corvani;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Media.Audio;
using Engine.Motion.Skeletal;
using Unlockable;

namespace Content.Camp;

/// <summary>The camp's items that play a short scene with the duck: where each stands, its art, its friends and its sounds.</summary>
public static class SceneItems
{
    private const string Sheet = CampItems.Sheet;
    private const int Order = CampItems.ItemOrder;

    /// <summary>
    /// The upper-level items take their y from CampScene.UpperY, so they follow if that level's
    /// ground height changes. Only the tambourine has y 0, the lower level's ground.
    /// </summary>
    public static readonly Vector2 SelfieAt = new(25.4f, CampScene.UpperY);
    public static readonly Vector2 BerryAt = new(28.6f, CampScene.UpperY);
    public static readonly Vector2 LanternAt = new(17.4f, CampScene.UpperY);
    public static readonly Vector2 TelescopeAt = new(35.6f, CampScene.UpperY);
    public static readonly Vector2 CinemaAt = new(43.5f, CampScene.UpperY);
    public static readonly Vector2 FlashlightAt = new(11.2f, CampScene.UpperY);
    public static readonly Vector2 WheelAt = new(39.6f, CampScene.UpperY);
    public static readonly Vector2 FishingAt = new(48.6f, CampScene.UpperY);

    /// <summary>The band plays at the campfire; the tambourine lies in the grass just right of the fire.</summary>
    public static readonly Vector2 TambourineAt = new(3.1f, 0f);

    /// <summary>
    /// Builds the scene items into <paramref name="location"/>; <paramref name="duckFood"/> follows the duck's food
    /// bone, and the telescope's moon is the one in the night sky, <paramref name="moon"/>.
    /// </summary>
    public static void Build(LinearLocation location, Transform duckFood, Transform moon)
    {
        // Only the location is checked here; duckFood and moon go unchecked to the berry bush and
        // the telescope. The number in each call below is that item's cost.
        ArgumentNullException.ThrowIfNull(location);
        Selfie(location, 40);
        Berry(location, duckFood, 20);
        Lantern(location, 25);
        Telescope(location, moon, 45);
        Cinema(location, 50);
        Tambourine(location, 55);
        Flashlight(location, 30);
        Wheel(location, 45);
        Fishing(location, 50);
    }

    /// <summary>
    /// The telescope looks at the moon of the night sky, which gets a face that sleeps until the duck looks; the
    /// camera turns far enough right for the moon, drifting with the sky, to hang up and to the right of the tube.
    /// </summary>
    private static void Telescope(LinearLocation location, Transform moon, int cost)
    {
        var telescope = CampItems.Place<TelescopeItem>(location, ItemType.Telescope, cost, TelescopeAt, new Vector2(1.6f, 2f), new Vector2(0.1f, 1f), -1f);
        var t = telescope.Transform;
        // The null-forgiving mark relies on Place having filled CameraPosition, so this must come
        // after it. The other builders that shift the camera depend on the same thing.
        telescope.CameraPosition!.LocalPosition = new Vector3(5f, 0f, 0f);
        var scope = SceneNodes.Add("Telescope", t, new Vector3(0f, 0f, 0.1f));
        telescope.Animation = WorldArt.Rigged(scope, "telescope", Sheet, BaseItem.IdleAnimation, Order);
        // The face is a child of the moon, not of the telescope, so it drifts with the moon's
        // parallax band. Its order of -95 puts it just over the moon, which CampScene draws at
        // -96, and still behind the hills at -90.
        var face = SceneNodes.Add("Moon Face", moon, new Vector3(0f, 0f, -0.05f));
        face.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        telescope._moonAnimation = WorldArt.Rigged(face, "moon", Sheet, TelescopeItem.MoonSleepAnimation, -95);
        telescope.SoundsData.ActionSound = Sounds.Camp.DSC_Telescope_use;
    }

    /// <summary>
    /// From back to front the layers are the penguin (Order - 3), the stump (Order - 2), the screen
    /// (Order - 1) and the dove (Order + 4). Keep these gaps when adding a part, or the audience
    /// and the screen will overlap wrongly.
    /// </summary>
    private static void Cinema(LinearLocation location, int cost)
    {
        var cinema = CampItems.Place<CinemaItem>(location, ItemType.Cinema, cost, CinemaAt, new Vector2(4.4f, 2.6f), new Vector2(1.2f, 1.3f), -1.9f, flagOffset: 1.2f);
        var t = cinema.Transform;
        cinema.CameraPosition!.LocalPosition = new Vector3(1f, 0f, 0f);
        Sprite(t, "camp_cinema_stump", new Vector3(0f, 0f, 0.2f), Order - 2);
        var seat = new Vector3(0f, 0.5f, 0.1f);
        // The play position shares the screen's x and y, so moving seat moves both. Only its depth
        // differs: z 0 in place of the screen's 0.1.
        cinema._playPosition = SceneNodes.Add("Play Position", t, seat with { Z = 0f }).Transform;
        var screen = SceneNodes.Add("Cinema", t, seat);
        cinema.Animation = WorldArt.Rigged(screen, "cinema", Sheet, CinemaItem.StopAnimation, Order - 1);
        cinema._doveAnimation = WorldArt.Rigged(SceneNodes.Add("Dove", t, new Vector3(0.85f, 0f, -0.3f)), "dove", Sheet, CinemaItem.StopAnimation, Order + 4);
        cinema._doveAnimation.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        // Mirroring goes through the skeleton's ScaleX, so the transform's scale stays positive
        // and carries only the size.
        cinema._doveAnimation.ScaleX = -1f;
        cinema._penguinAnimation = Friend(t, "Penguin", "penguin", CinemaItem.PenguinStopAnimation, new Vector3(-0.6f, 0f, 0.25f), 0.7f, Order - 3);
    }

    /// <summary>
    /// The scene is laid out around the campfire that CampScene has already placed at x 2, so the
    /// offsets here must agree with that prop. With the item at x 3.1, the deer stands at 5.8, the
    /// duck at -0.75 and the drum at -0.05. Moving TambourineAt shifts the band but not the fire or
    /// its benches.
    /// </summary>
    private static void Tambourine(LinearLocation location, int cost)
    {
        var band = CampItems.Place<TambourineItem>(location, ItemType.Tambourine, cost, TambourineAt, new Vector2(1.8f, 1.8f), new Vector2(0.8f, 0.9f), 0.95f);
        var t = band.Transform;
        band.CameraPosition!.LocalPosition = new Vector3(-0.8f, 0f, 0f);
        // The rest node carries the offset and the sprite sits at zero inside it, so a local
        // position of zero is the tambourine's resting place.
        var tambourine = SceneNodes.Add("Tambourine Rest", t, new Vector3(0f, 0.16f, -0.1f));
        band._tambourine = Sprite(tambourine.Transform, "camp_tambourine", Vector3.Zero, Order + 1).Transform;
        band._tambourine.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        // The band uses fixed orders that fit CampScene's props instead of the shared base: deer
        // and duck at -12 come in front of the benches at -13, and the drum at -11 in front of its
        // drummer.
        band._deerAnimation = Friend(t, "Deer", "deer", TambourineItem.DeerRestAnimation, new Vector3(2.7f, 0f, 0.05f), 0.75f, -12);
        band._deerAnimation.ScaleX = -1f;
        var drummer = SceneNodes.Add("Black Duck", t, new Vector3(-3.85f, 0.22f, -0.05f));
        band._blackDuckAnimation = WorldArt.Rigged(drummer, "black_duck", WorldArt.DuckSheet, BaseItem.IdleAnimation, -12);
        drummer.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        Sprite(t, "camp_drum", new Vector3(-3.15f, 0f, -0.1f), -11);
        // This node holds only the sound, as the visible fire is a prop of the scene. Its x is 3.1
        // - 1.1 = 2, the same as that prop's.
        var fire = SceneNodes.Add("Campfire", t, new Vector3(-1.1f, 0.5f, 0f));
        band._fireAudio = fire.AddComponent<AudioSource>();
        band._fireAudio.Clip = Sounds.Camp.EMB_Campfire;
        band._fireAudio.Loop = true;
        band._fireAudio.Volume = 0.5f;
        band.SoundsData.ActionSound = Sounds.Camp.DSC_Playing_music_loop;
        band.SoundsData.ActionSoundLoop = true;
    }

    /// <summary>A lookout rock by the cliff's edge; the flashlight and its beam come out only while the duck holds it.</summary>
    private static void Flashlight(LinearLocation location, int cost)
    {
        var lookout = CampItems.Place<FlashlightItem>(location, ItemType.Flashlight, cost, FlashlightAt, new Vector2(2.2f, 1.8f), new Vector2(0.4f, 0.8f), -0.4f, flagOffset: -0.8f);
        var t = lookout.Transform;
        Sprite(t, "camp_lookout", new Vector3(0.8f, 0f, 0.1f), Order - 2);
        lookout.CameraPosition!.LocalPosition = new Vector3(2.5f, 0f, 0f);
        // The light hangs from the player position instead of the item's own transform, so it
        // moves along if that position is moved.
        var light = SceneNodes.Add("Light", lookout.PlayerPosition!, new Vector3(0f, 0f, -0.1f));
        lookout.Animation = WorldArt.Rigged(light, "mountain_light", Sheet, FlashlightItem.HoldAnimation, CampItems.CarriedOrder);
        // The object starts inactive, but the component already holds its animation and can reach
        // it later.
        light.SetActive(false);
    }

    /// <summary>A tire swing on a wooden frame; the duck rides on the tire's seat.</summary>
    private static void Wheel(LinearLocation location, int cost)
    {
        var swing = CampItems.Place<WheelItem>(location, ItemType.Wheel, cost, WheelAt, new Vector2(2.4f, 3f), new Vector2(0f, 1.5f), -1.6f);
        var t = swing.Transform;
        var frame = SceneNodes.Add("Swing", t, new Vector3(0f, 0f, 0.1f));
        swing.Animation = WorldArt.Rigged(frame, "tire_swing", Sheet, BaseItem.IdleAnimation, Order - 1);
        // The follower reads the "seat" bone of the swing's animation, so Animation must be
        // assigned before this line.
        swing._rootDuck = CampItems.Follower("Seat", t, swing.Animation, "seat");
        swing.SoundsData.ActionSound = Sounds.Camp.DSC_Tire;
        swing.SoundsData.ActionSoundLoop = true;
    }

    /// <summary>A rod in its forked stick on the bank of a little pond at the upper level's far end, and a fish in the pond.</summary>
    private static void Fishing(LinearLocation location, int cost)
    {
        var fishing = CampItems.Place<FishingItem>(location, ItemType.Fishing, cost, FishingAt, new Vector2(2.2f, 2f), new Vector2(-0.4f, 0.9f), -1.5f);
        var t = fishing.Transform;
        // The pond belongs to the ground: it is there before the rod is bought.
        var pond = new Vector3(FishingAt.X + 1f, FishingAt.Y - 0.1f, 0.4f);
        // Props take location coordinates, not offsets from the item: the pond lies at x 48.6 + 1
        // = 49.6 and y 5 - 0.1 = 4.9. The reeds are one order behind it.
        location.Prop(Sheet, "camp_pond", pond.X, pond.Y, LinearLocation.GroundOrder + 2, z: pond.Z);
        location.Prop(Sheet, "camp_reeds", pond.X + 1.35f, FishingAt.Y - 0.05f, LinearLocation.GroundOrder + 1, z: pond.Z + 0.1f);
        var rod = SceneNodes.Add("Rod", t, new Vector3(-0.8f, 0f, 0.1f));
        fishing.Animation = WorldArt.Rigged(rod, "fishing_rod", Sheet, BaseItem.IdleAnimation, CampItems.CarriedOrder);
        // The offset (1, -0.1) repeats the pond's shift from FishingAt, which puts the fish at the
        // pond's own x and y. Change both together. Its order is one above the pond's, so the
        // water does not cover it.
        var fish = SceneNodes.Add("Fish", t, new Vector3(1f, -0.1f, 0.05f));
        fishing._fishAnimation = WorldArt.Rigged(fish, "fish", Sheet, BaseItem.IdleAnimation, LinearLocation.GroundOrder + 3);
        fishing.SoundsData.ActionSound = Sounds.Camp.DSC_Fishing;
    }

    private static void Lantern(LinearLocation location, int cost)
    {
        var lantern = CampItems.Place<ChineseLanternItem>(location, ItemType.ChineseLantern, cost, LanternAt, new Vector2(1.4f, 1.8f), new Vector2(0f, 0.9f), -1f);
        var obj = SceneNodes.Add("Lantern", lantern.Transform, new Vector3(0f, 0f, 0.1f));
        lantern.Animation = WorldArt.Rigged(obj, "chinese_lantern", Sheet, ChineseLanternItem.IdleFrontAnimation, Order);
    }

    /// <summary>
    /// The bush starts in the idle animation for a full bush, and BerryItem.FullBush also sets how
    /// many berry followers are made.
    /// </summary>
    private static void Berry(LinearLocation location, Transform duckFood, int cost)
    {
        var bush = CampItems.Place<BerryItem>(location, ItemType.Berry, cost, BerryAt, new Vector2(2.2f, 1.8f), new Vector2(0f, 0.9f), -1.5f);
        var t = bush.Transform;
        var obj = SceneNodes.Add("Bush", t, new Vector3(0f, 0f, 0.1f));
        bush.Animation = WorldArt.Rigged(obj, "berry_bush", Sheet, BerryItem.IdleName(BerryItem.FullBush), Order);
        // Bone names count from 1 while the array counts from 0, so BerryPositions[0] follows
        // "berry_1". The rig needs a bone for each number up to FullBush, and bush.Animation must
        // already be set.
        bush.BerryPositions = [.. Enumerable.Range(1, BerryItem.FullBush).Select(i => CampItems.Follower("Berry " + i, obj.Transform, bush.Animation, "berry_" + i))];
        // A single berry sprite serves the whole bush. It is drawn at the carried order, unlike
        // the bush itself, which uses the base order.
        bush.Berry = Sprite(t, "camp_berry", Vector3.Zero, CampItems.CarriedOrder);
        bush.TargetFoodBone = duckFood;
    }

    /// <summary>
    /// The friends stand 0.85 to either side of the item's centre, at the same depth and order,
    /// with the booth three orders behind them. The penguin, on the right, is mirrored.
    /// </summary>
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

    /// <summary>
    /// Fixes the sheet to the camp's, so it cannot draw art from the animals or duck sheets.
    /// </summary>
    private static KitPlainSprite Sprite(Transform parent, string sprite, Vector3 at, int order, float scale = 1f) =>
        WorldArt.Sprite(parent, Sheet, sprite, at, order, scale);
}
