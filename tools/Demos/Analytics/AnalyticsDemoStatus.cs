using System.Globalization;
using System.Text;
using Corvani;
using Engine.Core.Objects;
using NuvoKIDS;
using Platform.Attribution;
using Platform.Desktop.Attribution;
using Platform.Desktop.EngineAnalytics;
using Platform.Desktop.Firebase;
using Platform.EngineAnalytics;
using Platform.Firebase;
using Label = Corvani.UI.Text;

namespace Demos.Analytics;

/// <summary>
/// Sends the demo's impressions, game events and onboarding steps, and shows the newest records of the desktop
/// Firebase, attribution and engine-analytics stand-ins and the calls the game's provider made to
/// <see cref="GoogleAnalytics.TrackEvent"/>, newest first.
/// </summary>
internal sealed class AnalyticsDemoStatus : Component
{
    public const int ShownRecords = 14;
    public const string Network = "TestAds";
    public const string GameEvent = "demo_minigame";

    private readonly List<string> _google = [];
    private readonly StringBuilder _text = new();
    private readonly string[] _shown = ["", "", "", "", ""];
    private int _segment;
    private int _step;

    public Label?[] Columns { get; } = new Label?[4];

    public Label? Counter { get; set; }

    /// <summary>The calls the game's provider made, oldest first.</summary>
    public IReadOnlyList<string> GoogleCalls => _google;

    protected override void OnCreate() =>
        Corvani.Analytics.RegisterProvider(new NuvoGoogleAnalyticsProvider((category, action, label, value) =>
            _google.Add(category + " · " + action + " · " + (label ?? "(no label)") + " = " + value.ToString(CultureInfo.InvariantCulture))));

    /// <summary>One counted test impression, reported as the ad service does to all three trackers.</summary>
    public static void AdShown()
    {
        AnalyticsHelper.IncreaseAdImpressionCounter();
        var data = new ImpressionData
        {
            ad_platform = "desktop", ad_source = Network, ad_unit_name = "demo_video", ad_format = AdData.TYPE_VIDEO,
            currency = "eur", value = 0.01,
        };
        AnalyticsHelper.TrackAdImpressions(Network, AdService.EVENT_SHOW, null, AdData.TYPE_VIDEO, data, AnalyticsHelper.ALL_TRACKERS);
    }

    /// <summary>Two ints and an enum through the studio facade; the engine maker's service records the same event.</summary>
    public void SendGameEvent()
    {
        _segment++;
        var parameters = new Dictionary<string, object>
        {
            ["Segment"] = _segment,
            ["Coins"] = 5,
            ["Result"] = DemoResult.Completed,
        };
        Corvani.Analytics.SendCustomEvent(GameEvent, parameters);
        OrbitAnalyticsWrapper.instance.TrackCustomEvent(GameEvent, parameters.ToDictionary(p => p.Key, p => (object?)p.Value));
    }

    public void SendTutorialStep() => Corvani.Analytics.SendTutorialStep(++_step, false);

    protected override void OnUpdate()
    {
        var services = Runtime.Services;
        if (services.TryGet<IFirebaseAnalytics>() is DesktopFirebaseAnalytics firebase)
            Show(0, "Firebase", firebase.Events.Select(Describe).ToList());
        if (services.TryGet<ISingularSdk>() is DesktopSingularSdk singular)
            Show(1, "Singular", singular.Calls);
        if (services.TryGet<IOrbitAnalyticsService>() is DesktopOrbitAnalyticsService orbit)
            Show(2, "Engine analytics", orbit.Records);
        Show(3, "GoogleAnalytics", _google);
        var counter = "total_ads_finished: " + SavedData.GetInt(AnalyticsHelper.TOTAL_ADS_SHOWED_SAVE_KEY, 0).ToString(CultureInfo.InvariantCulture);
        Set(Counter, counter, ref _shown[4]);
    }

    /// <summary>An event's name with the parameters that tell one apart from the next.</summary>
    internal static string Describe(FirebaseLoggedEvent logged)
    {
        var line = new StringBuilder(logged.Name);
        foreach (var parameter in logged.Parameters)
        {
            if (parameter.Name is "finished_count" or "day" or "currency")
                line.Append(' ').Append(parameter.Name).Append('=').Append(parameter.ValueText);
        }
        return line.ToString();
    }

    private void Show(int column, string title, IReadOnlyList<string> records)
    {
        _text.Clear().Append("<b>").Append(title).Append("</b>\n");
        for (var i = records.Count - 1; i >= 0 && i >= records.Count - ShownRecords; i--)
            _text.Append(Escape(records[i])).Append('\n');
        Set(Columns[column], _text.ToString(), ref _shown[column]);
    }

    private static string Escape(string record) => record.Replace("<", "‹", StringComparison.Ordinal);

    // Text relayouts on every change, so it is only told when the text differs.
    private static void Set(Label? label, string text, ref string shown)
    {
        if (label is null || text == shown)
            return;
        shown = text;
        label.Value = text;
    }
}
