/*
 * Checks two helpers of the ad analytics: choosing the character that joins a parameter to an
 * address, and passing an ad impression to the registered trackers. For the second, three
 * recording trackers are registered, one of which throws, and the names they leave behind show who
 * was reached and in what order.
 */
using NuvoKIDS;

namespace Kit.Tests.Ads;

public sealed class AnalyticsHelperTests
{
    /// <summary>
    /// No question mark gives "?", one at the very end needs nothing more, and one with text after
    /// it gives "&amp;", even when it is the first character.
    /// </summary>
    [Theory]
    [InlineData("https://t.test/ad", "?")]
    [InlineData("https://t.test/ad?", "")]
    [InlineData("https://t.test/ad?action=show", "&")]
    [InlineData("?action=show", "&")]
    public void The_separator_is_read_from_the_text_and_never_throws(string url, string separator) =>
        Assert.Equal(separator, AnalyticsHelper.GetStartOfQueryParameter(url));

    /// <summary>
    /// The mask picks trackers by flag. Panel shows and clicks reach none of them, even with the
    /// full mask.
    /// </summary>
    [Theory]
    [InlineData(AdService.EVENT_SHOW, AdData.TYPE_VIDEO, AnalyticsHelper.ALL_TRACKERS, "firebase singular dovorevur")]
    [InlineData(AdService.EVENT_SHOW, AdData.TYPE_VIDEO, AnalyticsHelper.Trackers.firebase | AnalyticsHelper.Trackers.dovorevur, "firebase dovorevur")]
    [InlineData(AdService.EVENT_SHOW, AdData.TYPE_PANEL, AnalyticsHelper.ALL_TRACKERS, "")]
    [InlineData(AdService.EVENT_CLICK, AdData.TYPE_VIDEO, AnalyticsHelper.ALL_TRACKERS, "")]
    public void A_show_reaches_the_trackers_of_the_mask_even_past_one_that_throws(string eventType, string adType, AnalyticsHelper.Trackers mask, string reached)
    {
        using var ads = new AdsHost();
        var heard = new List<string>();
        // The throwing tracker is registered first, so the others can be reached just when its
        // exception does not stop the loop.
        foreach (var flag in new[] { AnalyticsHelper.Trackers.firebase, AnalyticsHelper.Trackers.singular, AnalyticsHelper.Trackers.dovorevur })
            AnalyticsHelper.onTrackAdImpressionEvents.Add(new Tracker(flag, heard, throws: flag == AnalyticsHelper.Trackers.firebase));
        // The saved total is what each tracker receives as its impression count, as the text "4".
        SavedData.SetInt(AnalyticsHelper.TOTAL_ADS_SHOWED_SAVE_KEY, 4);

        AnalyticsHelper.TrackAdImpressions("Net", eventType, null, adType, null, mask);

        Assert.Equal(reached, string.Join(" ", heard));
    }

    private sealed class Tracker(AnalyticsHelper.Trackers flag, List<string> heard, bool throws) : IOnTrackAdImpressionEvent
    {
        public AnalyticsHelper.Trackers GetTracker() => flag;

        public void TrackAdImpressionEvent(string _ad_network, string _ad_type, string _impression_count, string _ad_location, ImpressionData? _impression_data)
        {
            // This check comes before the name is recorded, so a wrong count shows up as a missing
            // name even if the caller swallows the exception.
            Assert.Equal("4", _impression_count);
            heard.Add(flag.ToString());
            if (throws)
                throw new InvalidOperationException("tracker down");
        }
    }
}
