using Corvani.UI.Views;
using Engine.Core.Startup;

namespace Corvani.UI;

/// <summary>
/// The base of the game's pages. Opening moves the page to (0, 0) and closing parks it at (1000, 1000), both at
/// once and keeping its z; a page that wants a visible change adds it itself. <see cref="ScreenFade"/> carries a
/// fade from a closing page to the next one, which fades it out and clears it.
/// </summary>
public abstract class Page : BasePage
{
    public const string MainPageResource = "UI/Page/MainPage";
    public const string LoadingPageResource = "UI/Page/LoadingPage";
    public const string GamePageResource = "UI/Page/GamePage";

    /// <summary>A fade left covering the screen by a closing page; none when no fade is pending.</summary>
    public static Transition? ScreenFade { get; set; }

    /// <summary>Before the first scene: the page table, in the order the loading page loads it, and the two paths.</summary>
    [BeforeFirstScene]
    public static void Initialization()
    {
        TypePath[typeof(MainPage)] = MainPageResource;
        TypePath[typeof(LoadingPage)] = LoadingPageResource;
        TypePath[typeof(GamePage)] = GamePageResource;
        LoadingPagePath = LoadingPageResource;
        MainPagePath = MainPageResource;
    }

    public override void PlayAnimationOpen(View? previousView)
    {
        ViewPlaces.Show(Transform);
        CompleteAnimationOpen();
    }

    public override void PlayAnimationClose(View? nextView)
    {
        ViewPlaces.Park(Transform);
        CompleteAnimationClose();
    }

    internal static void ResetStatics() => ScreenFade = null;
}
