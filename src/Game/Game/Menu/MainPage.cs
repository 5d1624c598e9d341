using System.Numerics;
using Corvani.UI;
using Corvani.UI.Views;
using Engine.Core.Objects;
using Engine.Media.Input;
using Engine.Motion.Tweens;
using NuvoKIDS;
using NuvoKIDS.Browser;

namespace Corvani;

/// <summary>
/// The main menu: a big play button that opens the play page with the camp, a privacy-policy button, the menu
/// music, the kit's start-panel ad, and the back key leaving the app while the menu is shown. It closes behind a
/// fade that it leaves covering the screen (<see cref="Page.ScreenFade"/>) and clears such a fade when it opens.
/// The ad panel is hidden at the start of every open and when the menu closes.
/// </summary>
public class MainPage : Page, IMainPage, ISystemPage
{
    public const float PlayPulse = 0.04f;
    public const float PlayPulseSeconds = 1.75f;

    internal Button? _playButton;
    internal Button? _privacyPolicyButton;
    internal SceneObject? _debugPanel;

    public float AnimationDuration = 0.5f;

    private PanelAdController? _adPanel;

    /// <summary>The play button, which takes the road to the camp.</summary>
    public Button? PlayButton => _playButton;

    /// <summary>The start-panel ad component the page added to itself.</summary>
    public PanelAdController? AdPanel => _adPanel;

    public override void OnCreate()
    {
        if (_playButton is not null)
        {
            _playButton.Click += LoadCamp;
            if (_playButton.Sprite is { } face)
                face.Transform.PunchScale(new Vector3(PlayPulse), PlayPulseSeconds, 1, 1f).WithLoops(-1);
        }
        if (_privacyPolicyButton is not null)
            _privacyPolicyButton.Click += OpenPrivacyPolicy;
        if (_debugPanel is not null)
        {
            _debugPanel.Destroy();
            _debugPanel = null;
        }
        _adPanel = AddComponent<PanelAdController>();
        _adPanel.animationOnClose = true;
        _adPanel.autoClose = true;
    }

    public override void OnOpenStart(ViewParam? viewParam) => _adPanel?.Hide();

    public override void PlayAnimationOpen(View? previousView)
    {
        base.PlayAnimationOpen(previousView);
        if (ScreenFade is { } fade)
            fade.Hide(() => ScreenFade = null);
    }

    public override void OnOpenComplete()
    {
        InputSystem.Of(Runtime).BackButtonLeavesApp = true;
        SoundManager.PlayMusic(Sounds.Music.menu, true, 1f, 1f, BlendType.Crossfade);
        AnalyticsManager.TutorialStep((int)OnboardingEvents.MenuLoaded);
        if (PlayRequest.TakeLevel() is not null)
            StartRoutine(PlayOnceOpen());
    }

    /// <summary>Presses play for a start-up request as soon as the menu's own opening has finished.</summary>
    private System.Collections.IEnumerator PlayOnceOpen()
    {
        while (BasePage.OpenInProgress)
            yield return null;
        LoadCamp();
    }

    public override void OnCloseStart() => InputSystem.Of(Runtime).BackButtonLeavesApp = false;

    public override void PlayAnimationClose(View? nextView)
    {
        var fade = Transition.Take();
        ScreenFade = fade;
        if (fade is null)
            base.PlayAnimationClose(nextView);
        else
            fade.Show(() => base.PlayAnimationClose(nextView));
        _adPanel?.Hide();
    }

    private void LoadCamp()
    {
        SoundManager.PlaySound(Sounds.UI.level);
        PageManager.Open<GamePage>(new ViewParam(GamePage.LoadSceneKey, GamePage.CampSceneName));
        AnalyticsManager.TutorialStep((int)OnboardingEvents.PlayPressed);
    }

    private static void OpenPrivacyPolicy()
    {
        SoundManager.PlaySound(Sounds.UI.pop_up_click);
        PrivacyPolicyController.Show();
    }
}
