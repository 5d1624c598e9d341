/*
 * Checks what the analytics manager sends to its recorder, and what it stores in the preferences,
 * as the player moves through the onboarding. A test first writes the preferences an earlier run
 * would have left, then calls Initialize, which reads them, and then reports steps. The stored
 * step decides whether a later one is sent. Session counting and the minigame debug overlay are
 * checked on the same host.
 */
using Corvani;
using Engine.Core.Objects;
using Engine.Core.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Game;

public sealed class OnboardingTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The recorder's own list, not a copy, so clearing it here also forgets what was sent so far.
    /// </summary>
    private List<int> Steps => _game.Recorder.TutorialSteps;

    [Fact]
    public void A_first_run_reports_Start_and_stores_it()
    {
        AnalyticsManager.Initialize();

        Assert.Equal([-1], Steps);
        Assert.Equal(-1, _game.Preferences.GetInt("OnboardingStep"));
        Assert.Equal(-1, AnalyticsManager.CurrentTutorialStep);
        Assert.Contains("[Onboarding] Start", _game.Host.Log.Messages());
        Assert.IsType<NuvoGoogleAnalyticsProvider>(Analytics.Providers[^1]);
    }

    [Fact]
    public void A_second_initialization_registers_no_second_provider()
    {
        AnalyticsManager.Initialize();
        var providers = Analytics.Providers.Count;

        AnalyticsManager.Initialize();

        Assert.Equal(providers, Analytics.Providers.Count);
        Assert.Equal([-1], Steps);
    }

    /// <summary>
    /// The -1 row shows that a stored step, whatever its value, marks a later run: the same -1 is
    /// sent when nothing is stored yet.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(int.MaxValue)]
    public void A_later_run_sends_nothing_at_start(int stored)
    {
        _game.Preferences.SetInt("OnboardingStep", stored);

        AnalyticsManager.Initialize();

        Assert.Empty(Steps);
        Assert.Equal(stored, AnalyticsManager.CurrentTutorialStep);
    }

    [Fact]
    public void The_manager_object_survives_scene_loads()
    {
        _game.Runtime.Scenes.Register("Next", _ => { });
        AnalyticsManager.Initialize();

        _game.Runtime.Scenes.Load("Next", LoadMode.Single);
        _game.Host.Step();

        Assert.True(AnalyticsManager.Instance.IsAlive());
        Assert.Equal("AnalyticsManager", AnalyticsManager.Instance!.Name);
    }

    /// <summary>
    /// A step is sent when it is above the stored one, so the last 3 after 5 is dropped. Finish is
    /// -2: it is sent each time it is reported and stored as int.MaxValue, which is why 12 can't
    /// follow it.
    /// </summary>
    public static TheoryData<int[], int[], int> Sequences => new()
    {
        // reported after a first run, sent, stored
        { [1, 2, 3, 5, 3], [1, 2, 3, 5], 5 },
        { [4, 4, 2], [4], 4 },
        { [3, -2, -2], [3, -2, -2], int.MaxValue },
        { [-2, 12], [-2], int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Steps_only_grow_and_Finish_is_taken_every_time(int[] reported, int[] sent, int stored)
    {
        AnalyticsManager.Initialize();
        // Initialize has just sent -1 for the first run, which would otherwise lead the list
        // compared below.
        Steps.Clear();

        foreach (var step in reported)
            AnalyticsManager.TutorialStep(step);

        Assert.Equal(sent, Steps);
        Assert.Equal(stored, _game.Preferences.GetInt("OnboardingStep"));
        Assert.Equal(stored, AnalyticsManager.CurrentTutorialStep);
    }

    /// <summary>
    /// A build index other than the stored first location adds 3 to the step, and the sum must
    /// still be above the stored step: 8 becomes 11 and passes 9, while 9 becomes 12 and does not
    /// pass 12. In the last row 7 is not above the stored 8, so it goes out as 10 although index 3
    /// becomes the first location.
    /// </summary>
    public static TheoryData<int, int?, int, int, int[], int> LocationSteps => new()
    {
        // stored step, stored first location, build index, location step, sent, first location after
        { 6, null, 3, 7, [7], 3 },
        { 9, 3, 4, 8, [11], 3 },
        { 7, 3, 3, 8, [8], 3 },
        { 12, 3, 3, 9, [], 3 },
        { 10, 3, 4, 9, [12], 3 },
        { 12, 3, 4, 9, [], 3 },
        { 8, null, 3, 7, [10], 3 },
    };

    [Theory]
    [MemberData(nameof(LocationSteps))]
    public void A_second_location_shifts_its_steps_by_three(int storedStep, int? firstLocation, int buildIndex, int step, int[] sent, int firstAfter)
    {
        _game.Preferences.SetInt("OnboardingStep", storedStep);
        // With null the key stays absent, so the call under test has to record the first location
        // itself.
        if (firstLocation is { } location)
            _game.Preferences.SetInt("OnboardingLocation", location);
        AnalyticsManager.Initialize();

        AnalyticsManager.SetLocationTutorialStep(buildIndex, step);

        Assert.Equal(sent, Steps);
        Assert.Equal(firstAfter, _game.Preferences.GetInt("OnboardingLocation"));
    }

    [Fact]
    public void Each_session_adds_one()
    {
        _game.Preferences.SetInt("Session", 4);

        AnalyticsManager.BeginSession();
        AnalyticsManager.BeginSession();

        Assert.Equal(6, _game.Preferences.GetInt("Session"));
    }

    [Fact]
    public void Minigame_progression_reaches_only_the_overlay_and_only_while_it_is_on()
    {
        // Steps is put in before Duration, yet the message below lists Duration first: its order
        // does not follow the insertion order.
        var spent = new Dictionary<string, int> { ["Steps"] = 4, ["Duration"] = 99 };
        AnalyticsManager.BeginMinigame("Forest", 3);
        AnalyticsManager.EndMinigame("Forest", 3, true, 12, spent);
        Assert.Empty(AnalyticsDebug.Data);

        AnalyticsDebug.Enabled = true;
        AnalyticsManager.BeginMinigame("Forest", 3);
        AnalyticsManager.EndMinigame("Forest", 3, false, 12, spent);

        Assert.Equal(["StartProgression: Forest_3: ", "EndProgression: Forest_3: IsComplete: False; Duration: 99; Steps: 4; "], AnalyticsDebug.Data.Select(d => d.Message));
        // Even with the overlay on, the progression must not reach the recorder as an event.
        Assert.Empty(_game.Recorder.Events);
    }
}
