using System.Globalization;
using Engine.Core.Logging;
using Engine.Core.Objects;
using NuvoKIDS.Utils.Debug.Console;

namespace NuvoKIDS.NuvoPulse;

/// <summary>
/// Measures a location's average frame rate once per installation: a delay after start, then 10 s of frames;
/// the result goes to telemetry as "fps_location" and the location is marked in saved data. With the debug
/// console open the result is only shown on screen and the location stays unmarked. One per scene: a second
/// one destroys itself.
/// </summary>
public sealed class SceneFPSTracker : Component
{
    public const float DEFAULT_DELAY = 5.0f;
    public const float DEFAULT_MEASURE_DURATION = 10.0f;
    public const float DEFAULT_TEXT_SHOW_DURATION = 10.0f;
    public const string DEFAULT_CATEGORY = "FPS";
    public const string SAVE_KEY_PREFIX = "tracked FPS_";

    public static SceneFPSTracker? instance;

    public bool autoStart = true;
    public string locationName = "default";

    public int framesElapsed;
    public float measureTime;
    public bool measuringInProgress;
    public FpsMeasureText? debugText;

    private float _beginIn = -1;

    public void StartMeasuring() => StartMeasuring(DEFAULT_DELAY);

    public void StartMeasuring(float delay) => _beginIn = Math.Max(0, delay);

    public void StartMeasuring(float delay, string location)
    {
        locationName = location;
        StartMeasuring(delay);
    }

    public void StopMeasuring(bool shouldTrack)
    {
        if (!measuringInProgress)
            return;
        if (shouldTrack)
            TryTrackEvent();
        measuringInProgress = false;
        framesElapsed = 0;
        measureTime = 0;
    }

    public void BeginMeasuring()
    {
        var location = GetTrackingLocation();
        if (IsAlreadyTracked())
        {
            Log.Info("FPS already tracked in '" + location + "'");
            return;
        }
        Log.Info("Started measuring FPS for '" + location + "'");
        measuringInProgress = true;
    }

    /// <summary>The location name, or the active scene's name when it is "default" (any case, blanks around).</summary>
    public string GetTrackingLocation() =>
        locationName.Trim().Equals("default", StringComparison.OrdinalIgnoreCase)
            ? Runtime.Scenes.ActiveScene?.Name ?? ""
            : locationName;

    public string GetFormattedSaveKey() => SAVE_KEY_PREFIX + GetTrackingLocation();

    public bool IsAlreadyTracked() => SavedData.HasKey(GetFormattedSaveKey());

    /// <summary>
    /// Sends the average once; a measurement without any time (stopped in its first frame) has no average and
    /// sends and marks nothing.
    /// </summary>
    public void TryTrackEvent()
    {
        if (measureTime <= 0)
            return;
        var average = (int)Math.Round(framesElapsed / (double)measureTime, MidpointRounding.ToEven);
        var location = GetTrackingLocation();
        if (DebugConsole.instance.IsAlive() && DebugConsole.instance!.console_active)
        {
            TrackConsole(location, average);
            return;
        }
        if (IsAlreadyTracked())
        {
            Log.Info("FPS already tracked in '" + location + "'. This should never happen.");
            return;
        }
        DovoRevurListener.TrackLocationFPS(location, average);
        SavedData.SetInt(GetFormattedSaveKey(), 1);
        Log.Info("FPS tracked successfully for '" + location + "'");
    }

    protected override void OnCreate()
    {
        if (instance.IsAlive())
        {
            Log.Warning("Found another SceneFPSTracker instance, destroying this script...");
            Destroy();
            return;
        }
        instance = this;
    }

    protected override void OnStart()
    {
        if (instance == this && autoStart)
            StartMeasuring();
    }

    protected override void OnUpdate()
    {
        if (instance != this)
            return;
        var frameTime = TimeUtils.GetUnscaledDeltaTime();
        if (_beginIn >= 0)
        {
            _beginIn -= frameTime;
            if (_beginIn < 0)
                BeginMeasuring();
        }
        if (!measuringInProgress)
            return;
        if (measureTime >= DEFAULT_MEASURE_DURATION)
        {
            TryTrackEvent();
            measuringInProgress = false;
            framesElapsed = 0;
            measureTime = 0;
        }
        framesElapsed++;
        measureTime += frameTime;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void TrackConsole(string location, int average)
    {
        var text = string.Format(CultureInfo.InvariantCulture, "'{0}' average FPS: {1}. Measure duration: {2}s.", location, average, DEFAULT_MEASURE_DURATION);
        debugText ??= CreateDebugText();
        debugText.Show(text, DEFAULT_TEXT_SHOW_DURATION);
        Log.Info(text);
    }

    private FpsMeasureText CreateDebugText()
    {
        var container = new SceneObject(Runtime, FpsMeasureText.OBJECT_NAME);
        return container.AddComponent<FpsMeasureText>();
    }
}
