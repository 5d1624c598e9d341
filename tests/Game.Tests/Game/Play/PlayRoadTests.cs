/*
 * Plays the shipped game from the menu through the camp, its locations, the level selection and
 * statistics popups, and back. Tests tap buttons or hold keys, then run frames until a condition
 * holds, since loads, jumps and popups take several frames. Values that change at the press itself
 * are read before the next frame runs. Progress passes through static state such as
 * LocationController.LastCompletedSegment and through the preferences, so their order against
 * opening a level matters.
 */
using Corvani;
using Corvani.UI;
using Corvani.UI.Input;
using Corvani.UI.Views;
using Engine.Media.Input;
using Game.Tests.Support;

namespace Game.Tests.Game.Play;

/// <summary>The main road of the shipped game, played headless through the input queue at the buttons' screen points.</summary>
public sealed class PlayRoadTests : IDisposable
{
    private readonly ActivityFixture _game = ActivityFixture.Game();

    public void Dispose() => _game.Dispose();

    private GamePage Page => GamePage.Instance!;

    [Fact]
    public void Play_camp_levels_forest_and_back_through_the_statistics_then_home_to_the_menu()
    {
        // Play: the camp loads with the pointer off until it is in.
        bool? inputWhenLoaded = null;
        // Keeps the pointer's state at the camp's first load: other scenes yield null and leave
        // the variable unset, and once it has a value ??= ignores later loads. If the camp never
        // loaded, the null would fail the check below too.
        _game.Runtime.Scenes.SceneLoaded += (scene, _) => inputWhenLoaded ??= scene.Name == "Camp" ? InputManager.Enable : null;
        _game.Tap(MainPlayButton());
        Assert.True(_game.Host.RunUntil(() => CampReady, 10));
        Assert.False(inputWhenLoaded);
        Assert.True(InputManager.Enable);
        _game.RunSeconds(1.2f);
        Assert.Equal(("level_4", "EMB_Night_Forest"), PlayingMusicAndAmbience());
        Assert.Contains((int)OnboardingEvents.CampLoaded, _game.Recorder.TutorialSteps);
        // Home shows in the camp and the camp button in a location; the same pair is expected the
        // other way round in the Forest.
        Assert.Equal((true, false), (Page.HomeButton!.SceneObject.ActiveSelf, Page.CampButton!.SceneObject.ActiveSelf));
        var campLoaded = Assert.Single(_game.Recorder.Events, e => e.Name == "gameplay_level_loaded");
        // The parameter is a boxed value, so it is converted before comparing; loadTime below must
        // be exactly an int.
        Assert.Equal(2, Convert.ToInt32(campLoaded.Params.Single(p => p.Key == "levelIndex").Value));
        Assert.IsType<int>(campLoaded.Params.Single(p => p.Key == "loadTime").Value);

        // Levels: game time stops only once the popup has opened.
        _game.Tap(Page.LevelsButton!);
        // Has to be read before more frames run, because the wait below ends with the time scale
        // at 0.
        var scaleWhileOpening = _game.Runtime.Time.TimeScale;
        Assert.True(_game.Host.RunUntil(() => BasePopup.IsOpen<LevelSelectionPopup>() && _game.Runtime.Time.TimeScale == 0f, 3));
        Assert.Equal(1f, scaleWhileOpening);
        Assert.Contains((int)OnboardingEvents.MinigamesPressed, _game.Recorder.TutorialSteps);

        // The Forest card: the duck jumps into its portal, the fade covers the swap, the Forest loads.
        var card = BasePopup.Get<LevelSelectionPopup>()!.Cards.Single(c => c.LevelName == "Forest");
        _game.Tap(card.PlayButton!);
        // The tap alone must start game time again, or the duck's jump into the portal would stand
        // still.
        Assert.Equal(1f, _game.Runtime.Time.TimeScale);
        Assert.Equal(PlayerState.Cutscene, PlayerController.Instance!.CurrentState);
        Assert.True(_game.Host.RunUntil(() => LocationController.Instance is { LocationName: "Forest" } && InputManager.Enable, 10));
        Assert.Null(_game.Runtime.Scenes.GetLoadedScene("Camp"));
        Assert.Equal((false, true), (Page.HomeButton.SceneObject.ActiveSelf, Page.CampButton.SceneObject.ActiveSelf));
        Assert.Contains((int)OnboardingEvents.FirstLocationLoaded, _game.Recorder.TutorialSteps);
        _game.RunSeconds(1.5f);
        Assert.Equal(("level_1", "EMB_Forest"), PlayingMusicAndAmbience());
        Assert.Equal(11, Page.ProgressbarPoints.Count(p => p.SceneObject.ActiveSelf));
        Assert.Equal(GamePage.ProgressbarShownY, Page.Progressbar!.LocalPosition.Y, 3);

        // The camp button: the unfinished statistics, without restart before a segment is completed here.
        Assert.True(_game.Host.RunUntil(() => PlayerController.CanJumpToPortal, 5));
        _game.Tap(Page.CampButton);
        Assert.True(_game.Host.RunUntil(() => BasePopup.IsOpen<StatisticsPopup>(), 3));
        var statistics = BasePopup.Get<StatisticsPopup>()!;
        Assert.False(statistics.IsFinished);
        Assert.False(statistics.RestartButton!.SceneObject.ActiveSelf);
        Assert.True(statistics.CloseButton!.SceneObject.ActiveSelf);
        Assert.Equal(0f, _game.Runtime.Time.TimeScale);

        // OK: the Forest is reported left and saved, the duck jumps out, and the camp loads again.
        CoinsManager.Coins += 3;
        _game.Tap(statistics.OkButton!);
        Assert.Equal(1f, _game.Runtime.Time.TimeScale);
        var closed = Assert.Single(_game.Recorder.Events, e => e.Name == "gameplay_level_closed");
        Assert.Equal(3, Convert.ToInt32(closed.Params.Single(p => p.Key == "levelIndex").Value));
        Assert.Equal(CoinsManager.Coins, _game.Runtime.Preferences.GetInt(CoinsManager.COINS_KEY));
        // The camp being ready does not tell that the old scene is gone, so the unloading is
        // waited for as well.
        Assert.True(_game.Host.RunUntil(() => CampReady && _game.Runtime.Scenes.GetLoadedScene("Forest") is null, 10));

        // Home: back to the menu; the play page closes, its scene goes and the sounds stop.
        Assert.True(_game.Host.RunUntil(() => PlayerController.CanJumpToPortal, 5));
        _game.Tap(Page.HomeButton);
        Assert.True(_game.Host.RunUntil(() => BasePage.BaseMainPage is { State: ViewState.Open } && Page.State == ViewState.Close, 10));
        // Two more frames let the play page's scene go after the page itself has closed.
        _game.Step(2);
        Assert.Null(_game.Runtime.Scenes.GetLoadedScene("Camp"));
        Assert.Null(Page.LoadedSceneName);
        Assert.Equal(("menu", null), PlayingMusicAndAmbience());
    }

    [Fact]
    public void The_forest_level_end_portal_shows_the_finished_statistics_whose_ok_brings_the_duck_to_the_camp()
    {
        // Must be stored before the level opens, so that the duck starts from this progress and
        // the walk to the end portal fits into the 30 seconds below. Finishing sets it back to 0
        // and marks the level completed under a key of its own.
        _game.Runtime.Preferences.SetInt("Forest", 11);
        OpenLevel("Forest");

        var keys = InputSystem.Of(_game.Runtime).Queue;
        keys.PressKey(Key.Right);
        Assert.True(_game.Host.RunUntil(() => BasePopup.IsOpen<StatisticsPopup>(), 30));
        keys.ReleaseKey(Key.Right);
        var statistics = BasePopup.Get<StatisticsPopup>()!;
        Assert.True(statistics.IsFinished);
        // Game time goes on behind the finished statistics, while the unfinished ones stop it.
        Assert.Equal(1f, _game.Runtime.Time.TimeScale);
        _game.Tap(statistics.OkButton!);

        Assert.True(_game.Host.RunUntil(() => CampReady, 15));
        Assert.Equal((0, 1), (_game.Runtime.Preferences.GetInt("Forest"), _game.Runtime.Preferences.GetInt("Forest" + LocationController.CompletedSuffix)));
        Assert.Equal(CoinsManager.Coins, _game.Runtime.Preferences.GetInt(CoinsManager.COINS_KEY));
        Assert.Null(_game.Runtime.Scenes.GetLoadedScene("Forest"));
    }

    /// <summary>
    /// Columns are the level, its last completed segment and the expected restart index. Forest and
    /// City restart at that segment; Sky and Sea give -1, which means no chosen segment.
    /// </summary>
    public static TheoryData<string, int, int> Restarts => new()
    {
        { "Forest", 1, 1 },
        { "City", 3, 3 },
        { "Sky", 2, -1 },
        { "Sea", 2, -1 },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void Restart_from_the_statistics_starts_the_walked_locations_at_their_last_completed_segment(string level, int completed, int restartAt)
    {
        OpenLevel(level);
        // Set after the level has opened, because opening one from a location resets it to -1.
        // With a completed segment the statistics offer the restart button.
        LocationController.LastCompletedSegment = completed;

        _game.Tap(Page.CampButton!);
        Assert.True(_game.Host.RunUntil(() => BasePopup.IsOpen<StatisticsPopup>(), 3));
        var statistics = BasePopup.Get<StatisticsPopup>()!;
        Assert.True(statistics.RestartButton!.SceneObject.ActiveSelf);
        _game.Tap(statistics.RestartButton);

        // Read right after the tap: the index is handed over to the reloaded location and is -1
        // again once that is in.
        Assert.Equal(restartAt, Page.RestartSegmentIndex);
        Assert.Equal(1f, _game.Runtime.Time.TimeScale);
        Assert.True(_game.Host.RunUntil(() => LocationController.Instance is { } location && location.LocationName == level && InputManager.Enable && Page.RestartSegmentIndex == -1, 10));
        // Without a chosen segment the location starts at 0, so -1 becomes 0 while 3 stays 3.
        Assert.Equal(Math.Max(restartAt, 0), LocationController.Instance!.CurrentSegmentIndex);
    }

    [Fact]
    public void Restart_outside_a_location_does_nothing()
    {
        OpenLevel("Camp");

        // Called directly, because the camp hides the button that leads to the statistics and
        // their restart.
        Page.OnRestart();
        _game.Step(3);

        Assert.Equal(-1, Page.RestartSegmentIndex);
        Assert.Equal(PlayerState.FreeMovement, PlayerController.Instance!.CurrentState);
    }

    [Fact]
    public void Only_a_reached_progress_point_restarts_the_city_at_its_segment()
    {
        OpenLevel("City");
        // With a progress of 2 the point at index 4 is not reached and the one at index 1 is.
        // Points count from 0 and stand for segments from 1, so tapping index 1 asks for segment
        // 2.
        Page.SetLevelProgress(2);

        _game.Tap(Page.ProgressbarPoints[4]);
        // Taken between the taps, since the second tap overwrites the index.
        var afterUnreached = Page.RestartSegmentIndex;
        _game.Tap(Page.ProgressbarPoints[1]);

        Assert.Equal(-1, afterUnreached);
        Assert.Equal(2, Page.RestartSegmentIndex);
    }

    public static TheoryData<PlayerState, bool> LevelsButtonStates => new()
    {
        { PlayerState.FreeMovement, true },
        { PlayerState.Minigame, true },
        { PlayerState.ScriptedMovement, false },
        { PlayerState.Cutscene, false },
    };

    [Theory]
    [MemberData(nameof(LevelsButtonStates))]
    public void The_levels_button_in_a_location_works_only_while_the_duck_may_jump_into_its_portal(PlayerState state, bool opens)
    {
        OpenLevel("Forest");
        PlayerController.Instance!.CurrentState = state;

        _game.Tap(Page.LevelsButton!);
        // Gives the popup time to open, so that a closed one means the press was refused and not
        // that it was read too early.
        _game.RunSeconds(0.5f);

        Assert.Equal(opens, BasePopup.IsOpen<LevelSelectionPopup>());
    }

    [Fact]
    public void A_card_opened_in_a_location_reports_that_location_exited_and_resets_its_last_completed_segment()
    {
        OpenLevel("Forest");
        LocationController.LastCompletedSegment = 4;

        GamePage.OpenLevel("City");

        // Checked before another frame runs: the exit is reported and the segment reset by the
        // call itself, not by the load that follows.
        Assert.Contains((int)OnboardingEvents.FirstLocationExited, _game.Recorder.TutorialSteps);
        Assert.Equal(-1, LocationController.LastCompletedSegment);
        Assert.True(_game.Host.RunUntil(() => LocationController.Instance is { LocationName: "City" } && InputManager.Enable, 10));
    }

    [Fact]
    public void Opening_the_camp_from_a_location_saves_the_location_first()
    {
        OpenLevel("Forest");
        var location = LocationController.Instance!;
        // A coin switched off counts as collected, so the saved index must be 0. The default of -1
        // in the check tells that 0 from a missing key.
        location.Coins[0].SceneObject.SetActive(false);

        GamePage.OpenLevel("Camp");

        Assert.Equal(0, _game.Runtime.Preferences.GetInt("Forest" + LocationController.LastCollectedCoinSuffix, -1));
        Assert.True(_game.Host.RunUntil(() => CampReady, 10));
    }

    /// <summary>
    /// The scene alone is not enough: input may still be off or the back action locked while the
    /// page finishes its change.
    /// </summary>
    private bool CampReady => LocationController.Instance is { IsCampScene: true } && InputManager.Enable && !BackManager.IsLocked;

    private void OpenLevel(string level) => _game.OpenLevel(level);

    private static MainPage MainPage() => (MainPage)BasePage.BaseMainPage!;

    private static Button MainPlayButton() => MainPage()._playButton!;

    /// <summary>
    /// Takes the first playing source of each kind and gives null when none plays, which is how the
    /// menu's missing ambience is checked.
    /// </summary>
    private static (string? Music, string? Ambience) PlayingMusicAndAmbience() =>
        (SoundManager.MusicAudioSources.FirstOrDefault(s => s.IsPlaying)?.Clip?.Name,
            SoundManager.AmbientAudioSources.FirstOrDefault(s => s.IsPlaying)?.Clip?.Name);
}
