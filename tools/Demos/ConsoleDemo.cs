using Engine.Core.Logging;
using Engine.Core.Objects;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;

namespace Demos;

/// <summary>
/// Opens the demo's console once the console has started and the kit's start-up lines are in (Firebase started and
/// the log quiet for a second, or 8 s passed), fills it with records and pauses the view on them.
/// </summary>
internal sealed class ConsoleDemo : Component
{
    private const double QuietSeconds = 1;
    private const double LatestStart = 8;

    private bool _done;
    private double _lastLine;

    protected override void OnStart() => Runtime.Log.MessageLogged += OnLine;

    protected override void OnDestroy() => Runtime.Log.MessageLogged -= OnLine;

    protected override void OnUpdate()
    {
        if (_done || GetComponent<DebugConsole>() is not { console: { } window } controller)
            return;
        var now = Runtime.Time.RealTimeSinceStartup;
        var startedUp = FirebaseWrapper.is_initialized && now - _lastLine >= QuietSeconds;
        if (!startedUp && now < LatestStart)
            return;
        _done = true;
        var log = Runtime.Log;
        log.Info("Console demo: every kind of record");
        log.Warning("Saved data is 90% of its size limit");
        for (var i = 0; i < 3; i++)
            log.Error("Ad network timed out (repeated)");
        log.Assert(false, "An assert that failed");
        log.Exception(new InvalidOperationException("A demo exception"));
        log.Info("Text with format characters: 100% %s %d ##hidden?");
        SDKDebug.Log(SDKDebug.ServiceName.NuvoTools, "NuvoTools: a debug-log record");
        controller.Show();
        controller.ShowUnlockField();
        if (window.custom_tabs.Find(t => t.Name == NuvoKIDS.Utils.Debug.Console.Console.TAB_PREFIX + "Logs") is { } logs)
            window.ShowCustomTab(logs);
        // Ads and analytics go on logging; the paused view keeps the demo's records in sight.
        window.content_logs?.ChangePauseState();
        window.content_general?.EnablePopUp("");
        window.content_general?.popUp?.GetComponent<NuvoKIDS.DevTools.Performance.PerformancePopUp>()?.ExpandCollapse();
    }

    private void OnLine(string message, string stackTrace, LogKind kind)
    {
        if (!_done)
            _lastLine = Runtime.Time.RealTimeSinceStartup;
    }
}
