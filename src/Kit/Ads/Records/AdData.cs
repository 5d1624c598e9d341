using Engine.Core;

namespace NuvoKIDS;

/// <summary>
/// One loadable ad unit: a network's key and ad type, shared by every placement row that names it. It carries its
/// load state, the count-down the load loop runs down (the load time-out while LOADING, the wait before the next
/// attempt while EMPTY) and its failed attempts, which set an exponential back-off of 3, 6, 12, … seconds.
/// </summary>
public sealed class AdData
{
    public const string TYPE_INTERSTITIAL = "interstitial";
    public const string TYPE_INTERSTITIAL_VIDEO = "interstitial_video";
    public const string TYPE_STATIC = "static";
    public const string TYPE_VIDEO = "video";
    public const string TYPE_BANNER = "banner";
    public const string TYPE_MORE_APPS = "more_apps";
    public const string TYPE_PANEL = "panel";
    public const string TYPE_PLAYABLE = "playable";
    public const string TYPE_IN_GAME = "in_game";

    public const int STATE_EMPTY = 0;
    public const int STATE_LOADING = 1;
    public const int STATE_LOADED = 2;

    /// <summary>The first back-off step, in seconds.</summary>
    public const int DEFAULT_TIMEOUT_LENGHT = 3;

    /// <summary>How long a started load may take before the load loop gives it up, in seconds.</summary>
    public const double LOAD_TIMEOUT = 10;

    public AdLocation? ad_location;
    public AdService? ad_service;
    public int ad_network_id;
    public int state = STATE_EMPTY;
    public bool is_ad_cached;
    public double preload_timeout;
    public int load_time;
    public string? key;
    public string? key_no_comp;
    public string? type;
    public int max_attempts = -1;
    public int attempt;
    public double load_start;

    public AdData(int ad_network_id, string? key, string? key_no_comp, string? type, AdLocation? ad_location)
    {
        this.ad_network_id = ad_network_id;
        this.key = key;
        this.key_no_comp = key_no_comp;
        this.type = type;
        this.ad_location = ad_location;
    }

    public int LoadTimeInMS => load_time;

    public void SetAdService(AdService _service)
    {
        ad_service = _service;
        SetMaxAttempts();
    }

    /// <summary>Takes the bound service's attempt limit for this ad's type; other types keep theirs.</summary>
    public void SetMaxAttempts()
    {
        if (ad_service is not { } service)
            return;
        switch (type)
        {
            case TYPE_INTERSTITIAL: max_attempts = service.max_interstitial_attempts; break;
            case TYPE_INTERSTITIAL_VIDEO: max_attempts = service.max_interstitial_video_attempts; break;
            case TYPE_VIDEO: max_attempts = service.max_rewarded_video_attempts; break;
            case TYPE_PANEL: max_attempts = service.max_panel_attempts; break;
            case TYPE_BANNER: max_attempts = service.max_banner_attempts; break;
            case TYPE_IN_GAME: max_attempts = service.max_in_game_attempts; break;
        }
    }

    public void SetStartedLoading()
    {
        state = STATE_LOADING;
        preload_timeout = LOAD_TIMEOUT;
        load_start = Now();
    }

    public void SetLoaded()
    {
        state = STATE_LOADED;
        attempt = -1;
        MeasureLoadTime();
    }

    public void SetCached() => is_ad_cached = true;

    public void SetEmpty()
    {
        state = STATE_EMPTY;
        attempt++;
        preload_timeout = GetTimeoutLenght(attempt);
        MeasureLoadTime();
    }

    public void SetFailedToLoad() => SetEmpty();

    /// <summary>
    /// The back-off in whole seconds after <paramref name="iteration"/> failures: 0 for none, else 3 × 2^(n-1),
    /// held at <see cref="int.MaxValue"/> once doubling would overflow.
    /// </summary>
    public static int GetTimeoutLenght(int iteration)
    {
        if (iteration < 1)
            return 0;
        var wait = DEFAULT_TIMEOUT_LENGHT;
        for (var i = 1; i < iteration; i++)
        {
            if (wait > int.MaxValue / 2)
                return int.MaxValue;
            wait *= 2;
        }
        return wait;
    }

    public bool CanLoadAd() => max_attempts < 0 || attempt < max_attempts;

    public void UpdateAdLocation(AdLocation _location) => ad_location = _location;

    private void MeasureLoadTime() => load_time = (int)((Now() - load_start) * 1000);

    private static double Now() => Runtime.Current.Time.RealTimeSinceStartup;
}
