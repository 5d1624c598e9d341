using Content.Scenes;
using Content.Tests.Art;
using Corvani;
using Corvani.UI;
using Corvani.UI.Views;
using Engine.Core.Logging;
using Engine.Core.Startup;
using Engine.Testing;

namespace Content.Tests.Scenes;

public sealed class GameStartTests
{
    [Fact]
    public void The_shipped_scenes_start_the_game_from_the_splash_to_the_main_menu_without_an_error()
    {
        using var host = TestEngine.Create(
            o => o with { StreamingAssetsPath = RepositoryAssets.Folder, HookAssemblies = StartupHooks.EngineAssembliesFrom(typeof(SplashScene).Assembly) },
            start: false);
        var runtime = host.Runtime;
        try
        {
            // The outside SDKs answer as they do in the App.
            Platform.Desktop.DesktopStandIns.Install(runtime, null);
            runtime.RunEngineLoad();
            runtime.Start(SplashScreen.SceneName);

            // The page must be open with no opening still in progress; the extra second lets later
            // errors reach the log before it is examined.
            Assert.True(host.RunUntil(() => BasePage.BaseMainPage is { State: ViewState.Open } && !BasePage.OpenInProgress, 6));
            host.RunSeconds(1f);

            Assert.Equal(
                [Page.MainPageResource, Page.LoadingPageResource, Page.GamePageResource],
                BasePage.TypePath.Values);
            Assert.Equal(BasePage.TypePath.Count, BasePage.Pages.Count);
            Assert.Equal(BasePopup.TypePath.Count, BasePopup.Popups.Count);
            Assert.Single(BaseMessageBox.MessageBoxes);
            Assert.Null(runtime.Scenes.GetLoadedScene(SplashScreen.SceneName));
            Assert.NotNull(runtime.Scenes.GetLoadedScene(SplashScreen.MainSceneName));
            Assert.Equal(Settings.MusicOnVolume, SoundManager.GlobalMusicVolume);
            // Errors and exceptions are joined with their stack traces, so one failure shows them
            // all.
            var errors = string.Join("\n", host.Log.Entries.Where(e => e.Kind is LogKind.Error or LogKind.Exception).Select(e => e.Message + " @ " + e.StackTrace));
            Assert.True(errors.Length == 0, errors);
        }
        finally
        {
            Directory.Delete(runtime.Application.PersistentDataPath, recursive: true);
        }
    }
}
