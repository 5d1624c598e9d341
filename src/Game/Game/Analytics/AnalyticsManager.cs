using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;

namespace Corvani;

/// <summary>
/// Registers the game's analytics provider, keeps the onboarding progress (a step number that only grows,
/// stored under "OnboardingStep"), counts sessions and mirrors minigame starts and ends into the analytics
/// overlay. Lives on the process-long object "AnalyticsManager".
/// </summary>
public sealed class AnalyticsManager : Component
{
    public const string ONBOARDING_STEP_KEY = "OnboardingStep";
    public const string ONBOARDING_LOCATION_KEY = "OnboardingLocation";
    public const string SESSION_KEY = "Session";
    public const string OBJECT_NAME = "AnalyticsManager";

    /// <summary>The stored step of a first run.</summary>
    public const int NO_STEP = -5;

    /// <summary>Location steps of a second location are the first location's plus this.</summary>
    public const int SECOND_LOCATION_SHIFT = 3;

    public static AnalyticsManager? Instance { get; private set; }

    /// <summary>The highest onboarding step reached; int maximum once onboarding finished.</summary>
    public static int CurrentTutorialStep { get; private set; }

    private static Engine.Services.Preferences.IPreferenceStore Preferences => Runtime.Current.Preferences;

    /// <summary>
    /// Once, from the loading page: registers the provider, reads the step and makes the manager's object. A second
    /// call is refused with a warning, since a second provider would send every event twice.
    /// </summary>
    public static void Initialize()
    {
        if (Instance.IsAlive())
        {
            Log.Warning("[Onboarding] AnalyticsManager is already initialized");
            return;
        }
        Analytics.RegisterProvider(new NuvoGoogleAnalyticsProvider());
        CurrentTutorialStep = Preferences.GetInt(ONBOARDING_STEP_KEY, NO_STEP);
        if (CurrentTutorialStep == NO_STEP)
            TutorialStep((int)OnboardingEvents.Start);
        var obj = new SceneObject(OBJECT_NAME);
        Instance = obj.AddComponent<AnalyticsManager>();
        obj.KeepAcrossLoads();
    }

    /// <summary>
    /// Reports a step unless it is not above the current one; <see cref="OnboardingEvents.Finish"/> is taken
    /// every time and stores int maximum.
    /// </summary>
    public static void TutorialStep(int step)
    {
        var finish = step == (int)OnboardingEvents.Finish;
        if (!finish && step <= CurrentTutorialStep)
            return;
        CurrentTutorialStep = finish ? int.MaxValue : step;
        Analytics.SendTutorialStep(step, false);
        Preferences.SetInt(ONBOARDING_STEP_KEY, CurrentTutorialStep);
        Log.Info("[Onboarding] " + (OnboardingEvents)step);
    }

    /// <summary>
    /// Reports a location step (loaded, completed, exited) for the first location ever seen, or shifted by 3 for
    /// another one whose step would not count otherwise.
    /// </summary>
    public static void SetLocationTutorialStep(int locationBuildIndex, int step)
    {
        var firstLocation = Preferences.GetInt(ONBOARDING_LOCATION_KEY, -1);
        if (firstLocation < 0)
            Preferences.SetInt(ONBOARDING_LOCATION_KEY, locationBuildIndex);
        if (locationBuildIndex != firstLocation && step < CurrentTutorialStep)
            step += SECOND_LOCATION_SHIFT;
        TutorialStep(step);
    }

    public static void BeginSession() => Preferences.SetInt(SESSION_KEY, Preferences.GetInt(SESSION_KEY, 0) + 1);

    /// <summary>Only while the overlay is on: an entry "StartProgression: location_segment".</summary>
    public static void BeginMinigame(string location, int segmentNumber)
    {
        if (!AnalyticsDebug.Enabled)
            return;
        AnalyticsDebug.AnalyticsDebugData = new AnalyticsDebugData("StartProgression: " + ProgressionName(location, segmentNumber), null, AnalyticsDebug.EventShowTime);
    }

    /// <summary>
    /// Only while the overlay is on: an entry "EndProgression: location_segment" with "IsComplete", "Duration"
    /// (whole seconds) and then every entry of <paramref name="spent"/> in its order.
    /// </summary>
    public static void EndMinigame(string location, int segmentNumber, bool completed, long duration, Dictionary<string, int>? spent)
    {
        if (!AnalyticsDebug.Enabled)
            return;
        var param = new Dictionary<string, object> { ["IsComplete"] = completed, ["Duration"] = duration };
        if (spent is not null)
        {
            foreach (var (key, value) in spent)
                param[key] = value;
        }
        AnalyticsDebug.AnalyticsDebugData = new AnalyticsDebugData("EndProgression: " + ProgressionName(location, segmentNumber), param, AnalyticsDebug.EventShowTime);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    internal static void Reset()
    {
        Instance = null;
        CurrentTutorialStep = 0;
    }

    private static string ProgressionName(string location, int segmentNumber) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", location, segmentNumber);
}
