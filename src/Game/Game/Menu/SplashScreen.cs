using System.Collections;
using Corvani.UI.Views;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Core.Scenes;
using Engine.Drawing;
using Engine.Motion.Skeletal;
using Engine.Motion.Tweens;

namespace Corvani.UI;

/// <summary>
/// The first scene's director. It plays the studio's intro, waits for the engine's splash and for at least
/// <see cref="MinimumSeconds"/> of real time since start-up, loads the persistent scene "Main" beside it, has the
/// page stack load the loading page, waits for the intro's end, fades out, then opens the loading page and
/// unloads its own scene. <see cref="SplashAnimationComplete"/> is false from the start until the fade is done.
/// </summary>
public class SplashScreen : Component
{
    public const string SceneName = "Splash";
    public const string MainSceneName = "Main";
    public const string IntroAnimation = "intro";
    public const float MinimumSeconds = 2f;
    public const float FadeSeconds = 0.05f;

    internal SpriteRenderer? _logo;
    internal SpriteRenderer? _background;
    internal SkeletonAnimation? _splashAnimation;

    /// <summary>False from the splash's start until it has faded out; the loading page waits for it.</summary>
    public static bool SplashAnimationComplete { get; internal set; }

    protected override void OnStart() => StartRoutine(Run());

    internal static void ResetStatics() => SplashAnimationComplete = false;

    private IEnumerator Run()
    {
        // The tweening library is the engine's and runs with its configured defaults from the first frame.
        var intro = _splashAnimation is { IsSetUp: true } animation ? animation.SetAnimation(0, IntroAnimation, false) : null;
        SplashAnimationComplete = false;
        var time = Runtime.Time;
        time.TargetFrameRate = 60;

        while (!Runtime.Application.SplashFinished)
            yield return null;
        var sinceStart = time.RealTimeSinceStartup;
        if (sinceStart < MinimumSeconds)
            yield return Wait.RealSeconds((float)(MinimumSeconds - sinceStart));

        yield return Runtime.Scenes.LoadAsync(MainSceneName, LoadMode.Additive);
        yield return PageManager.LoadLoadingPage();
        if (intro is not null)
            yield return Wait.Until(() => intro.IsDone);

        Tweening.To(() => _background?.Color.A ?? 0f, SetAlpha, 0f, FadeSeconds).WhenCompleted(Finish);
    }

    private void SetAlpha(float alpha)
    {
        if (_background is not null)
            _background.Color = _background.Color with { A = alpha };
        if (_splashAnimation is { IsSetUp: true } animation)
            animation.Alpha = alpha;
    }

    private void Finish()
    {
        SplashAnimationComplete = true;
        PageManager.OpenLoadingPage(null);
        Runtime.Scenes.UnloadAsync(SceneName);
    }
}
