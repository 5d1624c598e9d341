/*
 * Checks the start-up path from the splash through "Main" to the loading page, each test on its
 * own MenuHost with the scenes it needs registered as small callbacks.
 * SplashScreen.SplashAnimationComplete links the two halves: the splash raises it and the loading
 * page waits for it. Values that later frames change are copied into locals first and asserted at
 * the end.
 */
using Corvani;
using Corvani.UI;
using Corvani.UI.Views;
using Engine.Core.Objects;
using Engine.Core.Scenes;

namespace Game.Tests.Menu;

public sealed class SplashScreenTests
{
    /// <summary>
    /// Each row is the engine splash's end and the expected load, in seconds: the later of that end
    /// and 2.0.
    /// </summary>
    public static TheoryData<double, double> EngineSplashEnds => new()
    {
        // The engine's splash ends early: the splash waits out the two seconds.
        { 0.5, 2.0 },
        // It ends late: "Main" loads at once.
        { 2.5, 2.5 },
    };

    [Theory]
    [MemberData(nameof(EngineSplashEnds))]
    public void Main_loads_after_the_engine_splash_and_two_seconds_of_real_time(double engineSplashEnd, double expectedLoad)
    {
        using var menu = new MenuHost();
        var runtime = menu.Runtime;
        var mainLoadedAt = double.NaN;
        // Records when "Main" loads; if it never does, the initial NaN fails the range check
        // below.
        runtime.Scenes.Register(SplashScreen.MainSceneName, _ => mainLoadedAt = runtime.Time.RealTimeSinceStartup);
        runtime.Application.SplashFinished = false;
        using (runtime.BeginConstruction())
            new SceneObject("Splash").AddComponent<SplashScreen>();

        Assert.True(menu.Host.RunUntil(() => runtime.Time.RealTimeSinceStartup >= engineSplashEnd, 5));
        runtime.Application.SplashFinished = true;
        Assert.True(menu.Host.RunUntil(() => SplashScreen.SplashAnimationComplete, 5));

        // Allows two and a half frames at 60 a second, about 0.042 s, so the first row accepts
        // 1.999 to 2.042.
        Assert.InRange(mainLoadedAt, expectedLoad - 0.001, expectedLoad + (2.5 / 60));
        Assert.NotNull(BasePage.BaseLoadingPage);
        menu.Step(2);
        Assert.True(BasePage.IsOpened(typeof(ILoadingPage)));
    }

    [Fact]
    public void The_loading_page_does_nothing_until_the_splash_has_faded_out()
    {
        using var menu = new MenuHost();
        menu.RunOnBackManager(PageManager.LoadLoadingPage());
        var indicator = ((LoadingPage)BasePage.BaseLoadingPage!)._loadingIndicator!;

        PageManager.OpenLoadingPage(null);
        menu.RunSeconds(1f);
        // Copied before the flag is raised, because the run that follows changes these values.
        var waited = (AnalyticsManager.Instance, indicator.ActiveSelf, BasePage.Pages.Count, LoadingPage.CompletedLoading);
        SplashScreen.SplashAnimationComplete = true;
        Assert.True(menu.Host.RunUntil(() => BasePage.IsOpened(typeof(IMainPage)), 5));

        Assert.Equal((null, false, 1, false), waited);
        Assert.True(LoadingPage.CompletedLoading);
        Assert.True(indicator.ActiveSelf);
    }

    [Fact]
    public void The_splash_fades_out_after_its_intro_and_unloads_its_scene()
    {
        using var menu = new MenuHost();
        var runtime = menu.Runtime;
        // An empty "Main" is enough here, but it must be registered for the splash to load it.
        runtime.Scenes.Register(SplashScreen.MainSceneName, _ => { });
        runtime.Scenes.Register(SplashScreen.SceneName, _ =>
        {
            var splash = new SceneObject("Splash").AddComponent<SplashScreen>();
            splash._background = new SceneObject("Background").AddComponent<Engine.Drawing.SpriteRenderer>();
        });
        runtime.Scenes.Load(SplashScreen.SceneName);
        var background = SceneObject.Find("Background")!.GetComponent<Engine.Drawing.SpriteRenderer>()!;

        // Stops 0.1 s short of the two seconds, where the background must still be opaque.
        menu.RunSeconds(1.9f);
        var before = (SplashScreen.SplashAnimationComplete, background.Color.A);
        Assert.True(menu.Host.RunUntil(() => SplashScreen.SplashAnimationComplete, 1));
        // Read before the next two frames, after which the splash scene is expected to be
        // unloaded.
        var faded = background.Color.A;
        menu.Step(2);

        Assert.Equal((false, 1f), before);
        Assert.Equal(0f, faded);
        Assert.Null(runtime.Scenes.GetLoadedScene(SplashScreen.SceneName));
        Assert.NotNull(runtime.Scenes.GetLoadedScene(SplashScreen.MainSceneName));
    }
}
