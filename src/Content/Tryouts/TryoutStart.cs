using System.Collections;
using Corvani;
using Corvani.UI;
using Corvani.UI.Views;
using Engine.Core.Objects;
using Engine.Core.Scenes;

namespace Content.Tryouts;

/// <summary>
/// Starts a tryout as the game starts: the persistent scene "Main" beside it, the loading page's steps, then the
/// play page opening on the tryout's location, where the segment flow begins the activity.
/// </summary>
public sealed class TryoutStart : Component
{
    /// <summary>The scene of the tryout's location.</summary>
    public string Location = "";

    /// <summary>What the tryout does once the play page is opening on its location, or nothing.</summary>
    public Func<IEnumerator>? Then;

    protected override void OnStart() => StartRoutine(Boot());

    private IEnumerator Boot()
    {
        var scenes = Runtime.Scenes;
        if (scenes.GetLoadedScene(SplashScreen.MainSceneName) is null && scenes.IsRegistered(SplashScreen.MainSceneName))
            scenes.Load(SplashScreen.MainSceneName, LoadMode.Additive);
        yield return LoadingPage.LoadGame(Runtime);
        PageManager.Open<GamePage>(new ViewParam(GamePage.LoadSceneKey, Location));
        if (Then is not null)
            yield return Then();
    }
}
