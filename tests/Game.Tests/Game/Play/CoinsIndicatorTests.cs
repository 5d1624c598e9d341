/*
 * Checks the coin counter of the play page in the camp. A test changes the static coin total, runs
 * game time and reads the counter's text, the small coin sprite and its change text. The waits are
 * built from the counter's own time constants, so they follow when those change.
 */
using Corvani;
using Game.Tests.Support;

namespace Game.Tests.Game.Play;

public sealed class CoinsIndicatorTests : IDisposable
{
    private readonly ActivityFixture _game = ActivityFixture.Game();

    public CoinsIndicatorTests() => _game.OpenLevel("Camp");

    public void Dispose() => _game.Dispose();

    private CoinsIndicator Counter => GamePage.Instance!.CoinsIndicator!;

    [Fact]
    public void A_loss_drops_a_coin_with_the_change_which_fades_after_its_pause()
    {
        CoinsManager.Coins = 20;
        _game.Step();

        CoinsManager.Coins -= 5;
        // Read before any further frame runs, so the number, the change and the coin's start
        // position must be set by the write itself.
        var start = (Counter.CountText, Counter._deltaText!.Value, Counter._deltaCoinSprite!.Transform.LocalPosition.Y);
        _game.RunSeconds(CoinsIndicator.DropTime + 0.05f);
        var dropped = Counter._deltaCoinSprite.Transform.LocalPosition.Y;
        // Ends 0.05 seconds before the pause does, when both must still be opaque; the next wait
        // ends 0.05 seconds after the fade.
        _game.RunSeconds(CoinsIndicator.HoldTime - 0.1f);
        var beforeFade = (Counter._deltaCoinSprite.Color.A, Counter._deltaText.Color.A);
        _game.RunSeconds(CoinsIndicator.FadeTime + 0.1f);

        Assert.Equal("15", start.CountText);
        Assert.Equal("-5", start.Item2);
        Assert.Equal(0f, start.Y, 3);
        Assert.Equal(CoinsIndicator.DropY, dropped, 2);
        Assert.Equal((1f, 1f), beforeFade);
        Assert.Equal((0f, 0f), (Counter._deltaCoinSprite.Color.A, Counter._deltaText.Color.A));
    }

    [Fact]
    public void A_gain_only_updates_the_number()
    {
        // The total starts at 0 in a new game, so the text expected below is the gain itself.
        CoinsManager.Coins += 7;
        _game.RunSeconds(0.5f);

        Assert.Equal("7", Counter.CountText);
        Assert.Equal(0f, Counter._deltaCoinSprite!.Color.A);
        Assert.Equal(0f, Counter._deltaCoinSprite.Transform.LocalPosition.Y, 3);
    }
}
