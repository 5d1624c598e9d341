/*
 * Drives the main page through taps and back presses in a MenuHost, from the end of loading to the
 * play page and back. The tests watch what leaves the page: the quit request, music, onboarding
 * steps, ad panel calls and the in-app browser. State that later steps change is copied into
 * locals on the way and asserted at the end.
 */
using Corvani;
using Corvani.UI;
using Corvani.UI.Views;
using Kit.Testing.Browser;
using NuvoKIDS;
using Platform.Browser;

namespace Game.Tests.Menu;

public sealed class MainPageTests
{
    [Fact]
    public void Back_leaves_the_app_from_the_main_page_only_and_not_under_the_settings_popup()
    {
        using var menu = new MenuHost();
        menu.RunLoadingToMain();
        var application = menu.Runtime.Application;

        PopupManager.Open<SettingsPopup>();
        menu.RunSeconds(0.5f);
        menu.PressBack();
        menu.RunSeconds(0.5f);
        // Captured before the later presses: the popup has closed and no quit was requested.
        var underPopup = (application.QuitRequested, BasePopup.IsStackEmpty);

        menu.Tap(MenuHost.PlayAt);
        menu.SettleOn<GamePage>();
        menu.PressBack();
        // No page change is expected, so there is nothing to settle on; a few frames give a wrong
        // one time to show.
        menu.Step(3);
        var onPlayPage = (application.QuitRequested, BasePage.TopPage is GamePage);
        menu.Tap(MenuHost.CloseAt);
        menu.SettleOn<MainPage>();

        menu.PressBack();

        Assert.Equal((false, true), underPopup);
        Assert.Equal((false, true), onPlayPage);
        Assert.True(application.QuitRequested);
    }

    [Fact]
    public void Every_open_plays_the_menu_music_and_reports_step_one_and_play_opens_the_camp()
    {
        using var menu = new MenuHost();
        menu.RunLoadingToMain();
        var firstMusic = PlayingMusic();

        menu.Tap(MenuHost.PlayAt);
        // Read straight after the tap, because the test clips last only half a second and settling
        // may take longer.
        var levelSound = SoundManager.SoundsAudio.Any(a => a.Source.Clip?.Name == "ui-" + SoundsNames.level);
        menu.SettleOn<GamePage>();
        var playPageScene = GamePage.Instance!.LoadedSceneName;
        // With the music silenced here, hearing it afterwards proves that the second open started
        // it.
        SoundManager.StopMusic();
        menu.Tap(MenuHost.CloseAt);
        menu.SettleOn<MainPage>();

        Assert.Equal("menu", firstMusic);
        Assert.True(levelSound);
        Assert.Equal("menu", PlayingMusic());
        // Step 1 is asked for on both opens; the onboarding rule keeps only the first, before the play button's step 2
        // and the camp's step 3.
        Assert.Equal([(int)OnboardingEvents.Start, 1, 2, 3], menu.Recorder.TutorialSteps);
        Assert.Equal(GamePage.CampSceneName, playPageScene);
    }

    public static TheoryData<ActiveBehaviour, int, int> Behaviours => new()
    {
        // Kept active after loading: the panel starts asking during loading and is shown before the menu opens;
        // the first open hides it for good.
        { ActiveBehaviour.ActiveOnLoad, PanelAdController.STATE_SHOWING, 1 },
        // Activated when shown: nothing is asked before the first open.
        { ActiveBehaviour.ActiveOnShow, PanelAdController.STATE_DISABLED, 0 },
    };

    [Theory]
    [MemberData(nameof(Behaviours))]
    public void The_start_panel_follows_the_main_page_activity(ActiveBehaviour behaviour, int stateBeforeOpen, int showsBeforeOpen)
    {
        using var menu = new MenuHost(mainPageBehaviour: behaviour);
        // Created before loading, since with ActiveOnLoad the panel already asks for ads while
        // loading runs. It is also disposed before the menu whose runtime it uses.
        using var ads = new ScriptedMediation(menu.Runtime);
        // The -1 marks that nothing is captured yet, so the handler records only the first opening
        // of the main page.
        var panelBeforeOpen = (State: -1, Shows: -1);
        BasePage.OpenStart += page =>
        {
            if (page is MainPage main && panelBeforeOpen.State < 0)
                panelBeforeOpen = (main.AdPanel!.state, ads.Network.Shows);
        };

        menu.RunLoadingToMain();
        menu.Step(3);
        var panel = ((MainPage)BasePage.BaseMainPage!).AdPanel!;
        // Both behaviours reach one show and one hide here, but by different ways: ActiveOnLoad
        // shows during loading and the open hides it, while ActiveOnShow still ends up showing.
        var afterFirstOpen = (panel.state, ads.Network.Shows, ads.Network.Hides);
        menu.Tap(MenuHost.PlayAt);
        menu.SettleOn<GamePage>();
        var hidesWhileClosed = ads.Network.Hides;
        menu.Tap(MenuHost.CloseAt);
        menu.SettleOn<MainPage>();
        menu.Step(3);

        Assert.Equal((stateBeforeOpen, showsBeforeOpen), panelBeforeOpen);
        var shownWhileOpen = behaviour == ActiveBehaviour.ActiveOnShow;
        Assert.Equal((shownWhileOpen ? PanelAdController.STATE_SHOWING : PanelAdController.STATE_DISABLED, 1, 1), afterFirstOpen);
        // Closing hides once more, the second open once more, and nothing asks again.
        Assert.Equal(2, hidesWhileClosed);
        // Both behaviours end alike: hides go from 1 to 2 on closing and 3 on reopening, while
        // shows stay at 1.
        Assert.Equal((PanelAdController.STATE_DISABLED, 1, 3), (panel.state, ads.Network.Shows, ads.Network.Hides));
    }

    [Fact]
    public void The_privacy_button_opens_the_packaged_privacy_page_when_offline()
    {
        using var menu = new MenuHost();
        var browser = new ScriptedInAppBrowser();
        // The scripted browser and the failing internet check are in place before loading, so the
        // tap on the button meets both.
        menu.Runtime.Services.Set<IInAppBrowserLibrary>(browser);
        menu.Runtime.Application.InternetCheck = () => false;
        menu.RunLoadingToMain();

        menu.Tap(MenuHost.PrivacyAt);

        Assert.Contains("openURL file:///android_asset/" + NuvoKIDS.Browser.PrivacyPolicyController.LOCAL_PAGE + " nav,-", browser.Calls);
        Assert.True(NuvoKIDS.Browser.PrivacyPolicyController.state);
        browser.RaiseClosed();
    }

    /// <summary>
    /// Gives null when no music source is playing, which fails the comparison with "menu".
    /// </summary>
    private static string? PlayingMusic() => SoundManager.MusicAudioSources.FirstOrDefault(s => s.IsPlaying)?.Clip?.Name;
}
