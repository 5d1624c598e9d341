/*
 * Checks the statistics popup over the Forest, both for a finished level and for one left early.
 * Open shows it with callbacks that count into two fields, and the tests then leave it in
 * different ways and compare the counts, the time scale and what is still open. The main
 * difference checked is that the unfinished form stops game time and can be closed, while the
 * finished one can't be dismissed by the back key.
 */
using Corvani;
using Corvani.UI.Views;
using Engine.Core.Logging;
using Engine.Media.Input;
using Game.Tests.Support;

namespace Game.Tests.Game.Play;

/// <summary>The statistics popup of the shipped game, opened over the Forest on the play page.</summary>
public sealed class StatisticsPopupTests : IDisposable
{
    private readonly ActivityFixture _game = ActivityFixture.Game();
    /// <summary>
    /// Count the calls of the popup's two callbacks, so that a double call shows as well as a
    /// missing one.
    /// </summary>
    private int _next;
    private int _restarts;

    public StatisticsPopupTests() => _game.OpenLevel("Forest");

    public void Dispose() => _game.Dispose();

    private StatisticsPopup Popup => BasePopup.Get<StatisticsPopup>()!;

    [Fact]
    public void A_finished_level_shows_stars_and_only_its_buttons_lead_on()
    {
        // The duck has to be moving before the popup opens, or the zero speed checked below would
        // prove nothing.
        PlayerController.Instance!.StartMoving(1f);
        var speedBefore = PlayerController.Instance.CurrentSpeed;
        Open("Forest", finished: true);

        Assert.NotEqual(0f, speedBefore);
        Assert.Equal(1f, _game.Runtime.Time.TimeScale);
        Assert.False(Popup.CloseButton!.SceneObject.ActiveSelf);
        Assert.True(Popup.Stars!.IsPlaying);
        Assert.Equal(0f, PlayerController.Instance.CurrentSpeed);
        Assert.Equal("card_forest_exit", Popup.CardSprite!.SpriteName);
        PressBack();
        Assert.True(BasePopup.IsOpen<StatisticsPopup>());

        _game.Tap(Popup.OkButton!);
        _game.RunSeconds(0.5f);

        Assert.Equal(1, _next);
        Assert.False(BasePopup.IsOpen<StatisticsPopup>());
        Assert.False(Popup.Stars!.IsPlaying);
    }

    public static TheoryData<string> WaysOut => ["ok", "restart", "close", "back", "close all"];

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Every_way_out_of_an_unfinished_level_runs_game_time_again(string way)
    {
        Open("Forest", finished: false);
        // Kept from while the popup is open, since leaving it must bring the scale back to 1.
        var stopped = _game.Runtime.Time.TimeScale;

        switch (way)
        {
            case "ok":
                _game.Tap(Popup.OkButton!);
                break;
            case "restart":
                _game.Tap(Popup.RestartButton!);
                break;
            case "close":
                _game.Tap(Popup.CloseButton!);
                break;
            case "back":
                PressBack();
                break;
            // Stands for "close all", which closes the popup from code without any press.
            default:
                BasePopup.CloseAll(null);
                break;
        }
        _game.RunSeconds(0.5f);

        Assert.Equal(0f, stopped);
        Assert.Equal(1f, _game.Runtime.Time.TimeScale);
        Assert.False(BasePopup.IsOpen<StatisticsPopup>());
        // OK and restart must call their own callback once and not the other; the remaining ways
        // out call neither, so both counts stay 0.
        Assert.Equal((way == "ok" ? 1 : 0, way == "restart" ? 1 : 0), (_next, _restarts));
    }

    [Fact]
    public void A_name_without_a_card_keeps_the_authored_card_and_warns()
    {
        Open("Forest", finished: false);
        BasePopup.CloseAll(null);
        // Lets the closing finish before the same popup is opened again.
        _game.RunSeconds(0.5f);

        Open("Camp", finished: false);

        Assert.Equal("card_forest_exit", Popup.CardSprite!.SpriteName);
        Assert.Contains(_game.Host.Log.Entries, e => e.Kind == LogKind.Warning && e.Message.Contains("No card for location \"Camp\"", StringComparison.Ordinal));
    }

    private void Open(string location, bool finished)
    {
        // The popup opens over several frames, so the helper waits for it and runs one more frame
        // before a test reads or taps it.
        StatisticsPopup.ShowStatistics(location, 4, 11, 7, () => _next++, () => _restarts++, finished);
        Assert.True(_game.Host.RunUntil(() => BasePopup.IsOpen<StatisticsPopup>(), 3));
        _game.Step();
    }

    private void PressBack()
    {
        // The key is just queued here; the frames after it let the game read the tap and react.
        InputSystem.Of(_game.Runtime).Queue.TapKey(Key.Escape);
        _game.Step(2);
    }
}
