/*
 * Holds the strings by which the managed side and the native house-ad library find each other:
 * Java class names, the scene object and the callback receivers. The receiver names are declared
 * one by one and then gathered into one ordered list per ad format, so a format can be registered
 * as a whole. The lists are positional, so adding, removing or moving an entry changes what the
 * library receives in each place. The compiler checks none of these strings against the methods or
 * classes they name.
 */
namespace NuvoKIDS.Ads;

/// <summary>The names of the house-ad library's contract: its Java classes, the facade's object and the receivers.</summary>
public static class Utils
{
    /// <summary>The scene object that carries the facade; the facade registers the name its object really has.</summary>
    public const string NUVO_ADS_OBJECT_NAME = "NuvoKIDS";

    /// <summary>
    /// Receivers are found by text, so renaming a callback method means changing its string here
    /// too. These are constants, which other assemblies copy when they are built; after a change
    /// they must be rebuilt as well.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_LOADED = "OnInterstitialLoadedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_OPENED = "OnInterstitialOpenedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_CLICKED = "OnInterstitialClickedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_CLOSED = "OnInterstitialClosedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_NO_FILL = "OnInterstitialNoFillCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_ERROR = "OnInterstitialErrorCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_CACHED = "OnInterstitialCachedCallback";

    /// <summary>
    /// The interstitial video has a completed event, which the plain interstitial lacks, so its
    /// group has eight names instead of seven.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_LOADED = "OnInterstitialVideoLoadedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_OPENED = "OnInterstitialVideoOpenedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLOSED = "OnInterstitialVideoClosedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_COMPLETED = "OnInterstitialVideoCompletedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLICKED = "OnInterstitialVideoClickedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_NO_FILL = "OnInterstitialVideoNoFillCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_ERROR = "OnInterstitialVideoErrorCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CACHED = "OnInterstitialVideoCachedCallback";

    /// <summary>
    /// Same eight events as the interstitial video, but under separate names, so the two video
    /// formats reach different receivers and are never told apart by a parameter.
    /// </summary>
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_LOADED = "OnRewardedVideoLoadedCallback";
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_OPENED = "OnRewardedVideoOpenedCallback";
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_CLOSED = "OnRewardedVideoClosedCallback";
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_COMPLETED = "OnRewardedVideoCompletedCallback";
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_CLICKED = "OnRewardedVideoClickedCallback";
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_NO_FILL = "OnRewardedVideoNoFillCallback";
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_ERROR = "OnRewardedVideoErrorCallback";
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_CACHED = "OnRewardedVideoCachedCallback";

    /// <summary>
    /// Mirrors the video groups, including the completed event.
    /// </summary>
    public const string METHOD_NAME_EVENT_PLAYABLE_LOADED = "OnPlayableLoadedCallback";
    public const string METHOD_NAME_EVENT_PLAYABLE_OPENED = "OnPlayableOpenedCallback";
    public const string METHOD_NAME_EVENT_PLAYABLE_CLOSED = "OnPlayableClosedCallback";
    public const string METHOD_NAME_EVENT_PLAYABLE_COMPLETED = "OnPlayableCompletedCallback";
    public const string METHOD_NAME_EVENT_PLAYABLE_CLICKED = "OnPlayableClickedCallback";
    public const string METHOD_NAME_EVENT_PLAYABLE_NO_FILL = "OnPlayableNoFillCallback";
    public const string METHOD_NAME_EVENT_PLAYABLE_ERROR = "OnPlayableErrorCallback";
    public const string METHOD_NAME_EVENT_PLAYABLE_CACHED = "OnPlayableCachedCallback";

    /// <summary>
    /// The panel has its own vocabulary, Show and Click instead of Opened and Clicked, and has no
    /// closed, completed or cached event. Code that treats the formats alike cannot derive these
    /// names from the pattern of the others.
    /// </summary>
    public const string METHOD_NAME_EVENT_PANEL_LOADED = "OnPanelLoadedCallback";
    public const string METHOD_NAME_EVENT_PANEL_SHOW = "OnPanelShowCallback";
    public const string METHOD_NAME_EVENT_PANEL_CLICK = "OnPanelClickCallback";
    public const string METHOD_NAME_EVENT_PANEL_NO_FILL = "OnPanelNoFillCallback";
    public const string METHOD_NAME_EVENT_PANEL_ERROR = "OnPanelErrorCallback";
    /// <summary>
    /// This name and the next two belong to no ad format and appear in none of the lists below, so
    /// whoever registers them must pass each one separately.
    /// </summary>
    public const string METHOD_NAME_PRODUCTION_APP_ID_REQUEST = "RequestProductionAppId";
    public const string METHOD_NAME_CONVERSION_MODEL_UPDATE = "OnConversionModelUpdateCallback";
    public const string METHOD_NAME_LOGGED_MESSAGE_EVENT = "OnLoggedNativeMessageCallback";

    /// <summary>
    /// The full Java class name, resolved at run time. If the Java class is moved, renamed or
    /// stripped from the build, the lookup fails only on the device.
    /// </summary>
    public const string ANDROID_NATIVE_BRIDGE_CLASS = "com.nuvokids.orbit.OrbitBridge";

    /// <summary>The engine's Android player class; its static field <see cref="CURRENT_ACTIVITY_FIELD"/> holds the activity.</summary>
    public const string ORBIT_ACTIVITY_CLASS = global::NuvoKIDS.Tools.Utils.ORBIT_ACTIVITY_CLASS;

    /// <summary>
    /// Taken from the shared tools class so that both places keep one value. Inside this class the
    /// plain name Utils means the class itself, and the global prefix starts the lookup at the root
    /// so that no nearer name can capture it.
    /// </summary>
    public const string CURRENT_ACTIVITY_FIELD = global::NuvoKIDS.Tools.Utils.CURRENT_ACTIVITY_FIELD;

    /// <summary>The receiver names of each format, in the order the library takes them.</summary>
    public static IReadOnlyList<string> INTERSTITIAL_EVENTS { get; } =
        [METHOD_NAME_EVENT_INTERSTITIAL_LOADED, METHOD_NAME_EVENT_INTERSTITIAL_OPENED, METHOD_NAME_EVENT_INTERSTITIAL_CLICKED, METHOD_NAME_EVENT_INTERSTITIAL_CLOSED, METHOD_NAME_EVENT_INTERSTITIAL_NO_FILL, METHOD_NAME_EVENT_INTERSTITIAL_ERROR, METHOD_NAME_EVENT_INTERSTITIAL_CACHED];

    /// <summary>
    /// The order differs from the plain interstitial: closed and completed come before clicked
    /// here, whereas there clicked comes before closed. Copying one list's order to the other would
    /// send events to the wrong receivers.
    /// </summary>
    public static IReadOnlyList<string> INTERSTITIAL_VIDEO_EVENTS { get; } =
        [METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_LOADED, METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_OPENED, METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLOSED, METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_COMPLETED, METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLICKED, METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_NO_FILL, METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_ERROR, METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CACHED];

    /// <summary>
    /// Same event order as the interstitial video list, position by position: loaded, opened,
    /// closed, completed, clicked, no fill, error, cached.
    /// </summary>
    public static IReadOnlyList<string> REWARDED_VIDEO_EVENTS { get; } =
        [METHOD_NAME_EVENT_REWARDED_VIDEO_LOADED, METHOD_NAME_EVENT_REWARDED_VIDEO_OPENED, METHOD_NAME_EVENT_REWARDED_VIDEO_CLOSED, METHOD_NAME_EVENT_REWARDED_VIDEO_COMPLETED, METHOD_NAME_EVENT_REWARDED_VIDEO_CLICKED, METHOD_NAME_EVENT_REWARDED_VIDEO_NO_FILL, METHOD_NAME_EVENT_REWARDED_VIDEO_ERROR, METHOD_NAME_EVENT_REWARDED_VIDEO_CACHED];

    /// <summary>
    /// Follows the order of the two video lists. Like them it is built once, when the class is
    /// initialised, and the same list is returned on each read.
    /// </summary>
    public static IReadOnlyList<string> PLAYABLE_EVENTS { get; } =
        [METHOD_NAME_EVENT_PLAYABLE_LOADED, METHOD_NAME_EVENT_PLAYABLE_OPENED, METHOD_NAME_EVENT_PLAYABLE_CLOSED, METHOD_NAME_EVENT_PLAYABLE_COMPLETED, METHOD_NAME_EVENT_PLAYABLE_CLICKED, METHOD_NAME_EVENT_PLAYABLE_NO_FILL, METHOD_NAME_EVENT_PLAYABLE_ERROR, METHOD_NAME_EVENT_PLAYABLE_CACHED];

    /// <summary>
    /// Only five entries, ending with the error receiver. Code that walks the lists must use their
    /// Count, since an index valid for a video format, such as 7 for cached, is out of range here.
    /// </summary>
    public static IReadOnlyList<string> PANEL_EVENTS { get; } =
        [METHOD_NAME_EVENT_PANEL_LOADED, METHOD_NAME_EVENT_PANEL_SHOW, METHOD_NAME_EVENT_PANEL_CLICK, METHOD_NAME_EVENT_PANEL_NO_FILL, METHOD_NAME_EVENT_PANEL_ERROR];
}
