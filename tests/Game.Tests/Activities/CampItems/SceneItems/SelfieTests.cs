/*
 * Runs a SelfieItem in a SceneItemWorld and checks its pose, the photo popup it opens and the
 * duck's release. The constructor registers BuildPopup as the popup's template and places the
 * booth; a test then taps it with TapBooth, waits with RunUntilOpen and reads the popup through
 * Photos. BuildPopup takes the number of photos from the static PhotoCount, so a test has to
 * change that before the tap that opens the popup.
 */
using System.Numerics;
using Corvani;
using Corvani.UI.Views;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Unlockable;

namespace Game.Tests.Activities.CampItems.SceneItems;

public sealed class SelfieTests : IDisposable
{
    private const float BoothX = 2f;

    /// <summary>
    /// Z angles in degrees, one per photo. BuildPopup indexes this by photo number, so PhotoCount
    /// must stay within 0 to 3.
    /// </summary>
    private static readonly float[] Tilts = [8f, -12f, 5f];

    private readonly SceneItemWorld _camp;
    private readonly SelfieItem _booth;

    public SelfieTests()
    {
        _camp = new SceneItemWorld(runtime => runtime.Resources.RegisterTemplate(Corvani.UI.Popup.SelfiePhotoPopupResource, BuildPopup));
        // Must name the same resource as the template registered above, or the popup type and its
        // template do not meet.
        BasePopup.TypePath[typeof(SelfiePhotoPopup)] = Corvani.UI.Popup.SelfiePhotoPopupResource;
        var friend = SceneItemWorld.Rig(("idle", 1f), ("foto_selfie_stick", 1f), ("foto_selfie_stick2", 1f));
        _booth = _camp.Item<SelfieItem>(BoothX, b =>
        {
            b.ItemType = ItemType.Selfie;
            b._deerAnimation = SceneItemWorld.Animated("Deer", null, friend, "idle");
            b._penguinAnimation = SceneItemWorld.Animated("Penguin", null, friend, "idle");
        });
    }

    public static int PhotoCount { get; set; } = 3;

    public void Dispose()
    {
        // The count is static and outlives the test object; without this the zero set by the test
        // without photos would reach the next test.
        PhotoCount = 3;
        _camp.Dispose();
    }

    /// <summary>
    /// Still gives the popup after it has closed, which the test without photos relies on when it
    /// reads State at the end.
    /// </summary>
    private SelfiePhotoPopup? Photos => BasePopup.Get<SelfiePhotoPopup>();

    private static void BuildPopup(SceneObject root)
    {
        var popup = root.AddComponent<SelfiePhotoPopup>();
        popup._flashSprite = new SceneObject("Flash").AddComponent<KitPlainSprite>();
        popup._flashSprite.Transform.SetParent(root.Transform, keepWorld: false);
        // The flash starts transparent, so an alpha above zero in a test can only come from the
        // show itself.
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
        _camp.Tap(BoothX);
        Assert.True(BaseItem.Activated, "the tap did not start the booth");
        Assert.True(_camp.World.RunUntilState(PlayerState.Cutscene, 5f));
    }

    /// <summary>
    /// Returns the seconds from this call to the opening. Called right after TapBooth, that is the
    /// pose plus the click. The state is asserted separately because a time alone would not tell an
    /// opening from the 5 s limit.
    /// </summary>
    private float RunUntilOpen()
    {
        var waited = _camp.Timed(() => Photos is { State: ViewState.Open }, 5f);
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
        _camp.World.Host.RunSeconds(0.05f);
        var flashing = (popup._flashSprite!.Color.A, popup._photos[0].Transform.LocalScale.X);
        // 0.3 s in: the photo grows while the flash still fades.
        _camp.World.Host.RunSeconds(0.25f);
        var growing = (popup._flashSprite.Color.A, popup._photos[0].Transform.LocalScale.X);
        var open = _camp.Timed(() => Photos!.State != ViewState.Open, 12f);

        Assert.Equal(SelfieItem.PoseTime + SelfieItem.ClickTime, pose, 1);
        Assert.InRange(flashing.Item1, 0.1f, 0.6f);
        Assert.Equal(0f, flashing.Item2);
        Assert.InRange(growing.Item1, 0.05f, 0.95f);
        Assert.InRange(growing.Item2, 0.05f, 0.6f);
        // The whole show lasts 8.7 s from the opening. 0.05 s and 0.25 s had run before the timing
        // began, so 8.4 s remain.
        Assert.Equal(8.7f - 0.3f, open, 1);
        // Leaving the Open state only starts the closing; the booth is released a little later,
        // hence a wait of its own.
        Assert.True(_camp.World.Host.RunUntil(() => !BaseItem.Activated, 3f));
        Assert.Equal(PlayerState.FreeMovement, _camp.Duck.CurrentState);
        // Closing leaves the photos at full size, so it is the next opening that has to shrink
        // them again.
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
        // Late enough for the first photo to be fully grown, yet well before the show ends by
        // itself at 8.7 s.
        _camp.World.Host.RunSeconds(3.5f);
        var popup = Photos!;
        Assert.Equal(Vector3.One, popup._photos[0].Transform.LocalScale);

        if (how == "close button")
            popup.OnCloseClicked();
        else
            BackManager.Back(BasePopup.Top);
        Assert.True(_camp.World.Host.RunUntil(() => !BaseItem.Activated, 3f), "the booth stayed in use");
        Assert.False(popup.IsShowing);
        Assert.Equal(PlayerState.FreeMovement, _camp.Duck.CurrentState);

        TapBooth();
        RunUntilOpen();
        // Checks the instance from the first opening, so it also relies on the popup being reused.
        // Its first photo was at full size before the close and must be back at zero.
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

        var used = _camp.Timed(() => !BaseItem.Activated, 5f);
        BasePopup.OpenComplete -= OnOpened;

        // The popup closes at once, so polling for the Open state could miss it; counting the
        // event proves that it did open.
        Assert.Equal(1, opened);
        Assert.True(BasePopup.IsStackEmpty);
        Assert.NotEqual(ViewState.Open, Photos!.State);
        // The pose and the click still take their full time; the extra 1.5 s leaves room for
        // opening and closing.
        Assert.InRange(used, SelfieItem.PoseTime + SelfieItem.ClickTime, SelfieItem.PoseTime + SelfieItem.ClickTime + 1.5f);

        void OnOpened(BasePopup popup) => opened++;
    }

    /// <summary>
    /// Brings an angle into -180 up to but not including 180, so that it compares with Tilts. For
    /// example 348 gives 888 % 360 = 168, less 180 = -12. Adding 540 also keeps the sum positive
    /// for negative input, as % keeps the sign in C#.
    /// </summary>
    private static float Signed(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
