/*
 * Checks the reports of how many ads a player has watched when total play time reaches set
 * milestones. A saved text record holds the last milestone and the running counts; Init reads it,
 * and Update compares play time with the next milestone, sends one Firebase event and saves the
 * new totals. The tests set saved data and play time first, then call Update by hand, one call
 * standing for one frame. A first run starts without a record, while later sessions need a
 * readable one.
 */
using Engine.Core.Logging;
using NuvoKIDS;

namespace Kit.Tests.Ads;

public sealed class AdsPerMinuteTrackerTests
{
    [Fact]
    public void A_milestone_reports_saved_and_session_counts_and_saves_the_new_totals()
    {
        using var ads = new AdsHost();
        SavedData.first_run = false;
        // The fields after the leading 1 are the last milestone in minutes, then interstitial,
        // rewarded and playable counts. Both shows below count as interstitials, so 4 + 2 = 6 is
        // reported and saved while rewarded stays at 2.
        SavedData.SetJSON(AdsPerMinuteTracker.ADS_OVER_TIME_SAVEDATA_KEY, "1|30|4|2|0");
        AdsPerMinuteTracker.Init();
        AdService.UpdateSessionAdStats(AdService.EVENT_SHOW, AdData.TYPE_INTERSTITIAL);
        AdService.UpdateSessionAdStats(AdService.EVENT_SHOW, AdData.TYPE_INTERSTITIAL_VIDEO);
        // Play time is in seconds, so this is the 60-minute milestone.
        SavedData.total_play_time = 60 * 60;

        AdsPerMinuteTracker.Update();

        var sent = Assert.Single(ads.Kit.Firebase.Events);
        Assert.Equal("ads_in_60_mins", sent.Name);
        Assert.Equal(["rewardedWatched=2", "interstitialWatched=6", "playableWatched=0"], sent.Parameters.Select(p => p.Name + "=" + p.ValueText));
        Assert.Equal("1|60|6|2|0", SavedData.GetJSON(AdsPerMinuteTracker.ADS_OVER_TIME_SAVEDATA_KEY, null));
    }

    [Fact]
    public void Missed_milestones_go_out_one_per_frame_in_order()
    {
        using var ads = new AdsHost();
        Assert.True(SavedData.first_run);
        AdsPerMinuteTracker.Init();
        // 130 minutes has passed the milestones 30, 60 and 120. Five frames are run but three
        // events come out, so the last two frames have nothing left to send.
        SavedData.total_play_time = 130 * 60;

        for (var frame = 0; frame < 5; frame++)
            AdsPerMinuteTracker.Update();

        Assert.Equal(["ads_in_30_mins", "ads_in_60_mins", "ads_in_120_mins"], ads.Kit.Firebase.Events.Select(e => e.Name));
        Assert.Equal(120, AdsPerMinuteTracker.data!.lastMinuteTracked);
    }

    /// <summary>
    /// The cases are a field too few, a field too many, a word in place of a number, no separators,
    /// and a count too large for an int.
    /// </summary>
    [Theory]
    [InlineData("1|30|4|2")]
    [InlineData("1|30|4|2|0|9")]
    [InlineData("1|thirty|4|2|0")]
    [InlineData("garbage")]
    [InlineData("1|30|4|2|99999999999")]
    public void A_malformed_record_leaves_the_tracker_off_with_one_warning(string saved)
    {
        using var ads = new AdsHost();
        SavedData.first_run = false;
        SavedData.SetJSON(AdsPerMinuteTracker.ADS_OVER_TIME_SAVEDATA_KEY, saved);
        SavedData.total_play_time = 400 * 60;

        // Init is not called here: the first Update does it. The later frames must not try the bad
        // record again, or there would be more than one warning.
        for (var frame = 0; frame < 3; frame++)
            AdsPerMinuteTracker.Update();

        Assert.True(AdsPerMinuteTracker.initialized);
        Assert.False(AdsPerMinuteTracker.IsEnabled());
        Assert.Single(ads.Host.Log.Messages(LogKind.Warning), m => m.StartsWith("AdsPerMinuteTracker", StringComparison.Ordinal));
        Assert.Empty(ads.Kit.Firebase.Events);
    }

    [Fact]
    public void Without_a_record_a_later_session_stays_off()
    {
        using var ads = new AdsHost();
        SavedData.first_run = false;

        AdsPerMinuteTracker.Init();
        // Saving with no data loaded must write nothing, otherwise the next session would find a
        // record.
        AdsPerMinuteTracker.SaveData();

        Assert.True(AdsPerMinuteTracker.initialized);
        Assert.Null(AdsPerMinuteTracker.data);
        Assert.False(SavedData.HasKey(AdsPerMinuteTracker.ADS_OVER_TIME_SAVEDATA_KEY));
    }
}
