using Corvani.UI;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Minigames;

namespace Content.Tryouts;

/// <summary>
/// Runs a tryout's activity as its segment would: the game's persistent scene "Main" (the screen cameras, so the
/// wait box and other screens can open) is loaded beside it, then on the first frame the activity is prepared,
/// shown and begun, and hidden again once it is won.
/// </summary>
public sealed class TryoutRun : Component
{
    public BaseMinigame? Minigame;

    protected override void OnStart()
    {
        if (Runtime.Scenes.GetLoadedScene(SplashScreen.MainSceneName) is null && Runtime.Scenes.IsRegistered(SplashScreen.MainSceneName))
            Runtime.Scenes.Load(SplashScreen.MainSceneName, LoadMode.Additive);
        if (Minigame is not { } minigame)
            return;
        minigame.MinigameCompleted += () => minigame.HideGame(false);
        minigame.Init();
        minigame.ShowGame();
        minigame.Begin();
    }
}
