using Engine.Core.Objects;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;

namespace Demos;

/// <summary>
/// Opens the demo's console once the console has started and the kit's start-up lines are in (Firebase started,
/// or 3 s passed), fills it with records and pauses the logs, so that they are the newest the log shows.
/// </summary>
internal sealed class ConsoleDemo : Component
{
    private bool _done;

    protected override void OnUpdate()
    {
        if (_done || GetComponent<DebugConsole>() is not { console: { } window } controller)
            return;
        if (!FirebaseWrapper.is_initialized && Runtime.Time.RealTimeSinceStartup < 3)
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
        {
            window.ShowCustomTab(logs);
            // The ad networks keep logging as they load; paused, the tab keeps the demo's records in view.
            window.content_logs?.ChangePauseState();
        }
        window.content_general?.EnablePopUp("");
        window.content_general?.popUp?.GetComponent<NuvoKIDS.DevTools.Performance.PerformancePopUp>()?.ExpandCollapse();
    }
}
