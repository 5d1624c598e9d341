/*
 * Checks that the camp's scene items are wired to rigs holding the animations they ask for by
 * name. The test loads the camp once, fetches each item and passes its rigs and animation names to
 * Need, which adds each absence to a shared list. That list is asserted empty only at the end, so
 * one run reports the whole set of gaps. In between come checks on object references, sound
 * lengths, and the loaders' prices and pictures.
 */
using Content.Locations;
using Content.Tests.Locations;
using Corvani;
using Engine.Motion.Skeletal;
using Unlockable;

namespace Content.Tests.Camp;

/// <summary>The camp's scene items as the camp builder ships them.</summary>
public sealed class SceneItemsContentTests : IDisposable
{
    private readonly LocationHost _location = new();

    public void Dispose() => _location.Dispose();

    [Fact]
    public void Every_scene_item_stands_behind_a_loader_and_finds_each_animation_it_plays_in_its_rigs()
    {
        _location.Host.Runtime.Scenes.Load(CampScene.SceneName);
        _location.Host.Step();
        var scenes = _location.Host.Runtime.Scenes;
        var duck = LocationController.Instance!.Player!.Animation;
        var missing = new List<string>();

        // Nothing is bought in this test, so the items are still hidden behind their loaders and
        // the search has to include inactive objects. Their rigs must be set up even so, or Need
        // reports each name.
        var selfie = scenes.FindFirstOfType<SelfieItem>(includeInactive: true)!;
        Need(missing, duck, SelfieItem.PoseAnimation);
        // Each character is checked against its own rig: the deer needs the hold animation as well
        // as the pose, while the penguin needs its idle.
        Need(missing, selfie._deerAnimation, SelfieItem.PoseAnimation, SelfieItem.DeerHoldAnimation);
        Need(missing, selfie._penguinAnimation, SelfieItem.PoseAnimation, BaseItem.IdleAnimation);

        var berry = scenes.FindFirstOfType<BerryItem>(includeInactive: true)!;
        Need(missing, duck, BerryItem.EatAnimation);
        // The bush has numbered idle animations, and each of 1 to 3 must exist under the name
        // IdleName builds.
        Need(missing, berry.Animation, BaseItem.AppearAnimation, BerryItem.DisappearAnimation, BerryItem.IdleName(1), BerryItem.IdleName(2), BerryItem.IdleName(3));
        // The array needs exactly as many positions as a full bush has berries.
        Assert.Equal(BerryItem.FullBush, berry.BerryPositions.Length);
        Assert.NotNull(berry.TargetFoodBone);

        var lantern = scenes.FindFirstOfType<ChineseLanternItem>(includeInactive: true)!;
        Need(missing, duck, ChineseLanternItem.LanternAnimation);
        Need(missing, lantern.Animation, BaseItem.AppearAnimation, ChineseLanternItem.IdleFrontAnimation, ChineseLanternItem.LanternAnimation);

        // The cinema plays across four rigs: the duck, the cinema itself, the dove and the
        // penguin. The penguin's play and stop animations have constants of their own.
        var cinema = scenes.FindFirstOfType<CinemaItem>(includeInactive: true)!;
        Need(missing, duck, CinemaItem.PlayAnimation);
        Need(missing, cinema.Animation, CinemaItem.CinemaAppearAnimation, CinemaItem.PlayAnimation, CinemaItem.StopAnimation);
        Need(missing, cinema._doveAnimation, CinemaItem.PlayAnimation, CinemaItem.StopAnimation);
        Need(missing, cinema._penguinAnimation, CinemaItem.PenguinPlayAnimation, CinemaItem.PenguinStopAnimation);
        Assert.NotNull(cinema._playPosition);

        var band = scenes.FindFirstOfType<TambourineItem>(includeInactive: true)!;
        Need(missing, duck, TambourineItem.DuckAnimation);
        Need(missing, band._deerAnimation, TambourineItem.GuitarAnimation, TambourineItem.DeerRestAnimation);
        Need(missing, band._blackDuckAnimation, TambourineItem.DrumAnimation, BaseItem.IdleAnimation);
        Assert.NotNull(band._tambourine);
        Assert.NotNull(band._fireAudio);
        // The band plays for as long as its song lasts.
        Assert.Equal(TambourineItem.SongTime, ((SoundGen.Synthesis.MusicRecipe)SoundGen.SoundCatalog.Find(nameof(SoundsNames.DSC_Playing_music_loop))!).Length, 1);

        var telescope = scenes.FindFirstOfType<TelescopeItem>(includeInactive: true)!;
        Need(missing, duck, TelescopeItem.LookAnimation);
        Need(missing, telescope.Animation, BaseItem.AppearAnimation, BaseItem.IdleAnimation, TelescopeItem.ActionAnimation);
        Need(missing, telescope._moonAnimation, TelescopeItem.MoonHiAnimation, BaseItem.IdleAnimation, TelescopeItem.MoonSleepAnimation);

        var fishing = scenes.FindFirstOfType<FishingItem>(includeInactive: true)!;
        Need(missing, duck, FishingItem.DuckCastAnimation, FishingItem.DuckWaitAnimation);
        Need(missing, fishing.Animation, BaseItem.AppearAnimation, BaseItem.IdleAnimation, FishingItem.ActionAnimation);
        Need(missing, fishing._fishAnimation, BaseItem.IdleAnimation, FishingItem.ActionAnimation);

        var flashlight = scenes.FindFirstOfType<FlashlightItem>(includeInactive: true)!;
        // The duck and the flashlight need animations under the same two names, each in its own
        // rig.
        Need(missing, duck, FlashlightItem.ShineAnimation, FlashlightItem.HoldAnimation);
        Need(missing, flashlight.Animation, FlashlightItem.ShineAnimation, FlashlightItem.HoldAnimation);

        var wheel = scenes.FindFirstOfType<WheelItem>(includeInactive: true)!;
        Need(missing, duck, WheelItem.DuckSwingAnimation);
        Need(missing, wheel.Animation, BaseItem.AppearAnimation, BaseItem.IdleAnimation, WheelItem.ActionAnimation);
        Assert.NotNull(wheel._rootDuck);
        // The swing's sound loops once a swing.
        var tire = (SoundGen.Synthesis.EffectRecipe)SoundGen.SoundCatalog.Find(nameof(SoundsNames.DSC_Tire))!;
        // The end of the latest tone is the sound's real length. It must match the swing animation
        // to two decimals, or sound and movement would drift apart with each loop.
        Assert.Equal(wheel.Animation!.Data!.FindAnimation(WheelItem.ActionAnimation)!.Duration, tire.Tones.Max(t => t.End), 2);

        var all = new List<ItemLoader>();
        scenes.FindAllOfType(all, includeInactive: true);
        // The camp holds other loaders too, such as the hammock's and the ladder's, so only the
        // nine types checked here are kept. A new type must be added to this filter and to the
        // count below.
        var loaders = all.Where(l => l.ItemType is ItemType.Selfie or ItemType.Berry or ItemType.ChineseLantern
            or ItemType.Cinema or ItemType.Tambourine or ItemType.Telescope
            or ItemType.Fishing or ItemType.Flashlight or ItemType.Wheel).ToList();
        Assert.Equal(9, loaders.Count);
        Assert.All(loaders, l => Assert.InRange(l.Cost, 20, 60));
        // The picture name comes from the enum member, for example item_Selfie, and must exist in
        // the UI sheet as well as match.
        Assert.All(loaders, l => Assert.Equal("item_" + l.ItemType, l.SpriteName));
        var pictures = WorldArt.Sheet(Content.UI.UiSheet.Name)!;
        Assert.All(loaders, l => Assert.NotNull(pictures.Get(l.SpriteName!)));
        Assert.Empty(missing);
    }

    /// <summary>
    /// Collects failures instead of asserting. A rig that is null or not set up fails the pattern,
    /// so each of its names is listed, with "no rig" where there is no data to name.
    /// </summary>
    private static void Need(List<string> missing, SkeletonAnimation? skeleton, params string[] names)
    {
        foreach (var name in names)
        {
            if (skeleton is not { IsSetUp: true } || skeleton.Data!.FindAnimation(name) is null)
                missing.Add($"\"{name}\" in {skeleton?.Data?.Name ?? "no rig"}");
        }
    }
}
