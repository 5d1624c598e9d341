/*
 * Checks how the duck's walk to a segment's end leads into an activity, and how completing that
 * activity opens the next segment. Tests build a location with Linear(), load a segment, wait for
 * FreeMovement, then drive the duck by a held key or a moving target. They follow the flow through
 * the player states, the segment index, the recorded events and the preferences. The wait for
 * FreeMovement comes first, so that walking starts only when the duck accepts it.
 */
using Corvani;
using Engine.Core.Objects;
using Engine.Media.Input;
using Game.Tests.Support;
using Minigames;

namespace Game.Tests.Game.Locations;

public sealed class SegmentFlowTests : IDisposable
{
    private readonly DuckWorld _world = new(duckX: -2f);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Gives segment 0 a minigame and segment 1 a task, and leaves the last one without an
    /// activity, so one layout serves both kinds of completion.
    /// </summary>
    private static Component? MinigameThenTask(int segment, SceneObject parent) => segment switch
    {
        0 => Activity<InstantMinigame>("Dots", 4f),
        1 => Activity<InstantTask>("Koala", 9f),
        _ => null,
    };

    private static T Activity<T>(string name, float x) where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new(x, 2f, 0f);
        return obj.AddComponent<T>();
    }

    [Fact]
    public void A_minigame_completes_the_segment_saves_and_walking_resumes_in_the_next_after_the_camera_move()
    {
        var location = _world.Linear("Forest", [3f, 8f, 14f], MinigameThenTask);
        _world.Load(0);
        Assert.True(_world.RunUntilState(PlayerState.FreeMovement));
        // Read before the walk, so the later check isolates the five coins that the segment pays
        // and saves.
        var coins = CoinsManager.Coins;

        _world.Queue.PressKey(Key.Right);
        Assert.True(_world.RunUntilState(PlayerState.Minigame));
        _world.Queue.ReleaseKey(Key.Right);
        Assert.True(_world.Host.RunUntil(() => location.CurrentSegmentIndex == 1));

        Assert.Contains("gameplay_stage_completed", _world.Game.Recorder.EventNames);
        Assert.Equal(1, _world.Game.Preferences.GetInt("Forest"));
        Assert.Equal(coins + 5, _world.Game.Preferences.GetInt(CoinsManager.COINS_KEY));
        Assert.Equal(0, LocationController.LastCompletedSegment);
        Assert.Equal(3f, _world.DuckX, 2);

        // Brackets the camera move: the duck is still held at 0.7 seconds and free by 0.9,
        // although the segment index changed at the start.
        _world.Host.RunSeconds(0.7f);
        Assert.Equal(PlayerState.Minigame, _world.Duck.CurrentState);
        _world.Host.RunSeconds(0.2f);
        Assert.Equal(PlayerState.FreeMovement, _world.Duck.CurrentState);
        Assert.Equal(3f, _world.Camera.Transform.Position.X, 2);
    }

    [Fact]
    public void A_task_completes_its_segment_without_a_cutscene_and_the_flag_goes_with_a_release()
    {
        var location = _world.Linear("Forest", [3f, 8f, 14f], MinigameThenTask);
        _world.Load(1);
        Assert.True(_world.RunUntilState(PlayerState.FreeMovement));
        Assert.NotNull(location.CurrentSegment!.Flag);

        // The target lies far beyond the segment's end at 8, so it is the finish that stops the
        // duck and not its arrival.
        _world.Duck.SetMovingTarget(new(20f, 0f, 0f));
        Assert.True(_world.Host.RunUntil(() => location.CurrentSegmentIndex == 2));

        // The finished segment has given up its flag, and the next one shows its own at its end, x
        // = 14.
        Assert.Null(location.LocationSegments[1].Flag);
        Assert.Equal(new(14f, -0.15f, 0f), location.LocationSegments[2].Flag!.Transform.Position);
        // The order matters here, and the filter keeps only gameplay events so that other recorded
        // ones do not disturb it.
        Assert.Equal(
            ["gameplay_cutscene_started", "gameplay_cutscene_player_interacted", "gameplay_cutscene_completed", "gameplay_stage_completed"],
            _world.Game.Recorder.EventNames.Where(n => n.StartsWith("gameplay_", StringComparison.Ordinal)));
        Assert.Equal(2, _world.Game.Preferences.GetInt("Forest"));
    }

    [Fact]
    public void A_finish_under_a_jump_arc_ends_the_segment_once_after_the_landing_in_the_minigame_state()
    {
        // A step up at 2.5 makes the duck jump from about 1.2 to 3.2, over the finish at 2.6.
        var location = _world.Linear("Forest", [2.6f, 8f], (_, _) => null);
        _world.Ground(2.5f, 10f, 1f, depth: 2f);
        _world.Load(0);
        Assert.True(_world.RunUntilState(PlayerState.FreeMovement));
        var states = new List<PlayerState>();
        // Subscribed after the duck is free, so the list holds the jump, the landing and the end
        // of the segment, but not the entrance.
        PlayerController.StateChanged += states.Add;

        // The key stays down for the whole run, so the duck must stay stopped although walking is
        // still being asked for.
        _world.Queue.PressKey(Key.Right);
        _world.Host.RunSeconds(3f);

        // One entry proves that passing over the finish in the air and landing beyond it did not
        // end the segment twice.
        Assert.Single(_world.Host.Log.Messages(), m => m == "PrepareToCutscene");
        Assert.Equal([PlayerState.ScriptedMovement, PlayerState.FreeMovement, PlayerState.Minigame], states);
        Assert.Equal(PlayerState.Minigame, _world.Duck.CurrentState);
        Assert.True(_world.Duck.Rigidbody!.IsKinematic);
        Assert.Equal(0, location.CurrentSegmentIndex);
    }

    [Fact]
    public void Completing_an_activity_in_the_last_segment_stays_there_with_a_warning()
    {
        var location = _world.Linear("Forest", [3f], (_, _) => Activity<InstantMinigame>("Dots", 4f));
        _world.Load(0);
        Assert.True(_world.RunUntilState(PlayerState.FreeMovement));

        _world.Duck.SetMovingTarget(new(20f, 0f, 0f));
        Assert.True(_world.Host.RunUntil(() => _world.Game.Recorder.EventNames.Contains("gameplay_stage_completed")));
        // Leaves time for a move to a next segment, so the unchanged index below is a settled
        // result.
        _world.Host.RunSeconds(1f);

        Assert.Equal(0, location.CurrentSegmentIndex);
        Assert.Contains(_world.Host.Log.Messages(), m => m.StartsWith("[Location] Forest has no segment after 0", StringComparison.Ordinal));
    }
}
