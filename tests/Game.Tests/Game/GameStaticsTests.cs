/*
 * Plays briefly to dirty the game's static state, then resets it and compares the static fields of
 * the game's assembly with their declared defaults. A static that GameStatics.Reset() misses fails
 * the test once this session changes it.
 */
using Corvani;
using Engine.Core.Objects;
using Engine.Testing;
using Game.Tests.Support;
using Minigames;
using Unlockable;

namespace Game.Tests.Game;

public sealed class GameStaticsTests
{
    [Fact]
    public void After_play_the_reset_puts_every_static_of_the_game_back_to_its_declared_default()
    {
        using (var game = new GameHost())
        {
            AnalyticsManager.Initialize();
            AnalyticsManager.TutorialStep(3);
            CoinsManager.ValueChanged += (_, _) => { };
            CoinsManager.Coins = 9;
            AnalyticsEvents.CoinsEarned(1);
            BaseItem.Activated = true;
            TestLocation.Create("Forest", 2);
            var minigame = new SceneObject("Dots").AddComponent<InstantMinigame>();
            game.Host.Step();
            minigame.Begin();
            game.Host.RunFrames(2);
        }

        // Runs after the host is disposed, so anything the shutdown writes to a static is covered
        // too.
        GameStatics.Reset();

        Assert.Empty(StaticFields.ChangedFromDeclared(typeof(GameStatics).Assembly));
    }
}
