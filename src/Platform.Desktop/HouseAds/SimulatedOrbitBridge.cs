using System.Globalization;
using System.Numerics;
using Engine.Core.Objects;
using Engine.Core;
using Engine.Mathematics;
using Engine.Services.JavaInterop;
using Platform.Desktop.Ads;
using Platform.Threading;

namespace Platform.Desktop.HouseAds;

/// <summary>
/// The desktop's stand-in for the house-ad library behind "com.nuvokids.orbit.OrbitBridge". It records every
/// pushed setting, filter, target and capping switch; answers each load after <see cref="LOAD_DELAY"/> seconds
/// from a per-format script (Loaded unless scripted otherwise); plays the interstitial, the interstitial video
/// (closable at once when <c>setCloseableVideo</c> was true), the rewarded video and the playable as
/// <see cref="DesktopAdCreative"/>s that hold the game, reporting Completed when one is watched to its end; shows
/// the panel as a card in the bottom-right corner moved by the pushed offset (a click on it is the panel's click); and sends every event as a named message through the engine's router, from a
/// worker thread as the real library does. In scripted mode loads answer without a delay and
/// <see cref="Raise"/> sends any event on demand.
/// </summary>
public sealed class SimulatedOrbitBridge
{
    public const float LOAD_DELAY = 0.5f;
    public const float AD_SECONDS = 5f;
    public const int MAX_MESSAGES = 12;

    /// <summary>The panel's size and its distance from the screen's corner at 1280 pixels.</summary>
    public static readonly Vector2 PANEL_SIZE = new(150f, 190f);
    public const float PANEL_MARGIN = 16f;

    /// <summary>The targets a playable puts on its card.</summary>
    public const int PLAYABLE_TARGETS = 3;

    public const string INTERSTITIAL = "Interstitial";
    public const string INTERSTITIAL_VIDEO = "InterstitialVideo";
    public const string REWARDED_VIDEO = "RewardedVideo";
    public const string PLAYABLE = "Playable";
    public const string PANEL = "Panel";

    private static readonly string[] StaticEvents = ["Loaded", "Opened", "Clicked", "Closed", "NoFill", "Error", "Cached"];
    private static readonly string[] VideoEvents = ["Loaded", "Opened", "Closed", "Completed", "Clicked", "NoFill", "Error", "Cached"];
    private static readonly string[] PanelEvents = ["Loaded", "Show", "Click", "NoFill", "Error"];

    private readonly Runtime _runtime;
    private readonly NativeMessageRouter _router;
    private readonly Lock _lock = new();
    private readonly Dictionary<string, Dictionary<string, string>> _receivers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Queue<SimulatedLoadAnswer>> _script = new(StringComparer.Ordinal);
    private readonly List<(string Method, object?[] Args)> _pushed = [];
    private readonly List<string> _sent = [];
    private readonly List<string> _filters = [];
    private DesktopAdBox? _panel;
    private string _objectName = "";
    private string _loggedReceiver = "";

    public SimulatedOrbitBridge(Runtime runtime, bool scripted = false)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
        _router = NativeMessageRouter.Of(runtime);
        Scripted = scripted;
    }

    public bool Scripted { get; }

    public bool Initialized { get; private set; }

    public bool CloseableVideo { get; private set; }

    public string TargetCampaign { get; private set; } = "";

    public bool PanelVisible => _panel is { Enabled: true };

    /// <summary>The panel on screen as last placed (pixels, origin bottom-left); empty while hidden.</summary>
    public Rect PanelRect => PanelVisible ? _panel!.Area : default;

    public (int X, int Y) PanelOffset { get; private set; }

    /// <summary>The ad now playing, or null.</summary>
    public DesktopAdCreative? Showing { get; private set; }

    /// <summary>Every setting, filter, target, capping switch and receiver registration, in the order they came.</summary>
    public IReadOnlyList<(string Method, object?[] Args)> Pushed
    {
        get
        {
            lock (_lock)
                return [.. _pushed];
        }
    }

    /// <summary>The last native messages sent, oldest first, as "receiver: message".</summary>
    public IReadOnlyList<string> Sent
    {
        get
        {
            lock (_lock)
                return [.. _sent];
        }
    }

    /// <summary>The answers the next loads of a format get, in order; Loaded once they run out.</summary>
    public void ScriptLoads(string format, params SimulatedLoadAnswer[] answers)
    {
        lock (_lock)
        {
            if (!_script.TryGetValue(format, out var queue))
                _script[format] = queue = new Queue<SimulatedLoadAnswer>();
            foreach (var answer in answers)
                queue.Enqueue(answer);
        }
    }

    /// <summary>Sends the event (a format and an event word such as "Loaded") now, optionally from a foreign thread.</summary>
    public void Raise(string format, string eventWord, string message = "", bool fromForeignThread = false)
    {
        if (!fromForeignThread)
        {
            Send(format, eventWord, message);
            return;
        }
        ForeignThread.Run(() => Send(format, eventWord, message));
    }

    /// <summary>One call of the bridge object from the house-ad bridge.</summary>
    public object? Invoke(string method, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(method);
        ArgumentNullException.ThrowIfNull(args);
        switch (method)
        {
            case "init":
                Initialized = true;
                Log("initialised with " + Pushed.Count + " settings");
                return null;
            case "loadInterstitial": Load(INTERSTITIAL); return null;
            case "loadInterstitialVideo": Load(INTERSTITIAL_VIDEO); return null;
            case "loadRewardedVideo": Load(REWARDED_VIDEO); return null;
            case "loadPlayable": Load(PLAYABLE); return null;
            case "loadPanel": Load(PANEL); return null;
            case "showInterstitial" or "showCachedInterstitial": Play(INTERSTITIAL); return null;
            case "showInterstitialVideo" or "showCachedInterstitialVideo": Play(INTERSTITIAL_VIDEO); return null;
            case "showRewardedVideo" or "showCachedRewardedVideo": Play(REWARDED_VIDEO); return null;
            case "showPlayable" or "showCachedPlayable": Play(PLAYABLE); return null;
            case "showPanel":
                var offset = args.Length > 3 ? args[3] as IJavaObject : null;
                PanelOffset = (offset?.Get<int>("x") ?? 0, offset?.Get<int>("y") ?? 0);
                ShowPanelBox();
                Send(PANEL, "Show", "");
                return null;
            case "hidePanel":
                if (_panel is not null)
                    _panel.Enabled = false;
                return null;
            case "getFilters":
                lock (_lock)
                    return _filters.ToArray();
            case "getTargetAdCampaign":
                return TargetCampaign;
            case "getConversionModelJson":
                return """{"name":"desktop","keyword":"house","ad_type":"video","levels":[{"keyword":"first","link":"https://example.invalid/level1"}]}""";
            case "getIsCappingEnabled":
                return true;
        }
        Record(method, args);
        return null;
    }

    private void Record(string method, object?[] args)
    {
        lock (_lock)
        {
            _pushed.Add((method, [.. args]));
            switch (method)
            {
                case "setCloseableVideo" when args is [bool closeable]:
                    CloseableVideo = closeable;
                    break;
                case "addFilter" when args is [string filter]:
                    _filters.Add(filter);
                    break;
                case "removeFilter" when args is [string filter]:
                    _filters.Remove(filter);
                    break;
                case "setTargetAdCampaign" when args is [string campaign]:
                    TargetCampaign = campaign;
                    break;
                case "setStaticEvents": Register(INTERSTITIAL, StaticEvents, args); break;
                case "setVideoInterstitialEvents": Register(INTERSTITIAL_VIDEO, VideoEvents, args); break;
                case "setVideoEvents": Register(REWARDED_VIDEO, VideoEvents, args); break;
                case "setPlayableEvents": Register(PLAYABLE, VideoEvents, args); break;
                case "setPanelEvents": Register(PANEL, PanelEvents, args); break;
                case "setLoggedMessageEvent" when args is [string objectName, string receiver]:
                    _objectName = objectName;
                    _loggedReceiver = receiver;
                    break;
            }
        }
    }

    private void Register(string format, string[] events, object?[] args)
    {
        if (args.Length != events.Length + 1 || args[0] is not string objectName)
            return;
        _objectName = objectName;
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < events.Length; i++)
            names[events[i]] = args[i + 1] as string ?? "";
        _receivers[format] = names;
    }

    // The panel stands in the bottom-right corner (scaled with the screen like a device's), moved by the pushed
    // offset and kept on screen; a click on it is the panel's click.
    private void ShowPanelBox()
    {
        if (!_panel.IsAlive())
        {
            _panel = DesktopAdBox.Create(_runtime, "House Ad Panel", ColorOf(PANEL), PlacePanel);
            _panel.Clicked += () => Send(PANEL, "Click", "");
        }
        _panel.Enabled = true;
    }

    private Rect PlacePanel(float width, float height)
    {
        var scale = MathF.Max(width, height) / 1280f;
        var w = PANEL_SIZE.X * scale;
        var h = PANEL_SIZE.Y * scale;
        var x = Math.Clamp(width - w - PANEL_MARGIN * scale + PanelOffset.X * scale, 0f, MathF.Max(0f, width - w));
        var y = Math.Clamp(PANEL_MARGIN * scale + PanelOffset.Y * scale, 0f, MathF.Max(0f, height - h));
        return new Rect(x, y, w, h);
    }

    private void Load(string format)
    {
        SimulatedLoadAnswer answer;
        lock (_lock)
            answer = _script.TryGetValue(format, out var queue) && queue.Count > 0 ? queue.Dequeue() : SimulatedLoadAnswer.Loaded;
        var (eventWord, message) = answer switch
        {
            SimulatedLoadAnswer.Cached => ("Cached", ""),
            SimulatedLoadAnswer.NoFill => ("NoFill", ""),
            SimulatedLoadAnswer.Error => ("Error", "LOAD_ERROR: the creative did not download"),
            SimulatedLoadAnswer.Timeout => ("Error", "TIMEOUT_ERROR: no answer from the ad server"),
            _ => ("Loaded", ""),
        };
        if (Scripted)
        {
            Send(format, eventWord, message);
            return;
        }
        // The library answers from its own thread once the delay has run on the engine's clock.
        _runtime.Time.Delay(TimeSpan.FromSeconds(LOAD_DELAY)).ContinueWith(
            _ => Send(format, eventWord, message), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private void Play(string format)
    {
        if (Showing is { IsClosed: false } || _runtime.Foreground is not null)
        {
            Send(format, "Error", "SHOW_ERROR: another ad is playing");
            return;
        }
        var mustWatch = format == REWARDED_VIDEO || (format == INTERSTITIAL_VIDEO && !CloseableVideo);
        var playable = format == PLAYABLE;
        var creative = new DesktopAdCreative(ColorOf(format), AD_SECONDS, rewarded: mustWatch, tapTargets: playable ? PLAYABLE_TARGETS : 0);
        // A playable is complete once its last target is tapped; a video once it ran to its end.
        creative.Tapped += _ =>
        {
            if (creative.TargetsLeft == 0)
                Send(format, "Completed", "");
        };
        creative.Closed += _ =>
        {
            if (!playable && format != INTERSTITIAL && creative.Remaining <= 0f)
                Send(format, "Completed", "");
            Send(format, "Closed", "");
            Showing = null;
        };
        Showing = creative;
        _runtime.OpenForeground(creative);
        Send(format, "Opened", "");
    }

    private void Send(string format, string eventWord, string message)
    {
        string receiver;
        lock (_lock)
        {
            if (!_receivers.TryGetValue(format, out var names) || !names.TryGetValue(eventWord, out receiver!))
                return;
            Remember(receiver, message);
        }
        _router.Send(_objectName, receiver, message);
    }

    private void Log(string line)
    {
        string receiver;
        lock (_lock)
        {
            receiver = _loggedReceiver;
            if (receiver.Length == 0)
                return;
            Remember(receiver, line);
        }
        _router.Send(_objectName, receiver, line);
    }

    private void Remember(string receiver, string message)
    {
        _sent.Add(string.Create(CultureInfo.InvariantCulture, $"{receiver}: {message}"));
        if (_sent.Count > MAX_MESSAGES)
            _sent.RemoveAt(0);
    }

    private static Color32 ColorOf(string format) => format switch
    {
        INTERSTITIAL => new Color32(66, 133, 244, 255),
        INTERSTITIAL_VIDEO => new Color32(52, 168, 83, 255),
        REWARDED_VIDEO => new Color32(234, 67, 53, 255),
        PANEL => new Color32(244, 140, 60, 255),
        _ => new Color32(171, 71, 188, 255),
    };
}
