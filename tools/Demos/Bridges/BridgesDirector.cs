/*
 * Drives the bridges page by gathering answers from the tools bridge and printing them into one
 * status label. Requests go out in OnStart, and the answers come back through static events or
 * callbacks that store a string and set _dirty. OnUpdate rebuilds the label only when _dirty is
 * set or the number of deep-link calls has changed. Handlers must be subscribed before the
 * requests are made, which OnCreate does.
 */
using System.Text;
using Engine.Core.Objects;
using NuvoKIDS;
using NuvoKIDS.Browser;
using NuvoKIDS.DeepLinking;
using NuvoKIDS.Tools;
using Label = Corvani.UI.Text;

namespace Demos.Bridges;

/// <summary>
/// Runs the bridges demo: asks the tools bridge for the device id and the install referrer, round-trips a value
/// through the encrypted store (also asynchronously), lists the deep-link calls and ANR reports, switches the
/// simulated network, and opens the privacy policy as the game's main page does.
/// </summary>
internal sealed class BridgesDirector : Component
{
    public const string STORE_KEY = "bridges_demo_visits";

    private readonly DemoLinkController _links = new();
    private string _deviceId = "(asking…)";
    private string _referrer = "(asking…)";
    private string _store = "";
    private string _asyncStore = "";
    private readonly List<string> _anrs = [];
    private bool _offline;
    /// <summary>
    /// Starts true so the first update prints the placeholders before an answer arrives.
    /// </summary>
    private bool _dirty = true;
    /// <summary>
    /// Starts at -1, a count no list can have, so the first comparison always differs.
    /// </summary>
    private int _shownCalls = -1;

    public Label? Status { get; set; }

    public BridgesButton? NetworkButton { get; set; }

    /// <summary>
    /// The status counts calls on this instance only, so this is the controller to hand to AddLinks
    /// if its calls are to be listed.
    /// </summary>
    public DemoLinkController Links => _links;

    /// <summary>The deep-link manager with the demo's one enabled link and its controller, in construction.</summary>
    public static void AddLinks(SceneObject obj, DemoLinkController controller)
    {
        // Controllers and configuration are assigned right after the component is added; the one
        // link is declared for the Android platform key.
        var manager = obj.AddComponent<DeepLinkingManager>();
        manager.controllers = [controller];
        manager.deep_link_config = new DeepLinkConfigObject
        {
            platform_deep_link_data =
            [
                new PlatformDeepLinkData
                {
                    enabled = true,
                    platform = DeepLinkingManager.ANDROID_PLATFORM,
                    deep_links = [new DeepLinkData { enabled = true, scheme = "orbitdl", authority = "mylink", route = "open" }],
                },
            ],
        };
    }

    public void ShowPrivacyPolicy() => PrivacyPolicyController.Show();

    public void ToggleNetwork()
    {
        _offline = !_offline;
        var offline = _offline;
        // Replaces the application's connectivity check as a whole. Going back online installs a
        // fresh system query rather than restoring whatever delegate was there before.
        Runtime.Application.InternetCheck = offline ? static () => false : static () => System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();
        if (NetworkButton?.Caption is { } caption)
            caption.Value = offline ? "No network: on" : "No network: off";
        _dirty = true;
    }

    /// <summary>Writes a counter through the store, reads it back, and does the same through the queued operations.</summary>
    public void RoundTrip()
    {
        var tools = NuvoTools.instance;
        // Without a bridge the store lines keep their previous text.
        if (tools is null)
            return;
        // A missing key reads as "0" and gives 1, a stored "4" gives 5, and text that is not a
        // number starts again at 1.
        var visits = int.TryParse(tools.GetValue(STORE_KEY, "0"), out var n) ? n + 1 : 1;
        tools.SetValue(STORE_KEY, visits.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _store = "stored " + visits + ", read back '" + tools.GetValue(STORE_KEY, "?") + "'";
        // Uses its own key, so the queued write cannot overwrite the counter just stored.
        tools.SetValueAsync(STORE_KEY + "_async", "duck #" + visits, ok =>
        {
            _asyncStore = "async set " + (ok ? "ok" : "failed");
            _dirty = true;
            // Queued from inside the write's callback so that the read follows the write; it runs
            // even when the write failed, and "?" then stands for a missing value.
            tools.GetValueAsync(STORE_KEY + "_async", value =>
            {
                // Appends to the line the write's callback has just set, giving for example "async
                // set ok, async get 'duck #5'".
                _asyncStore += ", async get '" + value + "'";
                _dirty = true;
            }, "?");
        });
        _dirty = true;
    }

    protected override void OnCreate()
    {
        // Subscribed here, ahead of the requests in OnStart, so that an answer raised during the
        // request itself is not missed.
        NuvoTools.onReceivedDeviceAppSetId += OnDeviceId;
        NuvoTools.onReceivedInstallReferer += OnReferrer;
        NuvoTools.onReceivedANR += OnAnr;
    }

    protected override void OnStart()
    {
        NuvoTools.instance?.RequestDeviceId();
        NuvoTools.instance?.RequestInstallReferer();
        RoundTrip();
    }

    protected override void OnDestroy()
    {
        // The events are static and outlive this component; without removal they would keep it
        // alive and go on calling it.
        NuvoTools.onReceivedDeviceAppSetId -= OnDeviceId;
        NuvoTools.onReceivedInstallReferer -= OnReferrer;
        NuvoTools.onReceivedANR -= OnAnr;
    }

    protected override void OnUpdate()
    {
        // The link controller does not set _dirty, so new calls are noticed by comparing counts.
        if (!_dirty && _links.Calls.Count == _shownCalls)
            return;
        _dirty = false;
        _shownCalls = _links.Calls.Count;
        if (Status is null)
            return;
        var tools = NuvoTools.instance;
        // Memory figures are read only on a rebuild, so they do not tick by themselves; -1 means
        // there is no bridge to ask.
        var text = new StringBuilder()
            .Append("Device id: ").Append(_deviceId).Append('\n')
            .Append("Referrer: ").Append(_referrer).Append('\n')
            .Append("Store: ").Append(_store).Append('\n')
            .Append("        ").Append(_asyncStore).Append('\n')
            .Append("Memory: ").Append(tools?.GetCurrentlyUsedMemory() ?? -1).Append(" MB used of ").Append(tools?.GetTotalAvailableMemory() ?? -1).Append(" MB\n")
            .Append("Network: ").Append(_offline ? "simulated offline" : "as the system reports").Append('\n')
            .Append("ANR reports: ").Append(_anrs.Count).Append('\n')
            .Append("Deep-link calls: ").Append(_links.Calls.Count == 0 ? "none" : string.Join(", ", _links.Calls));
        Status.Value = text.ToString();
    }

    private void OnDeviceId(string id)
    {
        _deviceId = id;
        _dirty = true;
    }

    private void OnReferrer(InstallRefererData referrer)
    {
        _referrer = "source '" + referrer.source + "', medium '" + referrer.medium + "', campaign '" + referrer.name + "'";
        _dirty = true;
    }

    private void OnAnr(string report)
    {
        // Only the number of reports reaches the label; their text is kept in the list.
        _anrs.Add(report);
        _dirty = true;
    }
}
