using System.Collections;
using System.Numerics;
using Corvani.UI;
using Corvani.UI.Lists;
using Corvani.UI.Views;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Motion.Tweens;
using Engine.Services.Haptics;

namespace Corvani;

/// <summary>
/// The loading page. Once the splash has faded out it starts the game in a fixed order: the settings, the sound
/// table, the game's analytics; then every page, popup and message box is loaded and the element pool filled,
/// one after the other, while the spinner turns; then a fade covers the screen and the main page opens under it.
/// </summary>
public class LoadingPage : Page, ILoadingPage, ISystemPage
{
    internal SceneObject? _loadingIndicator;

    /// <summary>False from the start of the page's open until the element pool is filled.</summary>
    public static bool CompletedLoading { get; internal set; }

    public override void OnOpenStart(ViewParam? viewParam)
    {
        CompletedLoading = false;
        StartRoutine(Load());
    }

    internal static void ResetLoading() => CompletedLoading = false;

    protected override void OnStart() =>
        _loadingIndicator?.Transform.LocalRotateBy(new Vector3(0, 0, -180), 1f).WithEase(Ease.Linear).WithLoops(-1, LoopKind.Incremental);

    /// <summary>
    /// The game's start in its fixed order: the settings, the sound table and the analytics (then
    /// <paramref name="started"/>), every view and the element pool, and the haptics.
    /// </summary>
    public static IEnumerator LoadGame(Engine.Core.Runtime runtime, Action? started = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Settings.Init();
        SoundResources.Init();
        AnalyticsManager.Initialize();
        started?.Invoke();

        yield return PageManager.LoadAll(null);
        yield return PopupManager.LoadAll(null);
        yield return MessageBoxManager.LoadAll(null);
        yield return Recycler.PrePool(null);

        HapticsStandIn.Of(runtime).Initialize();
    }

    private IEnumerator Load()
    {
        yield return Wait.Until(() => SplashScreen.SplashAnimationComplete);
        yield return LoadGame(Runtime, () => _loadingIndicator?.SetActive(true));
        CompletedLoading = true;

        var fade = Transition.Take();
        if (fade is null)
        {
            OpenMainPage();
            yield break;
        }
        fade.Play(OpenMainPage, null);
    }

    private static void OpenMainPage()
    {
        PageManager.Open<MainPage>();
        AnalyticsManager.BeginSession();
    }
}
