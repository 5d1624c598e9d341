/*
 * Checks the coin balance, which is the stored "Coins" preference plus a buffer of changes not yet
 * saved. Tests seed the preference directly, change the balance through CoinsManager, then compare
 * the balance, the store and the ValueChanged calls. SaveCoins is the step that moves the buffer
 * into the store, and the second class follows a saved balance into the preference file.
 */
using Corvani;
using Game.Tests.Support;

namespace Game.Tests.Game;

public sealed class CoinsManagerTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly List<(int Value, int Change)> _changes = [];

    public CoinsManagerTests() => CoinsManager.ValueChanged += (value, change) => _changes.Add((value, change));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The reported change is the one really applied: writing -3 over 2 clamps to 0 and reports -2,
    /// not -5. Writing -1 over 0 also clamps to 0, which is no change, so nothing is raised.
    /// </summary>
    public static TheoryData<int, int, int, (int, int)[]> Writes => new()
    {
        // stored, written, balance after, ValueChanged calls
        { 2, 2, 2, [] },
        { 2, -3, 0, [(0, -2)] },
        { 0, -1, 0, [] },
        { 5, 9, 9, [(9, 4)] },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_is_clamped_to_zero_and_raises_only_on_a_change(int stored, int written, int balance, (int, int)[] raised)
    {
        _game.Preferences.SetInt("Coins", stored);

        CoinsManager.Coins = written;

        Assert.Equal(balance, CoinsManager.Coins);
        Assert.Equal(raised, _changes);
        Assert.Equal(stored, _game.Preferences.GetInt("Coins"));
    }

    [Fact]
    public void The_balance_reads_the_store_every_time()
    {
        CoinsManager.Coins = 3;
        _game.Preferences.SetInt("Coins", 10);

        // The first write left 3 in the buffer, and the getter adds it to the new stored value: 10
        // + 3 = 13.
        Assert.Equal(13, CoinsManager.Coins);
    }

    public static TheoryData<int, int, bool, int> Spends => new()
    {
        // balance, spend, result, balance after
        { 10, 4, true, 6 },
        { 10, 10, true, 0 },
        { 3, 4, false, 3 },
    };

    [Theory]
    [MemberData(nameof(Spends))]
    public void SpendCoins_refuses_without_change_when_too_few(int balance, int spend, bool result, int after)
    {
        _game.Preferences.SetInt("Coins", balance);

        Assert.Equal(result, CoinsManager.SpendCoins(spend));

        Assert.Equal(after, CoinsManager.Coins);
        // Spending touches only the buffer, so the stored value stays as seeded whether or not the
        // spend succeeds.
        Assert.Equal(balance, _game.Preferences.GetInt("Coins"));
    }

    public static TheoryData<int, int, int, int[]> Saves => new()
    {
        // stored, change since the last save, stored after, earned events
        { 4, 6, 10, [6] },
        { 4, 0, 4, [] },
        { 10, -7, 3, [] },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void SaveCoins_stores_the_balance_and_reports_only_a_positive_buffer(int stored, int change, int after, int[] earned)
    {
        _game.Preferences.SetInt("Coins", stored);
        CoinsManager.Coins += change;

        CoinsManager.SaveCoins();

        Assert.Equal(after, _game.Preferences.GetInt("Coins"));
        // The buffer must be emptied with the save, or the coins would count twice: 4 + 6 is
        // stored as 10, and a leftover 6 would make the balance 16.
        Assert.Equal(0, CoinsManager.CollectedBuffer);
        Assert.Equal(after, CoinsManager.Coins);
        // Single also requires that the event carries exactly one parameter.
        Assert.Equal(earned, _game.Recorder.Events.Where(e => e.Name == "global_earned_coins").Select(e => (int)e.Params.Single().Value));
    }

    [Fact]
    public void Coins_reach_the_store_only_on_save()
    {
        CoinsManager.Coins = 7;
        Assert.False(_game.Preferences.HasKey("Coins"));

        CoinsManager.SaveCoins();

        Assert.Equal(7, _game.Preferences.GetInt("Coins"));
    }
}

/// <summary>
/// Saves 12 coins, raises the balance to 20 without saving, shuts the runtime down and opens a
/// second store on the same path, so the 12 it reads comes from the file and not from the first
/// store's memory.
/// </summary>
public sealed class CoinsFlushTests
{
    [Fact]
    public void Saved_coins_are_in_the_preference_file_after_shutdown_and_unsaved_ones_are_not()
    {
        using var game = new GameHost(filePreferences: true);
        CoinsManager.Coins = 12;
        CoinsManager.SaveCoins();
        CoinsManager.Coins = 20;

        game.Runtime.Shutdown();

        var store = new Engine.Services.Preferences.FilePreferenceStore(game.PreferencesPath, _ => { });
        Assert.Equal(12, store.GetInt("Coins"));
    }
}
