using System.Numerics;
using Corvani;
using Corvani.UI.Views;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Engine.Motion.Physics;
using Engine.Motion.Skeletal;
using Game.Tests.Support;
using Unlockable;

namespace Game.Tests.Activities.CampItems.SceneItems;

public sealed class SelfieTests : IDisposable
{
    private const string FriendRig = """
        {
          "name": "friend", "atlas": "none",
          "bones": [ { "name": "root" } ], "slots": [], "skins": { "default": {} },
          "animations": {
            "idle": { "duration": 1.0, "bones": {} },
            "foto_selfie_stick": { "duration": 1.0, "bones": {} },
            "foto_selfie_stick2": { "duration": 1.0, "bones": {} }
          }
        }
        """;

    private static readonly float[] Tilts = [8f, -12f, 5f];

    private readonly DuckWorld _world;
    private readonly SelfieItem _booth;

    public SelfieTests()
    {
        _world = new DuckWorld(duckX: 0f, beforeStart: runtime => runtime.Resources.RegisterTemplate(Corvani.UI.Popup.SelfiePhotoPopupResource, BuildPopup));
        BasePopup.TypePath[typeof(SelfiePhotoPopup)] = Corvani.UI.Popup.SelfiePhotoPopupResource;
        var obj = new SceneObject("Selfie");
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(2f, 0f, 0f);
        var tap = obj.AddComponent<BoxCollider2D>();
        tap.IsTrigger = true;
        tap.Size = new Vector2(1.5f, 2f);
        tap.Offset = new Vector2(0f, 1f);
        _booth = obj.AddComponent<SelfieItem>();
        _booth.ItemType = ItemType.Selfie;
        _booth.StartCollider = tap;
        _booth.PlayerPosition = new SceneObject("Spot").Transform;
        _booth.PlayerPosition.Position = new Vector3(1f, 0f, 0f);
        _booth._deerAnimation = Friend("Deer");
        _booth._penguinAnimation = Friend("Penguin");
        obj.SetActive(true);
        _world.Ground(-20f, 20f, 0f);
        _world.Host.RunFrames(5);
    }

    public static int PhotoCount { get; set; } = 3;

    public void Dispose()
    {
        PhotoCount = 3;
        _world.Dispose();
    }

    private SelfiePhotoPopup? Photos => BasePopup.Get<SelfiePhotoPopup>();

    private static SkeletonAnimation Friend(string name)
    {
        var animation = new SceneObject(name).AddComponent<SkeletonAnimation>();
        animation.Data = RigLoader.Parse(FriendRig);
        animation.InitialAnimation = "idle";
        return animation;
    }

    private static void BuildPopup(SceneObject root)
    {
        var popup = root.AddComponent<SelfiePhotoPopup>();
        popup._flashSprite = new SceneObject("Flash").AddComponent<KitPlainSprite>();
        popup._flashSprite.Transform.SetParent(root.Transform, keepWorld: false);
        popup._flashSprite.Color = popup._flashSprite.Color with { A = 0f };
        popup._photos = new KitSprite[PhotoCount];
        for (var i = 0; i < PhotoCount; i++)
        {
            var photo = new SceneObject("Photo " + i).AddComponent<KitPlainSprite>();
            photo.Transform.SetParent(root.Transform, keepWorld: false);
            photo.Transform.LocalEulerAngles = new Vector3(0f, 0f, Tilts[i]);
            popup._photos[i] = photo;
        }
    }

    /// <summary>A tap on the booth through the pointer, then frames until the duck stands there and poses.</summary>
    private void TapBooth()
    {
        _world.Queue.BeginTouch(0, DuckWorld.Pixel(2f, 1f));
        _world.Host.Step();
        _world.Queue.EndTouch(0);
        _world.Host.Step();
        Assert.True(BaseItem.Activated, "the tap did not start the booth");
        Assert.True(_world.RunUntilState(PlayerState.Cutscene, 5f));
    }

    /// <summary>Runs until <paramref name="condition"/> holds and returns the seconds it took.</summary>
    private float Timed(Func<bool> condition, float seconds)
    {
        var start = _world.Host.Clock.GetUtcNow();
        Assert.True(_world.Host.RunUntil(condition, seconds));
        return (float)(_world.Host.Clock.GetUtcNow() - start).TotalSeconds;
    }

    private float RunUntilOpen()
    {
        var waited = Timed(() => Photos is { State: ViewState.Open }, 5f);
        Assert.True(Photos is { State: ViewState.Open }, "the photos did not open");
        return waited;
    }

    [Fact]
    public void The_pose_is_followed_by_three_flashed_photos_and_the_popup_closes_itself_and_frees_the_duck()
    {
        TapBooth();
        var pose = RunUntilOpen();
        var popup = Photos!;
        Assert.Equal("foto_selfie_stick2", _booth._deerAnimation!.CurrentAnimationName);
        Assert.All(popup._photos, p => Assert.Equal(Vector3.Zero, p.Transform.LocalScale));

        // 0.05 s in: the flash is rising and the first photo has not started to grow.
        _world.Host.RunSeconds(0.05f);
        var flashing = (popup._flashSprite!.Color.A, popup._photos[0].Transform.LocalScale.X);
        // 0.3 s in: the photo grows while the flash still fades.
        _world.Host.RunSeconds(0.25f);
        var growing = (popup._flashSprite.Color.A, popup._photos[0].Transform.LocalScale.X);
        var open = Timed(() => Photos!.State != ViewState.Open, 12f);

        Assert.Equal(SelfieItem.PoseTime + SelfieItem.ClickTime, pose, 1);
        Assert.InRange(flashing.Item1, 0.1f, 0.6f);
        Assert.Equal(0f, flashing.Item2);
        Assert.InRange(growing.Item1, 0.05f, 0.95f);
        Assert.InRange(growing.Item2, 0.05f, 0.6f);
        Assert.Equal(8.7f - 0.3f, open, 1);
        Assert.True(_world.Host.RunUntil(() => !BaseItem.Activated, 3f));
        Assert.Equal(PlayerState.FreeMovement, _world.Duck.CurrentState);
        Assert.All(popup._photos, p => Assert.Equal(Vector3.One, p.Transform.LocalScale));
        Assert.False(popup.IsShowing);
    }

    public static TheoryData<string> EarlyCloses => ["close button", "back key"];

    [Theory]
    [MemberData(nameof(EarlyCloses))]
    public void Closing_mid_show_releases_the_duck_and_a_second_opening_starts_again_from_the_first_photo(string how)
    {
        TapBooth();
        RunUntilOpen();
        _world.Host.RunSeconds(3.5f);
        var popup = Photos!;
        Assert.Equal(Vector3.One, popup._photos[0].Transform.LocalScale);

        if (how == "close button")
            popup.OnCloseClicked();
        else
            BackManager.Back(BasePopup.Top);
        Assert.True(_world.Host.RunUntil(() => !BaseItem.Activated, 3f), "the booth stayed in use");
        Assert.False(popup.IsShowing);
        Assert.Equal(PlayerState.FreeMovement, _world.Duck.CurrentState);

        TapBooth();
        RunUntilOpen();
        for (var i = 0; i < Tilts.Length; i++)
        {
            Assert.Equal(Vector3.Zero, popup._photos[i].Transform.LocalScale);
            Assert.Equal(Tilts[i], Signed(popup._photos[i].Transform.LocalEulerAngles.Z), 2);
        }
    }

    [Fact]
    public void Without_photos_the_popup_closes_as_soon_as_it_has_opened()
    {
        PhotoCount = 0;
        var opened = 0;
        BasePopup.OpenComplete += OnOpened;
        TapBooth();

        var used = Timed(() => !BaseItem.Activated, 5f);
        BasePopup.OpenComplete -= OnOpened;

        Assert.Equal(1, opened);
        Assert.True(BasePopup.IsStackEmpty);
        Assert.NotEqual(ViewState.Open, Photos!.State);
        Assert.InRange(used, SelfieItem.PoseTime + SelfieItem.ClickTime, SelfieItem.PoseTime + SelfieItem.ClickTime + 1.5f);

        void OnOpened(BasePopup popup) => opened++;
    }

    private static float Signed(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
