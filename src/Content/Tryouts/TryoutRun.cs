using Engine.Core.Objects;
using Minigames;

namespace Content.Tryouts;

/// <summary>Prepares and begins a tryout's activity on its first frame and hides it once it is won, as its segment would.</summary>
public sealed class TryoutRun : Component
{
    public BaseMinigame? Minigame;

    protected override void OnStart()
    {
        if (Minigame is not { } minigame)
            return;
        minigame.MinigameCompleted += () => minigame.HideGame(false);
        minigame.Init();
        minigame.ShowGame();
        minigame.Begin();
    }
}
