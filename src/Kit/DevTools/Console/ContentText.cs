using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// A text tab (Versions, Logs, SDK Debugging Logs): rows of text, repeated records folded into one row with a
/// counter, the newest 50 kept while shown (and at most 1000 while hidden), pinned to the bottom unless the
/// tester scrolled up; buttons to pause the logs, clear the indicator, and copy or save the rows.
/// </summary>
public sealed class ContentText : Component, IConsoleTab
{
    /// <summary>Rows kept while the tab is hidden; the oldest go first.</summary>
    public const int HIDDEN_ROWS_LIMIT = 1000;

    /// <summary>How near the bottom (in pixels) the view counts as at the bottom.</summary>
    public const float BOTTOM_DISTANCE = 40f;

    public const string PAUSE_TEXT = "Pause Logs";
    public const string CONTINUE_TEXT = "Continue Logs";

    /// <summary>Shared by every text tab; used for one text at a time.</summary>
    public static readonly StringBuilder sb = new(256);

    /// <summary>Rows kept while the tab is shown.</summary>
    public int rows_limit = 50;

    /// <summary>The tab takes the kit's debug-log records.</summary>
    public bool isSDKLogs;

    /// <summary>The tab has the pause, indicator and dump buttons.</summary>
    public bool hasButtons;

    /// <summary>Frames left in which the view is pinned to the bottom.</summary>
    public int shouldScrollDown;

    /// <summary>Row colours by index (for records: by the message kind).</summary>
    public Color[] log_colors = [Color.White, Color.White, Color.White, Color.White, Color.White];

    /// <summary>Label of the pause button.</summary>
    public string stop_button_text = PAUSE_TEXT;

    public DebugLog? lastDebugLog;
    public LogEntry? lastLogEntry;

    /// <summary>The tab's rows, oldest first.</summary>
    public readonly List<LogEntry> rows = [];

    private float _scrollFromBottom;
    private int _nextRowId = 1;

    /// <summary>Adds a row of <paramref name="_text"/> in colour <paramref name="_color_index"/>; a filter of 0 or more marks a record of that service.</summary>
    public LogEntry AddLog(string _text, int _color_index, int _filter)
    {
        var row = new LogEntry { id = _nextRowId++, portrait = Runtime.Screen.Width < Runtime.Screen.Height };
        rows.Add(row);
        if (_filter >= 0)
        {
            new SDKDebuggingLogEntry().Init((SDKDebug.ServiceName)_filter, row);
            row.is_debug_log = true;
        }
        row.Init(_text, log_colors[Math.Clamp(_color_index, 0, log_colors.Length - 1)]);
        if (!SceneObject.ActiveInHierarchy)
            Trim(HIDDEN_ROWS_LIMIT);
        if (_scrollFromBottom <= BOTTOM_DISTANCE)
            shouldScrollDown = 3;
        return row;
    }

    /// <summary>Adds a captured record, or folds it into the last row when it repeats the last record.</summary>
    public void AddLog(DebugLog _log)
    {
        ArgumentNullException.ThrowIfNull(_log);
        var text = RecordText(_log);
        if (lastDebugLog is { } last && lastLogEntry is { IsDestroyed: false } lastRow
            && last.logString == _log.logString && last.stackTrace == _log.stackTrace)
        {
            lastRow.IncreaseCounter();
            lastRow.UpdateText(text);
            return;
        }
        lastLogEntry = AddLog(text, (int)_log.type, -1);
        lastDebugLog = _log;
    }

    /// <summary>Moves the kit's debug-log records into rows, oldest first, emptying the record list (SDK tab only).</summary>
    public void FillLogs()
    {
        if (!isSDKLogs)
            return;
        var queue = ContentSDKDebugging.logQueue;
        lock (queue)
        {
            for (var i = queue.Count - 1; i >= 0; i--)
            {
                var record = queue[i];
                sb.Clear().Append(record.message).Append('\n').AppendTime(record.date).Append('\n');
                AddLog(sb.ToString(), 0, (int)record.service_name);
                queue.RemoveAt(i);
            }
        }
    }

    /// <summary>A plain log line through the console window, so it respects the pause.</summary>
    public void PrintLog(string _text) =>
        DebugConsole.instance?.console?.HandleLog(new DebugLog(_text, "", SceneName(), Runtime.Time.Now, LogKind.Log));

    /// <summary>The whole text of every live row of one sort (SDK records or not), in creation order.</summary>
    public static string GetContentText(bool _sdk)
    {
        var text = new StringBuilder();
        foreach (var row in LogEntry.instances)
        {
            if (row.is_debug_log == _sdk)
                text.Append(row.full_text).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The configuration and mediation state as log lines, then every non-SDK row.</summary>
    public string GetLogsText()
    {
        if (AppConfig.settings is { } settings)
        {
            PrintLog("AppConfig.settings.ads_enabled: " + (settings.ads_enabled ? "True" : "False"));
            PrintLog("AppConfig.settings.rewarded_ads_enabled: " + (settings.rewarded_ads_enabled ? "True" : "False"));
            PrintLog("AppConfig.settings.interstitial_ads_enabled: " + (settings.interstitial_ads_enabled ? "True" : "False"));
        }
        PrintLog("AdServices.state: " + AdServices.state.ToString(CultureInfo.InvariantCulture));
        return GetContentText(false);
    }

    public void ChangePauseState()
    {
        if (DebugConsole.instance?.console is not { } window)
            return;
        window.logsActive = !window.logsActive;
        stop_button_text = window.logsActive ? PAUSE_TEXT : CONTINUE_TEXT;
    }

    public void ClearWarningIndicator() => DebugConsole.instance?.console?.ClearIndicator();

    public void CopyLogs(bool _sdk)
    {
        Runtime.Application.Clipboard = _sdk ? GetContentText(true) : GetLogsText();
        Runtime.Log.Info("Logs were coppied");
    }

    /// <summary>Writes the rows to "_" + bundle id + "_" + "HH:mm" + "_logs.txt" (or "_sdk_logs.txt") in the data folder.</summary>
    public void SaveLogs(bool _sdk)
    {
        var contents = _sdk ? GetContentText(true) : GetLogsText();
        var path = Path.Combine(Runtime.Application.PersistentDataPath, DumpFileName(_sdk));
        var log = Runtime.Log;
        FileWrapper.WriteFileAsync(path, contents, code =>
        {
            if (code == FileTaskCode.Success)
                log.Info("Logs were saved in: " + path);
            else
                log.Error("Logs were not saved in: " + path + " (" + code + ")");
        });
    }

    /// <summary>"_" + bundle id + "_" + the local time as "HH:mm" + "_logs" or "_sdk_logs" + ".txt".</summary>
    public string DumpFileName(bool _sdk) =>
        "_" + SystemUtils.GetBundleID() + "_" + Runtime.Time.Now.ToString("HH:mm", CultureInfo.InvariantCulture)
        + (_sdk ? "_sdk_logs" : "_logs") + ".txt";

    public void DrawTab(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (hasButtons)
            DrawButtons(gui);
        if (gui.BeginScrollChild("rows", Vector2.Zero))
        {
            for (var i = 0; i < rows.Count; i++)
            {
                var row = rows[i];
                if (row.Draw(gui))
                    row.CopyToClipboard(this);
            }
            if (shouldScrollDown > 0)
                gui.ScrollToBottom();
            _scrollFromBottom = gui.ScrollFromBottom;
        }
        gui.EndScrollChild();
    }

    /// <summary>The tab is shown: it takes the waiting records and goes to the bottom.</summary>
    protected override void OnEnable()
    {
        FillLogs();
        shouldScrollDown = 3;
    }

    protected override void OnUpdate()
    {
        Trim(rows_limit);
        FillLogs();
        if (shouldScrollDown > 0)
            shouldScrollDown--;
    }

    protected override void OnDestroy()
    {
        foreach (var row in rows)
            row.Destroy();
        rows.Clear();
    }

    private void DrawButtons(IImmediateGui gui)
    {
        var size = DebugConsole.instance?.GetComponent<ButtonResize>()?.size ?? Vector2.Zero;
        if (gui.Button(stop_button_text, 0, size))
            ChangePauseState();
        gui.SameLine();
        if (gui.Button("Clear Indicator", 0, size))
            ClearWarningIndicator();
        gui.SameLine();
        if (gui.Button("Copy Logs", 0, size))
            CopyLogs(isSDKLogs);
        gui.SameLine();
        if (gui.Button("Save Logs", 0, size))
            SaveLogs(isSDKLogs);
    }

    private void Trim(int limit)
    {
        var excess = rows.Count - limit;
        if (excess <= 0)
            return;
        for (var i = 0; i < excess; i++)
            rows[i].Destroy();
        rows.RemoveRange(0, excess);
    }

    private string RecordText(DebugLog log) =>
        sb.Clear().Append(log.logString).Append('\n').Append(log.stackTrace).Append(log.sceneName).Append('\n')
            .AppendTime(log.time).Append('\n').ToString();

    private string SceneName() => Runtime.Scenes.ActiveScene?.Name ?? "";
}
