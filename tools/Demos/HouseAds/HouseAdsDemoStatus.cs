/*
 * Feeds an ad service a fixed set of ads, advances it each frame and turns its state into text for
 * three labels. OnStart creates one ad per format, initialises the service and asks for a first
 * load of each. OnUpdate then runs the service before it reads the ad states, so the text reflects
 * the current frame. Load and Show find their ad by type and leave the outcome in _last, which
 * appears at the next refresh.
 */
using System.Text;
using Engine.Core.Objects;
using NuvoKIDS;
using NuvoKIDS.Ads;
using Platform.Desktop.HouseAds;
using Platform.HouseAds;
using Label = Corvani.UI.Text;

namespace Demos.HouseAds;

/// <summary>Drives the house-ad service of the demo and shows its marks, the messages and the settings.</summary>
internal sealed class HouseAdsDemoStatus : Component
{
    /// <summary>
    /// The scene pairs these with its button captions by index, so order and length must match
    /// there: index 4 is the panel.
    /// </summary>
    public static readonly string[] Formats =
        [AdData.TYPE_INTERSTITIAL, AdData.TYPE_INTERSTITIAL_VIDEO, AdData.TYPE_VIDEO, AdData.TYPE_PLAYABLE, AdData.TYPE_PANEL];

    private readonly StringBuilder _text = new();
    private readonly NuvoAdsWrapper _service = new() { title = "NuvoAds" };
    /// <summary>
    /// Null when the registered runtime is not the desktop one; the messages and settings labels
    /// then stay unwritten.
    /// </summary>
    private SimulatedOrbitBridge? _library;
    private string _last = "";
    private bool _panelShown;
    private string _marks = "";
    private string _messages = "";
    private string _settings = "";

    public Label? Marks { get; set; }

    public Label? Messages { get; set; }

    public Label? Settings { get; set; }

    public void Load(string type)
    {
        var ad = Ad(type);
        if (ad.state != AdData.STATE_EMPTY)
            ad.SetEmpty();
        _last = type + (_service.LoadAd(ad, null) ? ": loading" : ": not loaded");
    }

    public void Show(string type) => _last = type + (_service.ShowAd(Ad(type)) ? ": showing" : ": nothing to show");

    public void HidePanel() => _service.HidePanelAd(true);

    protected override void OnStart()
    {
        _library = (Runtime.Services.TryGet<IHouseAdsJavaRuntime>() as DesktopJavaRuntime)?.Bridge;
        foreach (var type in Formats)
        {
            var ad = new AdData(AdService.SERVICE_NUVOADS, "house", "house", type, null);
            ad.SetAdService(_service);
            _service.ads.Add(ad);
        }
        AdServices.SetPanelAdOffset(new AdOffset(-40, 24));
        _service.Init();
        foreach (var ad in _service.ads)
            _service.LoadAd(ad, null);
    }

    protected override void OnUpdate()
    {
        _service.Update();
        // The panel shows itself once it first loads, as a start panel would.
        if (!_panelShown && Ad(AdData.TYPE_PANEL).state == AdData.STATE_LOADED)
        {
            // Set before the call, so the automatic show happens once, even if it finds nothing or
            // the panel is hidden later.
            _panelShown = true;
            Show(AdData.TYPE_PANEL);
        }
        _text.Clear();
        _text.Append("Service: <b>").Append(_service.state switch { 1 => "ENABLED", 2 => "SHOWING_AD", _ => "DISABLED" }).Append("</b>\n");
        foreach (var ad in _service.ads)
        {
            _text.Append(ad.type).Append(": ")
                .Append(ad.state == AdData.STATE_LOADED ? "<c=2E9E44>loaded</c>" : ad.state == AdData.STATE_LOADING ? "loading" : "empty")
                .Append(ad.is_ad_cached ? ", <c=2E6E9E>cached</c>" : "").Append('\n');
        }
        _text.Append("Last: ").Append(_last);
        Set(Marks, _text.ToString(), ref _marks);
        if (_library is null)
            return;
        Set(Messages, "<b>Native messages</b>\n" + string.Join('\n', _library.Sent), ref _messages);
        _text.Clear().Append("<b>Pushed settings</b>  ");
        foreach (var (method, args) in _library.Pushed)
        {
            // Drops the "set" prefix: a pushed "setVolume" with first argument 5 would read
            // "Volume=5". Names ending in "Events" are left out.
            if (method.StartsWith("set", StringComparison.Ordinal) && !method.EndsWith("Events", StringComparison.Ordinal))
                _text.Append(method.AsSpan(3)).Append('=').Append(args.Length > 0 ? args[0] : "").Append("  ");
        }
        Set(Settings, _text.ToString(), ref _settings);
    }

    private AdData Ad(string type) => _service.ads.First(a => a.type == type);

    private static void Set(Label? label, string text, ref string shown)
    {
        // Unchanged text is not assigned again. A null label leaves the remembered text alone, so
        // a label attached later still gets its text.
        if (label is null || text == shown)
            return;
        shown = text;
        label.Value = text;
    }
}
