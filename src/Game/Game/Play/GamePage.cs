using System.Numerics;
using Corvani.UI;
using Corvani.UI.Controls;
using Corvani.UI.Input;
using Corvani.UI.Layout;
using Corvani.UI.Views;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Tweens;

namespace Corvani;

/// <summary>
/// The page on which all play happens. It loads the camp or one location beside the persistent scene, one at a
/// time, restores its progress when it has loaded and plays its music and ambience; its HUD holds the home button
/// (in the camp), the camp button (in a location), the levels button with its hint, a help button that
/// activities borrow, the level progress bar of the walked locations, the coin counter and the first-visit
/// control hint. The duck moves between scenes through its portal jump and a full-screen fade. Pointer input is
/// off from the start of a scene load until the scene's loaded handler has run.
/// </summary>
public class GamePage : Page
{
    public const string LoadSceneKey = "LoadScene";
    public const string CampSceneName = "Camp";
    public const string ControlTutorialKey = "ControlTutorialShowed";

    public const float ProgressbarShownY = 0f;
    public const float ProgressbarHiddenY = 3f;
    public const float ProgressbarShowTime = 0.6f;
    public const float ProgressbarHideTime = 0.5f;
    public const float ProgressbarShowDelay = 0.5f;
    public const float ControlHintDelay = 3.5f;

    /// <summary>Below this UI-camera aspect ratio the progress bar is drawn smaller and moved left.</summary>
    public const float NarrowAspect = 1.5f;
    public static readonly Vector3 NarrowProgressbarScale = new(0.75f, 0.75f, 1f);
    public const float NarrowProgressbarX = -0.85f;

    public const float HintTopY = 2.5f;
    public const float HintBottomY = 2f;
    public const float HintFadeTime = 0.2f;
    public const float HintBobTime = 0.5f;

    private const string Prefix = "[GamePage] ";
    private const long NoLoad = long.MinValue;

    internal BaseButton? _homeButton;
    internal BaseButton? _campButton;
    internal BaseButton? _helpButton;
    internal BaseButton? _levelsButton;
    internal CoinsIndicator? _coinsIndicator;
    internal KitSprite? _levelsButtonHint;
    internal FingerTutorial? _fingerTutorial;
    internal Transform? _progressbar;
    internal List<Button> _progressbarPoints = [];
    internal Color _progressbarPointColorActive = new(1f, 0.72f, 0.2f);
    internal Color _progressbarPointColorInactive = new(0.62f, 0.62f, 0.66f);

    private float _progressbarElementsXBound;
    private string? _lastSceneName;
    private bool _isCampScene;
    private int _restartSegmentIndex = -1;
    private long _loadingStartTime = NoLoad;
    private Action? _helpClick;
    private Tween? _tapHintAnimation;
    private Action<Scene, LoadMode>? _loadedHandler;

    /// <summary>The play page, once the page stack has loaded it.</summary>
    public static GamePage? Instance { get; private set; }

    /// <summary>The scene the page has loaded (or is loading); none while the page is closed.</summary>
    public string? LoadedSceneName => _lastSceneName;

    public bool IsCampScene => _isCampScene;

    /// <summary>The segment the next location load starts at; -1 means its stored progress.</summary>
    public int RestartSegmentIndex => _restartSegmentIndex;

    public CoinsIndicator? CoinsIndicator => _coinsIndicator;

    public FingerTutorial? FingerTutorial => _fingerTutorial;

    public Transform? Progressbar => _progressbar;

    public IReadOnlyList<Button> ProgressbarPoints => _progressbarPoints;

    public BaseButton? HomeButton => _homeButton;

    public BaseButton? CampButton => _campButton;

    public BaseButton? HelpButton => _helpButton;

    public BaseButton? LevelsButton => _levelsButton;

    public KitSprite? LevelsButtonHint => _levelsButtonHint;

    /// <summary>
    /// Opens <paramref name="levelName"/> on the play page. With the page open, the camp is loaded at once (the
    /// location left is saved first) and a location through the duck's portal jump; a closed page is opened
    /// with the scene to load.
    /// </summary>
    public static void OpenLevel(string levelName)
    {
        if (Instance is not { State: not ViewState.Close } page)
        {
            PageManager.Open<GamePage>(new ViewParam(LoadSceneKey, levelName));
            return;
        }
        page.ShowProgressbar(false, 0f);
        if (levelName == CampSceneName)
        {
            LocationController.Instance?.SaveProgress();
            page.StartCampLoad();
            return;
        }
        var leaving = page._isCampScene ? null : page._lastSceneName;
        page.JumpToLevel(levelName);
        if (leaving is not null)
            AnalyticsManager.SetLocationTutorialStep(page.Runtime.Scenes.GetBuildIndex(leaving), (int)OnboardingEvents.FirstLocationExited);
    }

    /// <summary>Loads the camp on the play page, leaving the scene loaded now.</summary>
    public static void LoadCamp()
    {
        if (Instance is { } page)
            page.StartCampLoad();
        else
            Log.Warning(Prefix + "LoadCamp without a play page");
    }

    /// <summary>After <paramref name="delay"/> seconds slides the progress bar in (or out).</summary>
    public void ShowProgressbar(bool isShowed, float delay)
    {
        if (_progressbar is null)
            return;
        Tweening.Kill(_progressbar);
        var slide = isShowed
            ? _progressbar.LocalMoveYTo(ProgressbarShownY, ProgressbarShowTime).WithEase(Ease.OutBack)
            : _progressbar.LocalMoveYTo(ProgressbarHiddenY, ProgressbarHideTime).WithEase(Ease.InBack);
        slide.WithDelay(delay).WithTarget(_progressbar);
    }

    /// <summary>Colours the points below <paramref name="segmentIndex"/> as reached, the others as not yet reached.</summary>
    public void SetLevelProgress(int segmentIndex)
    {
        for (var i = 0; i < _progressbarPoints.Count; i++)
        {
            if (_progressbarPoints[i].Sprite is { } sprite)
                sprite.Color = i < segmentIndex ? _progressbarPointColorActive : _progressbarPointColorInactive;
        }
    }

    /// <summary>Shows the help button, which runs <paramref name="onClick"/> when pressed.</summary>
    public void ShowHelpButton(Action? onClick)
    {
        _helpClick = onClick;
        _helpButton?.Show();
    }

    public void HideHelpButton()
    {
        _helpClick = null;
        _helpButton?.Hide();
    }

    /// <summary>Shows the bobbing arrow over the levels button, or fades it away.</summary>
    public void SetPlayButtonHint(bool visible)
    {
        _tapHintAnimation?.Kill();
        _tapHintAnimation = null;
        if (_levelsButtonHint is not { } hint)
            return;
        if (!visible)
        {
            _tapHintAnimation = hint.FadeTo(0f, HintFadeTime).WithTarget(hint);
            return;
        }
        var t = hint.Transform;
        t.LocalPosition = t.LocalPosition with { Y = HintTopY };
        _tapHintAnimation = hint.FadeTo(1f, HintFadeTime).WithTarget(hint).WhenCompleted(() =>
            _tapHintAnimation = t.LocalMoveYTo(HintBottomY, HintBobTime).WithEase(Ease.InOutQuad).WithLoops(-1, LoopKind.YoYo).WithTarget(hint));
    }

    /// <summary>Flies a claimed coin from <paramref name="coinPosition"/> to the coin counter.</summary>
    public void PlayCoinAnimation(Vector3 coinPosition)
    {
        if (Corvani.UI.Lists.Recycler.Get<ClaimCoinAnimation>() is not { } coin)
            return;
        coin.Transform.SetParent(Transform, keepWorld: false);
        var target = _coinsIndicator?.TargetCoinAnimationPosition ?? Transform.Position;
        coin.PlayAnimation(coinPosition, target);
    }

    public override void OnCreate()
    {
        Instance = this;
        if (_homeButton is not null)
            _homeButton.Click += OpenMenu;
        if (_campButton is not null)
            _campButton.Click += OnCampPressed;
        if (_levelsButton is not null)
            _levelsButton.Click += OnLevelsPressed;
        if (_helpButton is not null)
            _helpButton.Click += OnHelpClicked;
        foreach (var point in _progressbarPoints)
        {
            var clicked = point;
            point.Click += () => OnProgressbarPointClicked(clicked);
        }
        if (_progressbar is { } bar)
        {
            bar.LocalPosition = bar.LocalPosition with { Y = ProgressbarHiddenY };
            if (CameraManager.GetKitCamera(SceneObject, true) is { } camera && camera.ScreenCamera is { } screen && screen.Aspect < NarrowAspect)
            {
                bar.LocalScale = NarrowProgressbarScale;
                bar.LocalPosition = bar.LocalPosition with { X = NarrowProgressbarX };
            }
        }
        if (_progressbarPoints.Count > 0)
            _progressbarElementsXBound = _progressbarPoints[0].Transform.LocalPosition.X;
        if (_levelsButtonHint is { } hint)
            hint.Color = hint.Color with { A = 0f };
    }

    public override void OnOpenStart(ViewParam? viewParam)
    {
        var scene = viewParam is not null && viewParam.ContainsKey(LoadSceneKey) ? viewParam[LoadSceneKey] as string : null;
        if (scene == CampSceneName)
            StartCampLoad();
        else if (!string.IsNullOrEmpty(scene))
            LoadLevel(scene);
        HideHelpButton();
    }

    /// <summary>Opens at once and uncovers the screen from the fade the main page left over it once the scene is in.</summary>
    public override void PlayAnimationOpen(View? previousView)
    {
        base.PlayAnimationOpen(previousView);
        if (_lastSceneName is null)
            HideScreenFade();
    }

    public override void OnCloseStart()
    {
        Unsubscribe();
        if (!string.IsNullOrEmpty(_lastSceneName))
            Runtime.Scenes.UnloadAsync(_lastSceneName);
        _isCampScene = false;
        _lastSceneName = null;
        SoundManager.StopAllSounds();
        // The scene's ambience goes with it; the menu brings its own music.
        SoundManager.StopAmbient();
    }

    /// <summary>The back key is ignored on the play page.</summary>
    public override void BackPressed()
    {
    }

    internal static void ResetInstance() => Instance = null;

    /// <summary>Lays the first <paramref name="segments"/> points evenly along the bar and hides the others.</summary>
    public void InitProgressbar(int segments)
    {
        for (var i = 0; i < _progressbarPoints.Count; i++)
        {
            var point = _progressbarPoints[i];
            var shown = i < segments;
            point.SceneObject.SetActive(shown);
            if (!shown)
                continue;
            // One point stands in the middle of the bar.
            var along = segments > 1 ? (float)i / (segments - 1) : 0.5f;
            var x = float.Lerp(_progressbarElementsXBound, -_progressbarElementsXBound, along);
            point.Transform.LocalPosition = point.Transform.LocalPosition with { X = x };
        }
    }

    private void StartCampLoad()
    {
        InputManager.Enable = false;
        _fingerTutorial?.Hide();
        SoundManager.StopAllSounds();
        UnloadLastScene();
        _isCampScene = true;
        _lastSceneName = CampSceneName;
        LoadScene(CampSceneName, OnCampLoaded);
        HideHelpButton();
    }

    private void LoadLevel(string sceneName)
    {
        InputManager.Enable = false;
        _fingerTutorial?.Hide();
        _isCampScene = false;
        _lastSceneName = sceneName;
        LoadScene(sceneName, OnLevelLoaded);
        HideHelpButton();
    }

    private void LoadScene(string sceneName, Action<Scene, LoadMode> onLoaded)
    {
        var scenes = Runtime.Scenes;
        if (!scenes.IsRegistered(sceneName))
        {
            Log.Error(Prefix + "No scene named " + sceneName + " to load");
            InputManager.Enable = true;
            HideScreenFade();
            return;
        }
        _loadingStartTime = Runtime.Time.Clock.GetTimestamp();
        Unsubscribe();
        _loadedHandler = onLoaded;
        scenes.SceneLoaded += onLoaded;
        scenes.LoadAsync(sceneName, LoadMode.Additive);
    }

    private void UnloadLastScene()
    {
        if (!string.IsNullOrEmpty(_lastSceneName) && Runtime.Scenes.GetLoadedScene(_lastSceneName) is not null)
            Runtime.Scenes.UnloadAsync(_lastSceneName);
    }

    private void OnCampLoaded(Scene scene, LoadMode mode)
    {
        if (scene.Name != CampSceneName)
            return;
        _campButton?.Hide();
        _homeButton?.Show();
        PlaySceneTable.PlaySounds(CampSceneName);
        LocationController.Instance?.LoadProgress(-1);
        HideScreenFade();
        InputManager.Enable = true;
        if (Runtime.Preferences.GetInt(ControlTutorialKey, 0) == 0)
            _fingerTutorial?.PlayControlTutorial(ControlHintDelay);
        Unsubscribe();
        ReportLoaded(scene);
        AnalyticsManager.TutorialStep(AnalyticsManager.CurrentTutorialStep > (int)OnboardingEvents.SecondLocationCompleted
            ? (int)OnboardingEvents.Finish
            : (int)OnboardingEvents.CampLoaded);
        if (PlayRequest.TakeFollowUp() is { } level)
            StartRoutine(OpenOnceFree(level));
    }

    /// <summary>Opens <paramref name="level"/> as its card would, as soon as the duck may jump into its portal.</summary>
    private static System.Collections.IEnumerator OpenOnceFree(string level)
    {
        while (PlayerController.Instance is not null && !PlayerController.CanJumpToPortal)
            yield return null;
        OpenLevel(level);
    }

    private void OnLevelLoaded(Scene scene, LoadMode mode)
    {
        if (scene.Name != _lastSceneName)
            return;
        _campButton?.Show();
        _homeButton?.Hide();
        LocationController.Instance?.LoadProgress(_restartSegmentIndex);
        _restartSegmentIndex = -1;
        // A scene of its own (a tryout's stretch) sounds like the location it stands for.
        var row = PlaySceneTable.Knows(scene.Name) ? scene.Name : LocationController.CurrentLocationName;
        PlaySceneTable.PlaySounds(row);
        var points = PlaySceneTable.ProgressPoints(row);
        if (points > 0)
        {
            InitProgressbar(points);
            ShowProgressbar(true, ProgressbarShowDelay);
        }
        ReportLoaded(scene);
        AnalyticsManager.SetLocationTutorialStep(scene.BuildIndex, (int)OnboardingEvents.FirstLocationLoaded);
        InputManager.Enable = true;
        HideScreenFade();
        Unsubscribe();
    }

    private void ReportLoaded(Scene scene)
    {
        var milliseconds = _loadingStartTime == NoLoad ? 0 : (int)Runtime.Time.Clock.GetElapsedTime(_loadingStartTime).TotalMilliseconds;
        AnalyticsEvents.LevelLoaded(scene.BuildIndex, milliseconds);
        _loadingStartTime = NoLoad;
    }

    private void Unsubscribe()
    {
        if (_loadedHandler is null)
            return;
        Runtime.Scenes.SceneLoaded -= _loadedHandler;
        _loadedHandler = null;
    }

    private static void HideScreenFade()
    {
        if (ScreenFade is { } fade)
            fade.Hide(() => ScreenFade = null);
    }

    /// <summary>Leaves for <paramref name="levelName"/>: the location is saved, the duck jumps into its portal and the fade covers the swap.</summary>
    private void JumpToLevel(string levelName)
    {
        if (levelName != _lastSceneName)
            LocationController.LastCompletedSegment = -1;
        LocationController.Instance?.SaveProgress();
        JumpThenCover(() =>
        {
            SoundManager.StopAllSounds();
            UnloadLastScene();
            LoadLevel(levelName);
        });
    }

    /// <summary>The duck jumps into its portal (when it can), then a fade covers the screen while <paramref name="covered"/> runs.</summary>
    private static void JumpThenCover(Action covered)
    {
        void Jumped()
        {
            if (Transition.Take() is { } transition)
                transition.Play(covered, null);
            else
                covered();
        }

        if (PlayerController.Instance is { } player)
            player.JumpToPortal(Jumped);
        else
            Jumped();
    }

    private void OnCampPressed()
    {
        SoundManager.PlaySound(Sounds.UI.Globe_Tap);
        var location = LocationController.Instance;
        Action? restart = LocationController.LastCompletedSegment >= 0 ? OnRestart : null;
        StatisticsPopup.ShowStatistics(location?.LocationName ?? _lastSceneName ?? "", location?.Score ?? 0, location?.MaxScore ?? 0,
            location?.CoinsReceived ?? 0, OpenCampLocation, restart, isFinished: false);
    }

    /// <summary>Back to the camp from a location: the location is reported left and saved, then the duck jumps out.</summary>
    private void OpenCampLocation()
    {
        BasePopup.CloseAll(null);
        ShowProgressbar(false, 0f);
        ReportLeaving();
        JumpThenCover(StartCampLoad);
    }

    internal void OnRestart()
    {
        switch (_lastSceneName)
        {
            case PlaySceneTable.Forest or PlaySceneTable.City:
                _restartSegmentIndex = LocationController.LastCompletedSegment;
                break;
            case PlaySceneTable.Sky or PlaySceneTable.Sea:
                break;
            default:
                return;
        }
        JumpToLevel(_lastSceneName);
    }

    /// <summary>The home button: the scene is reported left and saved, and the main page opens behind the fade.</summary>
    private void OpenMenu()
    {
        SoundManager.PlaySound(Sounds.UI.Exit_Tap);
        BasePopup.CloseAll(null);
        ReportLeaving();
        if (PlayerController.CanJumpToPortal)
        {
            JumpThenCover(() => PageManager.Open<MainPage>());
            return;
        }
        if (Transition.Take() is { } transition)
            transition.Play(() => PageManager.Open<MainPage>(), null);
        else
            PageManager.Open<MainPage>();
    }

    private void ReportLeaving()
    {
        var state = PlayerController.Instance?.CurrentState ?? PlayerState.FreeMovement;
        var index = string.IsNullOrEmpty(_lastSceneName) ? -1 : Runtime.Scenes.GetBuildIndex(_lastSceneName);
        AnalyticsEvents.LevelClosed(index, LocationController.CurrentStageIndex, state);
        LocationController.Instance?.SaveProgress();
    }

    private void OnLevelsPressed()
    {
        if (!_isCampScene && !PlayerController.CanJumpToPortal)
            return;
        SoundManager.PlaySound(Sounds.UI.Globe_Tap);
        PopupManager.Open<LevelSelectionPopup>();
        AnalyticsManager.TutorialStep((int)OnboardingEvents.MinigamesPressed);
    }

    private void OnHelpClicked()
    {
        SoundManager.PlaySound(Sounds.UI.Tap);
        _helpClick?.Invoke();
    }

    /// <summary>A reached point restarts the location at its segment; a point not yet reached does nothing.</summary>
    private void OnProgressbarPointClicked(Button point)
    {
        if (point.Sprite is not { } sprite || sprite.Color != _progressbarPointColorActive || string.IsNullOrEmpty(_lastSceneName))
            return;
        var index = _progressbarPoints.IndexOf(point);
        _restartSegmentIndex = LocationController.Instance?.ConvertProgressToSegment(index) ?? index;
        JumpToLevel(_lastSceneName);
    }
}
