/*
 * Checks how AnalyticsHelper.AppendAdSourceParameterToURL rewrites a tracker URL, passed by
 * reference, from the ad source of an impression.
 */
using NuvoKIDS;

namespace Kit.Tests.Analytics;

public sealed class AdSourceParameterTests
{
    /// <summary>
    /// The separator depends on the URL: a question mark if it has no query, an ampersand if it has
    /// one, nothing if it already ends in a question mark. The source is percent-escaped, a null or
    /// empty one becomes unknown, and an empty URL stays empty.
    /// </summary>
    public static TheoryData<string, string?, string> Urls => new()
    {
        // tracker URL, the impression's source, the URL sent
        { "https://t.test/ad", "Ad Mob", "https://t.test/ad?ad_source=Ad%20Mob" },
        { "https://t.test/ad?action=show", "ironSource&co", "https://t.test/ad?action=show&ad_source=ironSource%26co" },
        { "https://t.test/ad?", "Net", "https://t.test/ad?ad_source=Net" },
        // An empty tracker link leaves only the query the ad service wrote.
        { "?action=show&ad_network=Net", "Net", "?action=show&ad_network=Net&ad_source=Net" },
        { "https://t.test/ad?action=show", "", "https://t.test/ad?action=show&ad_source=unknown" },
        { "https://t.test/ad?action=show", null, "https://t.test/ad?action=show&ad_source=unknown" },
        { "", "Net", "" },
    };

    [Theory]
    [MemberData(nameof(Urls))]
    public void The_source_joins_the_query_with_the_right_separator(string url, string? source, string expected)
    {
        AnalyticsHelper.AppendAdSourceParameterToURL(ref url, new ImpressionData { ad_source = source });

        Assert.Equal(expected, url);
    }

    /// <summary>
    /// Missing impression data adds nothing at all, unlike data whose source is null, which adds
    /// unknown.
    /// </summary>
    [Fact]
    public void Without_impression_data_the_url_is_left_alone()
    {
        var url = "https://t.test/ad?action=show";

        AnalyticsHelper.AppendAdSourceParameterToURL(ref url, null);

        Assert.Equal("https://t.test/ad?action=show", url);
    }
}
