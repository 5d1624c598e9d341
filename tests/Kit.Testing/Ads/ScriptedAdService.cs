/*
 * Stands in for an ad network behind the AdService base class. A load is logged, marked as started
 * and then answered before LoadAd returns, while a show is logged and either refused or moved into
 * the showing state. Nothing here ends a show by itself.
 */
using NuvoKIDS;

namespace Kit.Testing.Ads;

/// <summary>An ad network for tests: it records every call and answers loads and shows as told.</summary>
public sealed class ScriptedAdService : AdService
{
    public ScriptedAdService(int id, string name = "Scripted")
    {
        service_id = id;
        title = name;
    }

    public LoadAnswer Answer { get; set; } = LoadAnswer.Loaded;

    /// <summary>Load answers used before <see cref="Answer"/>, in order.</summary>
    public Queue<LoadAnswer> NextAnswers { get; } = new();

    public bool AcceptsShows { get; set; } = true;

    /// <summary>Runs when a show is accepted, as the network would open its ad.</summary>
    public Action<AdData>? OnShow { get; set; }

    public Exception? UpdateThrows { get; set; }

    public int InitCount { get; private set; }

    public List<(double Time, AdData Ad)> Loads { get; } = [];

    public List<AdData> Shows { get; } = [];

    public List<bool> Pauses { get; } = [];

    public int Updates { get; private set; }

    public override void Init()
    {
        InitCount++;
        state = STATE_ENABLED;
    }

    public override bool LoadAd(AdData _ad, AdPreferences? _preferences)
    {
        Loads.Add((Engine.Core.Runtime.Current.Time.UnscaledTime, _ad));
        _ad.SetStartedLoading();
        // Queued answers win until they run out: with Failed queued and Answer at Loaded, the
        // first load fails and the second succeeds.
        var answer = NextAnswers.Count > 0 ? NextAnswers.Dequeue() : Answer;
        if (answer == LoadAnswer.Loaded)
            SetAdLoaded(_ad.key, _ad.type);
        else if (answer == LoadAnswer.Failed)
            SetAdFailedToLoad(_ad.key, _ad.type);
        // True even after a failed answer; the outcome travels through the SetAd calls above.
        return true;
    }

    public override bool ShowAd(AdData _ad)
    {
        base.ShowAd(_ad);
        // Logged before the refusal check, so refused shows are in the list too.
        Shows.Add(_ad);
        if (!AcceptsShows)
            return false;
        // Set before OnShow runs, so the callback already sees a showing service.
        state = STATE_SHOWING_AD;
        OnShow?.Invoke(_ad);
        return true;
    }

    public override void Update()
    {
        // Counted before the throw, so failing updates are included.
        Updates++;
        if (UpdateThrows is { } e)
            throw e;
        base.Update();
    }

    public override void OnApplicationPause(bool _paused) => Pauses.Add(_paused);
}
