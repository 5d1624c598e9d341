using System.Globalization;

namespace NuvoKIDS;

/// <summary>
/// The ads-per-minute record: whether the tracker is on, the last milestone reported and the show counts of
/// earlier sessions. Saved as "enabled|lastMinuteTracked|interstitials|rewarded|playables" with the current totals.
/// </summary>
public sealed class AdsPerMinuteTrackerData
{
    private const int FIELD_COUNT = 5;

    public bool enabled;
    public int lastMinuteTracked;
    public int totalInterstitials;
    public int totalRewarded;
    public int totalPlayable;

    public AdsPerMinuteTrackerData(bool _enabled) => enabled = _enabled;

    /// <summary>Reads the saved form; <see cref="FormatException"/> when it is not five integers separated by "|".</summary>
    public AdsPerMinuteTrackerData(string _saved)
    {
        ArgumentNullException.ThrowIfNull(_saved);
        var parts = _saved.Split('|');
        if (parts.Length != FIELD_COUNT)
            throw new FormatException("Expected " + FIELD_COUNT + " fields separated by '|', got " + parts.Length + ".");
        enabled = Parse(parts[0]) == 1;
        lastMinuteTracked = Parse(parts[1]);
        totalInterstitials = Parse(parts[2]);
        totalRewarded = Parse(parts[3]);
        totalPlayable = Parse(parts[4]);
    }

    public int CurrentIntersitials => totalInterstitials + AdServices.interstitials_shown + AdServices.interstitial_videos_shown;

    public int CurrentRewarded => totalRewarded + AdServices.rewarded_videos_shown;

    public int CurrentPlayables => totalPlayable + AdServices.playables_shown;

    public string ToSavedDataString() => string.Format(
        CultureInfo.InvariantCulture,
        "{0}|{1}|{2}|{3}|{4}",
        enabled ? 1 : 0,
        lastMinuteTracked,
        CurrentIntersitials,
        CurrentRewarded,
        CurrentPlayables);

    private static int Parse(string field) =>
        int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException("'" + field + "' is not an integer.");
}
