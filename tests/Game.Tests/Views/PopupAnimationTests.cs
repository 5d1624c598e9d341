/*
 * Drives popups inside a MenuHost, stepping its time by hand and reading view state, shade alpha,
 * scale and position between steps. Each test builds its own host and runs loading to the main
 * menu before it opens a popup, because the popups are looked up through static registries.
 * Opening sounds are found in SoundManager by clip name.
 */
using System.Numerics;
using Corvani;
using Corvani.UI;
using Corvani.UI.Views;
using Engine.Core.Logging;
using Game.Tests.Menu;

namespace Game.Tests.Views;

public sealed class PopupAnimationTests
{
    [Fact]
    public void A_popup_fades_its_shade_in_grows_its_content_and_is_parked_whole_after_closing()
    {
        using var menu = new MenuHost();
        menu.RunLoadingToMain();
        var popup = BasePopup.Popups.Values.OfType<StatisticsPopup>().Single();
        var shade = popup.BackgroundFadeSprite!;
        // Taken as plain values before the popup opens, since the same shade object is read again
        // at each later stage.
        var hidden = (popup.DefaultFadeAlpha, shade.Color.A);

        StatisticsPopup.ShowStatistics("Forest", 3, 11, 7, null, null, true);
        var sound = SoundManager.SoundsAudio.Single(a => a.Source.Clip?.Name == "ui-" + SoundsNames.pop_up_open);
        // Read before any time is run, so this is the position the sound was started at and not
        // playback progress.
        var soundStart = sound.Source.Time;
        // 0.15 s lands inside the opening animation; the next 0.2 s brings the total to 0.35 s, by
        // which the popup must be fully open.
        menu.RunSeconds(0.15f);
        var halfway = (shade.Color.A, popup.Container!.LocalScale.X);
        menu.RunSeconds(0.2f);
        var open = (popup.State, shade.Color.A, popup.Transform.Position);

        BasePopup.CloseLast();
        menu.RunSeconds(0.4f);

        Assert.Equal((0.6f, 0f), hidden);
        Assert.Equal(Popup.OpenSoundOffset, soundStart, 3);
        // The ranges are wide on purpose of timing: they only require values between the hidden
        // and open ends, alpha 0 to 0.6, without fixing the easing curve.
        Assert.InRange(halfway.Item1, 0.05f, 0.55f);
        Assert.InRange(halfway.Item2, 0.3f, 1.2f);
        Assert.Equal((ViewState.Open, 0.6f, new Vector3(0, 0, 0)), open);
        Assert.Equal(0f, shade.Color.A);
        Assert.Equal(Vector3.One, popup.Container.LocalScale);
        Assert.Equal(new Vector3(1000, 1000, 0), popup.Transform.Position);
    }

    public static TheoryData<float?, float?> OpenSounds => new()
    {
        // A missing clip: the popup opens without a sound, and nothing is sought.
        { null, null },
        // A clip shorter than the offset starts at its end, not past it.
        { 0.1f, 0.1f },
        { 0.5f, Popup.OpenSoundOffset },
    };

    [Theory]
    [MemberData(nameof(OpenSounds))]
    public void The_open_sound_is_sought_only_when_one_plays_and_never_past_its_clip(float? clipSeconds, float? expectedStart)
    {
        using var menu = new MenuHost(popupOpenSeconds: clipSeconds);
        menu.RunLoadingToMain();
        // Drops what loading logged, so the final check sees only exceptions from opening the
        // popup.
        menu.Host.Log.Clear();

        PopupManager.Open<LevelSelectionPopup>();
        // Stays null when no matching sound plays, which is what the row with a missing clip
        // expects.
        var start = SoundManager.SoundsAudio.FirstOrDefault(a => a.Source.Clip?.Name == "ui-" + SoundsNames.pop_up_open)?.Source.Time;
        menu.RunSeconds(0.4f);

        Assert.Equal(expectedStart, start);
        Assert.Equal(ViewState.Open, BasePopup.Get<LevelSelectionPopup>()!.State);
        Assert.DoesNotContain(menu.Host.Log.Entries, e => e.Kind == LogKind.Exception);
    }

    [Fact]
    public void The_close_button_asks_the_popups_own_back_handling()
    {
        using var menu = new MenuHost(templates: host => host.Runtime.Resources.RegisterTemplate("UI/Popup/StayingPopup", root =>
        {
            MenuHost.AddPopupParts(root.AddComponent<StayingPopup>());
            Corvani.UI.Extensions.SceneObjectExtensions.SetLayer(root, MenuHost.PopupLayer);
        }));
        // Must name the same path the template was registered under, or the type would not lead to
        // it.
        BasePopup.TypePath[typeof(StayingPopup)] = "UI/Popup/StayingPopup";
        menu.RunLoadingToMain();
        PopupManager.Open<StayingPopup>();
        menu.RunSeconds(0.4f);

        menu.Tap(MenuHost.CloseAt);
        menu.RunSeconds(0.4f);

        var popup = BasePopup.Get<StayingPopup>()!;
        Assert.Equal(1, popup.BackPresses);
        Assert.Equal(ViewState.Open, popup.State);
        Assert.Contains(SoundManager.SoundsAudio, a => a.Source.Clip?.Name == "ui-" + SoundsNames.pop_up_click);
    }

    private sealed class StayingPopup : Popup
    {
        public int BackPresses { get; private set; }

        /// <summary>
        /// Leaves out the base call, so a press is counted but closes nothing; the popup still
        /// being open shows the button went through this override.
        /// </summary>
        public override void BackPressed() => BackPresses++;
    }
}
