using System.Globalization;
using Engine.Core.Logging;
using Platform.Firebase;

namespace NuvoKIDS;

/// <summary>
/// Reports how many ads the installation has shown once play time passes 30, 60, 120 and 300 minutes, as the
/// Firebase events "ads_in_{M}_mins"; each milestone once per installation, at most one per frame. The record
/// lives in saved data under "AdsPerMinute"; without one the tracker stays off.
/// </summary>
public static class AdsPerMinuteTracker
{
    public const string ADS_OVER_TIME_SAVEDATA_KEY = "AdsPerMinute";

    private static readonly int[] DEFAULT_MINUTES = [30, 60, 120, 300];

    public static int[] minutesToTrack = [.. DEFAULT_MINUTES];
    public static bool initialized;
    public static AdsPerMinuteTrackerData? data;

    public static void Init()
    {
        if (!SavedData.initialized || initialized)
            return;
        if (SavedData.first_run)
        {
            Log.Info("User first run, AdsPerMinuteTracker will be enabled.");
            data = new AdsPerMinuteTrackerData(true);
        }
        else
        {
            data = ReadSaved();
        }
        Array.Sort(minutesToTrack);
        initialized = true;
    }

    public static void Update()
    {
        if (!initialized)
        {
            Init();
            return;
        }
        if (!IsEnabled())
            return;
        var minutesPlayed = SavedData.total_play_time / 60;
        foreach (var minutes in minutesToTrack)
        {
            if (data!.lastMinuteTracked < minutes && minutesPlayed >= minutes)
            {
                TrySendAdsWatchedEventUnique(minutes);
                return;
            }
        }
    }

    /// <summary>Saves the record; the facade calls it on every pause change and on quit.</summary>
    public static void OnApplicationQuit() => SaveData();

    public static void SaveData()
    {
        if (data is not null)
            SavedData.SetJSON(ADS_OVER_TIME_SAVEDATA_KEY, data.ToSavedDataString());
    }

    public static void TrySendAdsWatchedEventUnique(int _minutes)
    {
        if (!SavedData.initialized || data is null)
            return;
        FirebaseCalls.Analytics.LogEvent(
            string.Format(CultureInfo.InvariantCulture, "ads_in_{0}_mins", _minutes),
            [
                new FirebaseParameter("rewardedWatched", (long)data.CurrentRewarded),
                new FirebaseParameter("interstitialWatched", (long)data.CurrentIntersitials),
                new FirebaseParameter("playableWatched", (long)data.CurrentPlayables),
            ]);
        data.lastMinuteTracked = _minutes;
        SaveData();
    }

    public static bool IsEnabled() => data is { enabled: true };

    internal static void Reset()
    {
        minutesToTrack = [.. DEFAULT_MINUTES];
        initialized = false;
        data = null;
    }

    /// <summary>The saved record; none when it is absent or empty, and none (with one warning) when it is malformed.</summary>
    private static AdsPerMinuteTrackerData? ReadSaved()
    {
        var saved = SavedData.GetJSON(ADS_OVER_TIME_SAVEDATA_KEY, null);
        if (string.IsNullOrEmpty(saved))
            return null;
        try
        {
            return new AdsPerMinuteTrackerData(saved);
        }
        catch (FormatException e)
        {
            Log.Warning("AdsPerMinuteTracker::Init: the saved record '" + saved + "' is unreadable, the tracker stays off: " + e.Message);
            return null;
        }
    }
}
