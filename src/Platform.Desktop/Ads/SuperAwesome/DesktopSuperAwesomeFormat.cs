using System.Collections.Concurrent;
using System.Globalization;
using Engine.Mathematics;
using Platform.Ads.SuperAwesome;
using Platform.Desktop.Common;

namespace Platform.Desktop.Ads.SuperAwesome;

/// <summary>
/// One format of the SuperAwesome stand-in. A load answers after the format's delay with loaded (or already
/// loaded) or empty; a play of an available placement holds the game under a creative tinted by the placement id
/// and reports shown, then ended when it ran to its end, then closed. A video without a close button must be
/// watched; with the warning button (and an interstitial) it closes at any time.
/// </summary>
public sealed class DesktopSuperAwesomeFormat : ISuperAwesomeFormat
{
    public const int MAX_CALLS = 200;

    private readonly DesktopAdNetwork _network;
    private readonly bool _rewardedVideo;
    private readonly ConcurrentDictionary<int, bool> _available = new();
    private readonly RecentRecords<string> _calls = new(MAX_CALLS);
    private Action<int, SAEvent>? _callback;
    private bool _closeButton = true;

    internal DesktopSuperAwesomeFormat(DesktopAdNetwork network, bool rewardedVideo)
    {
        _network = network;
        _rewardedVideo = rewardedVideo;
    }

    public DesktopAdFormat Answers { get; } = new(1f, 2f);

    public string[] Calls => _calls.ToArray();

    public void setConfigurationProduction() => _calls.Add("setConfigurationProduction");

    public void disableTestMode() => _calls.Add("disableTestMode");

    public void setOrientationLandscape() => _calls.Add("setOrientationLandscape");

    public void setCallback(Action<int, SAEvent> callback)
    {
        _calls.Add("setCallback");
        _callback = callback;
    }

    public void enableCloseButtonWithWarning()
    {
        _calls.Add("enableCloseButtonWithWarning");
        _closeButton = true;
    }

    public void disableCloseButton()
    {
        _calls.Add("disableCloseButton");
        _closeButton = false;
    }

    public void load(int placementId)
    {
        _calls.Add(Call("load", placementId));
        if (_available.ContainsKey(placementId))
        {
            _network.Answer(() => Report(placementId, SAEvent.adAlreadyLoaded));
            return;
        }
        _network.Load(Answers,
            () => { _available[placementId] = true; Report(placementId, SAEvent.adLoaded); },
            () => Report(placementId, SAEvent.adEmpty));
    }

    public bool hasAdAvailable(int placementId) => _available.ContainsKey(placementId);

    public void play(int placementId)
    {
        _calls.Add(Call("play", placementId));
        var mustWatch = _rewardedVideo && !_closeButton;
        var shown = _available.ContainsKey(placementId)
            ? _network.Play(mustWatch, watched => _network.Answer(() =>
            {
                if (watched)
                    Report(placementId, SAEvent.adEnded);
                Report(placementId, SAEvent.adClosed);
            }), Tint(placementId))
            : null;
        if (shown is null)
        {
            _network.Answer(() => Report(placementId, SAEvent.adFailedToShow));
            return;
        }
        _available.TryRemove(placementId, out _);
        _network.Answer(() => Report(placementId, SAEvent.adShown));
    }

    private void Report(int placementId, SAEvent code) => _callback?.Invoke(placementId, code);

    // Each placement's creative is its own shade, so testers see which one played.
    private Color32 Tint(int placementId)
    {
        var c = _network.Color;
        var shift = (byte)(placementId * 37 % 80);
        return new Color32((byte)Math.Min(255, c.R + shift), c.G, (byte)Math.Max(0, c.B - shift / 2), c.A);
    }

    private static string Call(string method, int placementId) => method + "(" + placementId.ToString(CultureInfo.InvariantCulture) + ")";
}
