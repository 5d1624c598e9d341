namespace Corvani;

/// <summary>
/// A level asked for at start-up: once the main page is open the play button's road is taken to the camp, and
/// from there, as soon as the duck may jump into its portal, the level is opened as a card would open it.
/// </summary>
public static class PlayRequest
{
    private static string? _level;
    private static string? _followUp;

    /// <summary>Asks for <paramref name="level"/> ("Camp" or a location) at the next open of the main page.</summary>
    public static void Ask(string level)
    {
        ArgumentException.ThrowIfNullOrEmpty(level);
        _level = level;
        _followUp = null;
    }

    /// <summary>The level asked for, once: the main page takes it.</summary>
    internal static string? TakeLevel()
    {
        var level = _level;
        _level = null;
        if (level is not null && level != GamePage.CampSceneName)
            _followUp = level;
        return level;
    }

    /// <summary>The location still to open once the camp is in, once.</summary>
    internal static string? TakeFollowUp()
    {
        var level = _followUp;
        _followUp = null;
        return level;
    }

    internal static void Reset() => _level = _followUp = null;
}
