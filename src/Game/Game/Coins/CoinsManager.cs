using Engine.Core;

namespace Corvani;

/// <summary>
/// The player's coin balance. Every change shows at once (the stored "Coins" plus what was won or lost since the
/// last save), but only <see cref="SaveCoins"/>, called at the game's milestones, writes it to the preference
/// store; what was earned between two saves is reported as one "global_earned_coins" event.
/// </summary>
public static class CoinsManager
{
    public const string COINS_KEY = "Coins";

    private static int _collectedBuffer;

    /// <summary>Raised with the new balance and the change (new minus old) on every write that changes it.</summary>
    public static event Action<int, int>? ValueChanged;

    /// <summary>The stored balance, read from the preference store each time, plus the unsaved changes.</summary>
    public static int Coins
    {
        get => Runtime.Current.Preferences.GetInt(COINS_KEY, 0) + _collectedBuffer;
        set
        {
            var clamped = Math.Max(value, 0);
            var current = Coins;
            if (clamped == current)
                return;
            var change = clamped - current;
            _collectedBuffer += change;
            ValueChanged?.Invoke(clamped, change);
        }
    }

    /// <summary>The unsaved change since the last save.</summary>
    public static int CollectedBuffer => _collectedBuffer;

    /// <summary>Takes <paramref name="value"/> coins when the balance holds them; false and no change otherwise. Does not save.</summary>
    public static bool SpendCoins(int value)
    {
        var coins = Coins;
        if (coins < value)
            return false;
        Coins = coins - value;
        return true;
    }

    /// <summary>Stores the balance and reports a positive buffer as earned; the buffer is empty afterwards.</summary>
    public static void SaveCoins()
    {
        Runtime.Current.Preferences.SetInt(COINS_KEY, Coins);
        var earned = _collectedBuffer;
        _collectedBuffer = 0;
        if (earned > 0)
            AnalyticsEvents.CoinsEarned(earned);
    }

    internal static void Reset()
    {
        _collectedBuffer = 0;
        ValueChanged = null;
    }
}
