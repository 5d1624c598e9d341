/*
 * Builds the status text of the ad networks page and starts the shows its buttons ask for. Show
 * keeps the service it started in _showing, and OnUpdate polls that service until it leaves
 * STATE_SHOWING_AD, then turns the last result into its outcome. ToggleBanner records only the
 * wish for a banner and hides a visible one; OnUpdate does the showing once a banner is loaded.
 * The text is rebuilt on each update, but the label is written only when it differs from the last
 * one.
 */
using System.Text;
using Engine.Core.Objects;
using NuvoKIDS;
using Platform.Ads.IronSource;
using Platform.Desktop.Ads.IronSource;
using Label = Corvani.UI.Text;

namespace Demos.AdNetworks;

/// <summary>Shows the networks' ads on request and lists their states, the pause changes and the last result.</summary>
internal sealed class AdNetworksDemoStatus : Component
{
    public static readonly (int Id, string Name)[] Networks =
        [(AdService.SERVICE_IRONSOURCE, "IronSource"), (AdService.SERVICE_KIDOZ, "Kidoz"), (AdService.SERVICE_SUPER_AWESOME, "SuperAwesome")];

    private readonly StringBuilder _text = new();
    /// <summary>
    /// Stays null when the registered agent is missing or of another type; the pause list is then
    /// empty.
    /// </summary>
    private DesktopIronSourceAgent? _agent;
    /// <summary>
    /// The service whose show is still awaited, or null; while it is set, Show refuses further
    /// requests.
    /// </summary>
    private AdService? _showing;
    private string _last = "none yet";
    private string _shown = "";
    private bool _bannerWanted;
    private bool _bannerShown;

    public Label? Summary { get; set; }

    /// <summary>Asks the network's service to show its loaded ad of <paramref name="type"/>, as the mediation would.</summary>
    public void Show(int network, string type)
    {
        // The id must be one listed in Networks, because NameOf throws for others, even on the
        // refusal paths.
        var service = Service(network);
        var ad = service?.ads.FirstOrDefault(a => a.type == type);
        if (service is null || ad is null || _showing is not null)
        {
            _last = NameOf(network) + " " + type + ": nothing to show";
            return;
        }
        // The order matters: ShowAd has an effect, so it is called only after both state checks
        // pass, and its false return is reported like a failed check.
        if (ad.state != AdData.STATE_LOADED || service.state != AdService.STATE_ENABLED || !service.ShowAd(ad))
        {
            _last = NameOf(network) + " " + type + ": not ready";
            return;
        }
        _showing = service;
        _last = NameOf(network) + " " + type + ": showing";
    }

    public void ToggleBanner()
    {
        // Turning the wish on shows nothing here, so a banner that is still loading appears later
        // without a second click.
        _bannerWanted = !_bannerWanted;
        if (!_bannerWanted && _bannerShown)
        {
            AdServices.HideBannerAd();
            _bannerShown = false;
        }
    }

    protected override void OnStart() =>
        _agent = Runtime.Services.TryGet<IIronSourceAgent>() as DesktopIronSourceAgent;

    protected override void OnUpdate()
    {
        // Matches only when a show is pending and its service has left the showing state, so the
        // result is taken once.
        if (_showing is { state: not AdService.STATE_SHOWING_AD } ended)
        {
            // Rewrites the line Show left, so "Kidoz video: showing" becomes "Kidoz video:
            // completed" without keeping network and type separately.
            _last = _last.Replace("showing", ended.ad_completed ? "completed" : "not completed", StringComparison.Ordinal);
            _showing = null;
        }
        // Tried again on each update until ShowAd returns true; after that _bannerShown stops
        // further calls.
        if (_bannerWanted && !_bannerShown && Service(AdService.SERVICE_IRONSOURCE) is { } ironSource
            && ironSource.ads.FirstOrDefault(a => a.type == AdData.TYPE_BANNER) is { state: AdData.STATE_LOADED } banner)
        {
            _bannerShown = ironSource.ShowAd(banner);
        }

        _text.Clear();
        _text.Append("Mediation: <b>").Append(AdServices.state switch
        {
            AdServices.STATE_LOADING_CONFIG => "LOADING_CONFIG",
            AdServices.STATE_WAITING_FOR_PRIVACY_SETTINGS => "WAITING_FOR_PRIVACY_SETTINGS",
            AdServices.STATE_ENABLED => "ENABLED",
            AdServices.STATE_SHOWING_AD => "SHOWING_AD",
            _ => "DISABLED",
        }).Append("</b>\n");
        foreach (var (id, name) in Networks)
        {
            var service = Service(id);
            // A network with no service falls to the default arm and reads DISABLED, with no ads
            // listed after it.
            _text.Append("<b>").Append(name).Append("</b>: ").Append(service?.state switch { 1 => "ENABLED", 2 => "SHOWING_AD", _ => "DISABLED" });
            foreach (var ad in service?.ads ?? [])
                _text.Append("   ").Append(ad.type).Append(' ').Append(ad.state switch { AdData.STATE_LOADED => "<c=2E9E44>+</c>", AdData.STATE_LOADING => "?", _ => "<c=C0392B>-</c>" });
            _text.Append('\n');
        }
        // _bannerShown is tested first, so "waiting for its load" means wanted but not yet shown.
        _text.Append("Banner: ").Append(_bannerShown ? "shown" : _bannerWanted ? "waiting for its load" : "off").Append('\n');
        _text.Append("Pause changes: ");
        foreach (var paused in _agent?.Pauses ?? [])
            _text.Append(paused ? "true " : "false ");
        _text.Append("\nLast: ").Append(_last);
        var text = _text.ToString();
        if (Summary is not null && text != _shown)
        {
            _shown = text;
            Summary.Value = text;
        }
    }

    private static AdService? Service(int id) => AdServices.ad_services.FirstOrDefault(s => s.service_id == id);

    private static string NameOf(int id) => Networks.First(n => n.Id == id).Name;
}
