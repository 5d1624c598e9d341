/*
 * Carries one library event as a pair: an id from the nested enum and an untyped payload that the
 * receiver has to interpret. The constructor stores both as given, and both stay writable
 * afterwards.
 */
namespace NuvoKIDS.Ads;

/// <summary>One event of the house-ad library: which one, and its native message as it came.</summary>
public sealed class NuvoAdsEvent
{
    public NuvoAdsEvent(eventId id, object? data)
    {
        this.id = id;
        this.data = data;
    }

    public eventId id { get; set; }

    /// <summary>
    /// May be null, so readers need a fallback: NuvoAdsWrapper's error handler turns it into text
    /// with ToString and uses an empty string when nothing came.
    /// </summary>
    public object? data { get; set; }

#pragma warning disable CA1707, CA1720 // the ids are the library's names
    /// <summary>
    /// The numbers run without a gap in blocks by format: 0-6 interstitial, 7-14 interstitial
    /// video, 15-22 rewarded video, 23-30 playable, 31-35 panel, then three general events.
    /// Inserting a member mid-list means renumbering what follows.
    /// </summary>
    public enum eventId
    {
        INTERSTITIAL_LOADED = 0,
        INTERSTITIAL_OPENED = 1,
        INTERSTITIAL_CLICKED = 2,
        INTERSTITIAL_CLOSED = 3,
        INTERSTITIAL_NOFILL = 4,
        INTERSTITIAL_ERROR = 5,
        INTERSTITIAL_CACHED = 6,
        INTERSTITIAL_VIDEO_LOADED = 7,
        INTERSTITIAL_VIDEO_OPENED = 8,
        INTERSTITIAL_VIDEO_CLOSED = 9,
        INTERSTITIAL_VIDEO_COMPLETED = 10,
        INTERSTITIAL_VIDEO_CLICKED = 11,
        INTERSTITIAL_VIDEO_NOFILL = 12,
        INTERSTITIAL_VIDEO_ERROR = 13,
        INTERSTITIAL_VIDEO_CACHED = 14,
        REWARDED_VIDEO_LOADED = 15,
        REWARDED_VIDEO_OPENED = 16,
        REWARDED_VIDEO_CLOSED = 17,
        REWARDED_VIDEO_COMPLETED = 18,
        REWARDED_VIDEO_CLICKED = 19,
        REWARDED_VIDEO_NOFILL = 20,
        REWARDED_VIDEO_ERROR = 21,
        REWARDED_VIDEO_CACHED = 22,
        PLAYABLE_LOADED = 23,
        PLAYABLE_OPENED = 24,
        PLAYABLE_CLOSED = 25,
        PLAYABLE_COMPLETED = 26,
        PLAYABLE_CLICKED = 27,
        PLAYABLE_NOFILL = 28,
        PLAYABLE_ERROR = 29,
        PLAYABLE_CACHED = 30,
        PANEL_LOADED = 31,
        PANEL_SHOW = 32,
        PANEL_CLICK = 33,
        PANEL_NOFILL = 34,
        PANEL_ERROR = 35,
        PODUCTION_APP_ID_REQUEST = 36,
        CONVERSION_MODEL_UPDATE = 37,
        LOGGED_MESSAGE = 38,
    }
#pragma warning restore CA1707, CA1720
}
