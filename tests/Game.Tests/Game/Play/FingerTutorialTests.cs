/*
 * Checks when the finger hint of the play page appears in the camp and what ends it. The hint has
 * two states: it listens for a touch from the camp's loading on, and shows its finger after a
 * delay. A stored preference keeps it off for good once it has been seen. Each test starts its own
 * game, because one of them has to write that preference before the start.
 */
using System.Numerics;
using Corvani;
using Game.Tests.Support;

namespace Game.Tests.Game.Play;

/// <summary>The first-visit control hint in the shipped camp.</summary>
public sealed class FingerTutorialTests : IDisposable
{
    private ActivityFixture? _game;

    public void Dispose() => _game?.Dispose();

    private FingerTutorial Hint => GamePage.Instance!.FingerTutorial!;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_finger_shows_over_the_duck_after_its_delay_unless_the_duck_is_moving_then(bool moving, bool shown)
    {
        _game = ActivityFixture.Game();
        GamePage.OpenLevel("Camp");
        // Waits just for the listening to begin, because the delay is measured from about here;
        // waiting until the duck may walk could use up part of it.
        Assert.True(_game.Host.RunUntil(() => GamePage.Instance!.FingerTutorial!.IsListening, 10));
        PlayerController.Instance!.IsMoving = moving;

        // Stops 0.2 seconds short of the delay; the next run ends 0.2 seconds past it.
        _game.RunSeconds(GamePage.ControlHintDelay - 0.2f);
        var early = Hint.IsShowing;
        _game.RunSeconds(0.4f);

        Assert.False(early);
        Assert.Equal(shown, Hint.IsShowing);
        Assert.True(Hint.IsListening);
    }

    [Fact]
    public void Once_seen_the_hint_never_shows_again()
    {
        _game = ActivityFixture.Game(runtime => runtime.Preferences.SetInt(GamePage.ControlTutorialKey, 1));
        _game.OpenLevel("Camp");

        _game.RunSeconds(GamePage.ControlHintDelay + 0.5f);

        Assert.False(Hint.IsShowing);
        Assert.False(Hint.IsListening);
    }

    [Fact]
    public void The_first_touch_after_two_camp_loads_ends_the_hint_once_and_later_touches_leave_the_key_alone()
    {
        _game = ActivityFixture.Game();
        _game.OpenLevel("Camp");
        // A second load of the camp would leave two listeners if the first were not let go, and
        // the touch would then be reported twice.
        GamePage.OpenLevel("Camp");
        Assert.True(_game.Host.RunUntil(() => LocationController.Instance is { IsCampScene: true } && Corvani.UI.Input.InputManager.Enable, 10));
        _game.RunSeconds(GamePage.ControlHintDelay + 0.2f);
        var shown = Hint.IsShowing;

        Touch();
        var afterFirst = (_game.Runtime.Preferences.GetInt(GamePage.ControlTutorialKey, 0), Hint.IsShowing, Hint.IsListening);
        // Puts the key back to 0 so that a second write shows: if the later touch still ended the
        // hint, the key would be 1 again.
        _game.Runtime.Preferences.SetInt(GamePage.ControlTutorialKey, 0);
        Touch();

        Assert.True(shown);
        Assert.Equal((1, false, false), afterFirst);
        Assert.Equal(0, _game.Runtime.Preferences.GetInt(GamePage.ControlTutorialKey, 0));
        Assert.Single(_game.Recorder.TutorialSteps, s => s == (int)OnboardingEvents.PlayerStartedMoving);
    }

    private void Touch()
    {
        _game!.PressAtScreen(new Vector2(640, 300));
        _game.Release();
    }
}
