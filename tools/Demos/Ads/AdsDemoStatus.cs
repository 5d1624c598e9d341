/*
 * Passes the ad page's placement requests to the mediation and keeps two labels up to date. Show
 * starts a request, and its outcome reaches _last either at once, when refused, or later through
 * the callback. OnUpdate reads the mediation's state, timers and log afresh each time and hands
 * both texts to Set, which writes a label only on a change.
 */
using System.Globalization;
using System.Text;
using Engine.Core.Objects;
using NuvoKIDS;
using Label = Corvani.UI.Text;

namespace Demos.Ads;

/// <summary>Asks for the demo's ads and shows the mediation's state, count-downs, load marks and the last result.</summary>
internal sealed class AdsDemoStatus : Component
{
    /// <summary>
    /// Indexed by the numeric mediation state, so the order is significant: state 3 reads ENABLED.
    /// </summary>
    private static readonly string[] StateNames = ["DISABLED", "LOADING_CONFIG", "WAITING_FOR_PRIVACY_SETTINGS", "ENABLED", "SHOWING_AD"];

    private readonly StringBuilder _text = new();
    private string _summary = "";
    private string _log = "";
    private string _last = "none yet";

    public Label? Summary { get; set; }

    public Label? Log { get; set; }

    public void Show(AdLocationKeyword location)
    {
        var keyword = location.keyword;
        // A false return means no show was started, so the refusal is written here; otherwise the
        // callback supplies the result.
        if (!AdServices.ShowAd(location, completed => _last = keyword + ": " + (completed ? "completed" : "not completed")))
            _last = keyword + ": nothing to show";
    }

    protected override void OnUpdate()
    {
        _text.Clear();
        var state = AdServices.state;
        // A state outside the table is printed as its number instead of indexing past the end.
        _text.Append("State: <b>").Append(state >= 0 && state < StateNames.Length ? StateNames[state] : state.ToString(CultureInfo.InvariantCulture)).Append("</b>\n");
        _text.Append("Forced ads in ").Append(Seconds(AdServices.forced_ads_timeout))
            .Append(", branch end in ").Append(Seconds(AdServices.forced_location_branch_end_timeout)).Append('\n');
        _text.Append("Last result: ").Append(_last);
        Set(Summary, _text.ToString(), ref _summary);
        // The log's colour tags are rewritten into the short form this label's rich text uses.
        var log = AdServices.GetAdsLog()
            .Replace("<color=green>", "<c=2E9E44>", StringComparison.Ordinal)
            .Replace("<color=red>", "<c=D0392E>", StringComparison.Ordinal)
            .Replace("</color>", "</c>", StringComparison.Ordinal);
        Set(Log, log, ref _log);
    }

    /// <summary>
    /// Rounds up, so 0.2 reads "1 s" and "0 s" appears only once the timer has run out.
    /// </summary>
    private static string Seconds(double value) =>
        value <= 0 ? "0 s" : Math.Ceiling(value).ToString(CultureInfo.InvariantCulture) + " s";

    // Text relayouts on every change, so it is only told when the text differs.
    private static void Set(Label? label, string text, ref string shown)
    {
        // With no label the remembered text stays unchanged, so a label assigned later is filled
        // on the next update.
        if (label is null || text == shown)
            return;
        shown = text;
        label.Value = text;
    }
}
