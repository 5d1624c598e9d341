using System.Diagnostics;
using System.Globalization;
using Corvani;
using Engine.Core.Logging;
using Engine.Hosting;

namespace App.PlayThrough;

/// <summary>
/// Runs a <see cref="PlayThroughDirector"/> on a started headless engine until every location is played, checking
/// after each what the location must have stored, and reports one line per location.
/// </summary>
public sealed class PlayThroughRun
{
    /// <summary>The onboarding step stored once every location is completed (checked when the run plays them all).</summary>
    public const int FinalOnboardingStep = 11;

    /// <summary>Game time after which a run that has not finished gives up: 40 minutes of play from the main menu on.</summary>
    public const int FrameLimit = 60 * 60 * 40;

    /// <summary>
    /// How long the start may take before the main menu opens. Frames are cheap while the loading page waits for
    /// the first start's sound and art rendering on worker threads, so the start is bounded by the wall clock.
    /// </summary>
    public static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(5);

    private readonly HeadlessHost _host;
    private readonly PlayThroughDirector _director;
    private readonly AnalyticsJournal _journal = new();
    private readonly Stopwatch _wall = new();
    private int _frames;
    private TimeSpan _startedWall;
    private int _locationStartFrame = -1;
    private TimeSpan _locationStartWall;
    private int _highestStep;
    private bool _stepWentBack;
    private readonly bool _everyLocation;

    /// <param name="shop">Also buy and use every camp item, playing locations again for the coins.</param>
    public PlayThroughRun(HeadlessHost host, IEnumerable<string> locations, bool shop = false)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
        var list = locations.ToList();
        _everyLocation = PlaySceneTable.Locations.All(list.Contains);
        _director = new PlayThroughDirector(host.Runtime, list, shop);
        _director.LocationFinished += OnLocationFinished;
        _director.BackInCamp += Check;
    }

    /// <summary>One line per location played: its name, frames, game seconds, wall seconds and the balance after it.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>What went wrong; empty for a good run.</summary>
    public List<string> Failures { get; } = [];

    public int Frames => _frames;

    /// <summary>Game time played from the main menu on, in seconds.</summary>
    public double GameSeconds => _frames * HeadlessHost.DefaultDelta;

    /// <summary>Wall time the run took from the main menu on, in seconds.</summary>
    public double WallSeconds => (_wall.Elapsed - _startedWall).TotalSeconds;

    public AnalyticsJournal Journal => _journal;

    /// <summary>What the camp's shopping did, when the run shops.</summary>
    public string? ShoppingSummary => _director.Shopper?.Summary(_host.Runtime);

    /// <summary>Plays to the end (or the frame limit) and returns whether the run is good.</summary>
    public bool Play()
    {
        Analytics.RegisterProvider(_journal);
        _wall.Start();
        _highestStep = OnboardingStep;
        while (!_director.Done && _frames < FrameLimit && (_director.Started || _wall.Elapsed < StartLimit))
        {
            _director.Step();
            _host.Step();
            if (_director.Started && _frames++ == 0)
                _startedWall = _wall.Elapsed;
            if (_director.Playing is not null && _locationStartFrame < 0)
                StartLocation();
            WatchOnboarding();
        }
        if (!_director.Done)
            Failures.Add($"not finished after {_frames} frames (playing {_director.Playing ?? "nothing"}, in {LocationController.Instance?.LocationName ?? "no location"}{Whereabouts()})");
        if (_director.Shopper is { } shopper)
        {
            if (_director.Done)
                shopper.CheckAllBought(_host.Runtime);
            Failures.AddRange(shopper.Faults);
        }
        var step = OnboardingStep;
        if (_director.Done && _everyLocation && step != FinalOnboardingStep)
            Failures.Add($"the stored onboarding step is {step}, not {FinalOnboardingStep}");
        foreach (var entry in _host.Log.Entries)
        {
            if (entry.Kind == LogKind.Exception)
                Failures.Add("logged exception: " + entry.Message);
        }
        return Failures.Count == 0;
    }

    private Engine.Services.Preferences.IPreferenceStore Preferences => _host.Runtime.Preferences;

    /// <summary>The stored onboarding step; -1 before the first.</summary>
    private int OnboardingStep => Preferences.GetInt(AnalyticsManager.ONBOARDING_STEP_KEY, -1);

    private void StartLocation()
    {
        _locationStartFrame = _frames;
        _locationStartWall = _wall.Elapsed;
    }

    private void OnLocationFinished(string location)
    {
        var frames = _frames - Math.Max(0, _locationStartFrame);
        var wall = (_wall.Elapsed - _locationStartWall).TotalSeconds;
        var game = frames * HeadlessHost.DefaultDelta;
        Lines.Add(string.Create(CultureInfo.InvariantCulture,
            $"{location}: {frames} frames, {game:0.0} s of game in {wall:0.0} s ({game / Math.Max(wall, 1e-3):0}x real time), {CoinsManager.Coins} coins"));
        _locationStartFrame = -1;
    }

    /// <summary>Back in the camp: the location's completion stored, its progress started over, the coins saved, the completion reported.</summary>
    private void Check(string location)
    {
        var preferences = Preferences;
        if (preferences.GetInt(location + LocationController.CompletedSuffix, 0) != 1)
            Failures.Add($"{location}: \"{location}Completed\" is not 1");
        if (location is LocationController.ForestName or LocationController.CityName)
        {
            if (preferences.GetInt(location, -1) != 0)
                Failures.Add($"{location}: its stored segment is {preferences.GetInt(location, -1)}, not 0");
            if (preferences.HasKey(location + LocationController.LastCollectedCoinSuffix))
                Failures.Add($"{location}: its coin index is still stored");
        }
        var stored = preferences.GetInt(CoinsManager.COINS_KEY, 0);
        if (stored != CoinsManager.Coins)
            Failures.Add($"{location}: the stored coins are {stored}, the balance {CoinsManager.Coins}");
        var buildIndex = _host.Runtime.Scenes.GetBuildIndex(location);
        if (!_journal.Holds("gameplay_level_completed", "levelIndex", buildIndex))
            Failures.Add($"{location}: no gameplay_level_completed with level index {buildIndex}");
    }

    private void WatchOnboarding()
    {
        if (_director.Shopper is { } shopper)
        {
            if (_director.Done)
                shopper.CheckAllBought(_host.Runtime);
            Failures.AddRange(shopper.Faults);
        }
        var step = OnboardingStep;
        if (step < _highestStep && !_stepWentBack)
        {
            _stepWentBack = true;
            Failures.Add($"the onboarding step went back from {_highestStep} to {step} (frame {_frames})");
        }
        _highestStep = Math.Max(_highestStep, step);
    }

    /// <summary>Where the duck is stuck, for a run that did not finish: the segment, what holds it there and the duck's state.</summary>
    private static string Whereabouts()
    {
        if (LocationController.Instance is not { CurrentSegment: { } segment } location)
            return "";
        var activity = (Engine.Core.Objects.Component?)segment.MinigameController ?? segment.TaskController;
        var phase = segment.TaskController is { } task ? " " + task.Phase : "";
        return $" at segment {location.CurrentSegmentIndex} ({activity?.Name ?? "no activity"}{phase}), duck {PlayerController.Instance?.CurrentState}";
    }
}
