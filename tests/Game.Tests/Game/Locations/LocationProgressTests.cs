/*
 * Checks how a location stores its progress in the preferences and restores it. Tests write keys
 * built from the location's name, build a row of segments with Linear(), then call Load() and read
 * where the duck, the coins and the segments ended up. Load(-1) takes the stored segment, a number
 * of zero or more asks for that segment, and Load() without an argument leaves the restoring to
 * the location. Stored values must be written before the load that is meant to see them. Forest
 * and Camp differ in what they keep: a coin index for the first, the duck's x for the second.
 */
using Corvani;
using Engine.Core.Objects;
using Game.Tests.Support;
using Minigames;

namespace Game.Tests.Game.Locations;

public sealed class LocationProgressTests : IDisposable
{
    /// <summary>
    /// The x at which each segment ends. A segment is entered one unit after the end of the one
    /// before it, so segment 4 starts the duck at 14 + 1 = 15.
    /// </summary>
    private static readonly float[] SixSegments = [2f, 6f, 10f, 14f, 18f, 22f];

    private readonly DuckWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static Component? Minigames(int segment, SceneObject parent)
    {
        var obj = new SceneObject("Dots " + segment);
        return obj.AddComponent<InstantMinigame>();
    }

    [Fact]
    public void The_forest_loads_at_its_stored_segment_with_the_coins_up_to_the_stored_index_gone_and_earlier_segments_done()
    {
        _world.Game.Preferences.SetInt("Forest", 4);
        _world.Game.Preferences.SetInt("ForestLastCollectedCoin", 6);
        var location = _world.Linear("Forest", SixSegments, Minigames, coins: 10);

        _world.Load(-1);

        Assert.Equal(4, location.CurrentSegmentIndex);
        Assert.Equal(14f + 1f, _world.DuckX, 2);
        // The stored index is inclusive: with 6, coins 0 to 6 are gone and 7 to 9 remain.
        Assert.Equal([false, false, false, false, false, false, false, true, true, true], location.Coins.Select(c => c.SceneObject.ActiveSelf));
        // Segments 0 to 3 lie before the stored one, so their minigames are switched off, while
        // segment 4 itself is still to be played.
        Assert.Equal([false, false, false, false, true, true], location.LocationSegments.Select(s => s.MinigameController!.SceneObject.ActiveSelf));
        Assert.Equal(4, location.Score);
    }

    /// <summary>
    /// The save keeps one index, so it can only describe an unbroken run from the first coin. With
    /// 0, 2 and 4 collected, coin 1 is the first still lying and 0 is stored. With coin 0 still
    /// there the result is -1, and with all five gone it is the last index, 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 2)]
    [InlineData(new[] { 1, 2 }, -1)]
    [InlineData(new int[0], -1)]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 4)]
    [InlineData(new[] { 0, 2, 4 }, 0)]
    public void A_save_stores_the_coin_before_the_first_one_still_lying_and_all_collected_keeps_them_all(int[] collected, int stored)
    {
        var location = _world.Linear("Forest", SixSegments, (_, _) => null, coins: 5);
        _world.Load(0);
        foreach (var i in collected)
            location.Coins[i].SceneObject.SetActive(false);

        location.SaveProgress();

        Assert.Equal(stored, _world.Game.Preferences.GetInt("ForestLastCollectedCoin"));
    }

    [Fact]
    public void Every_coin_collected_and_saved_stays_collected_on_the_next_load()
    {
        var location = _world.Linear("Forest", SixSegments, (_, _) => null, coins: 3);
        _world.Load(0);
        foreach (var coin in location.Coins)
            coin.SceneObject.SetActive(false);
        location.SaveProgress();
        // Switched on again so that the load has to hide them from the stored index, and the check
        // cannot pass on leftovers.
        foreach (var coin in location.Coins)
            coin.SceneObject.SetActive(true);

        location.LoadProgress(-1);

        Assert.All(location.Coins, c => Assert.False(c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_save_never_lowers_the_stored_segment()
    {
        _world.Game.Preferences.SetInt("Forest", 5);
        var location = _world.Linear("Forest", SixSegments, (_, _) => null);
        // The duck replays segment 2 while 5 is stored, so a save that wrote the current segment
        // would lose progress.
        _world.Load(2);

        location.SaveProgress();

        Assert.Equal(5, _world.Game.Preferences.GetInt("Forest"));
        Assert.Equal(5, location.MaximumCompletedSegmentIndex);
    }

    [Fact]
    public void Completing_the_location_resets_its_segment_deletes_its_coin_index_marks_it_done_and_saves_the_coins()
    {
        var preferences = _world.Game.Preferences;
        preferences.SetInt("Forest", 5);
        preferences.SetInt("ForestLastCollectedCoin", 3);
        var location = _world.Linear("Forest", SixSegments, (_, _) => null);
        _world.Load(-1);
        CoinsManager.Coins += 7;

        location.OnPlayerCompletesLevel();

        // The fallback of -1 tells a stored 0 from a missing key, and the same holds for the
        // position below.
        Assert.Equal(0, preferences.GetInt("Forest", -1));
        Assert.False(preferences.HasKey("ForestLastCollectedCoin"));
        Assert.Equal(1, preferences.GetInt("ForestCompleted"));
        Assert.Equal(0f, preferences.GetFloat("ForestPositionX", -1f));
        Assert.Equal(7, preferences.GetInt(CoinsManager.COINS_KEY));
        Assert.Contains("gameplay_level_completed", _world.Game.Recorder.EventNames);
    }

    /// <summary>
    /// With no stored x, the height comes from the ground and not from the spawn offset: the ground
    /// spans -4 to 0 with its top at 0.75, so the duck at -2 stands at 0.75.
    /// </summary>
    [Fact]
    public void A_camp_without_a_stored_x_puts_the_duck_at_minus_two_on_the_ground_below_the_spawn()
    {
        var location = _world.Linear("Camp", [4f, 12f], (_, _) => null, start: -6f);
        location.LocationSegments[0].StartPositionSpawnOffset = new(1f, 3f, 0f);
        _world.Ground(-4f, 0f, 0.75f);

        _world.Load(-1);

        Assert.Equal(-2f, _world.DuckX, 3);
        Assert.Equal(0.75f, _world.DuckY, 3);
        Assert.Equal(0, location.CurrentSegmentIndex);
    }

    [Fact]
    public void A_camp_save_stores_its_segment_and_the_ducks_x()
    {
        var location = _world.Linear("Camp", [4f, 12f], (_, _) => null, start: -6f);
        _world.Game.Preferences.SetFloat("CampX", 6.5f);
        _world.Load(1);

        location.SaveProgress();

        Assert.Equal(1, _world.Game.Preferences.GetInt("Camp"));
        Assert.Equal(6.5f, _world.Game.Preferences.GetFloat("CampX"), 2);
    }

    [Theory]
    [InlineData("Camp")]
    [InlineData("Forest")]
    public void A_stored_segment_past_the_list_is_clamped_to_the_last(string name)
    {
        // Three segments give a last index of 2, so the stored 40 must end there and the duck must
        // still become free to move.
        _world.Game.Preferences.SetInt(name, 40);
        var location = _world.Linear(name, [2f, 6f, 10f], (_, _) => null);

        _world.Load(-1);

        Assert.Equal(2, location.CurrentSegmentIndex);
        Assert.Equal(PlayerState.Cutscene, _world.Duck.CurrentState);
        Assert.True(_world.RunUntilState(PlayerState.FreeMovement));
    }

    [Fact]
    public void Run_on_its_own_the_location_restores_its_stored_progress_itself()
    {
        _world.Game.Preferences.SetInt("Forest", 3);
        var location = _world.Linear("Forest", SixSegments, (_, _) => null);

        // No segment is passed, so the 3 comes from the location's own loading, and the duck
        // stands at 10 + 1 = 11.
        _world.Load();

        Assert.Equal(3, location.CurrentSegmentIndex);
        Assert.Equal(11f, _world.DuckX, 2);
    }
}
