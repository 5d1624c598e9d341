namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The marker of a row of the SDK Debugging Logs tab: the record's service, whose switch decides whether the
/// row is shown. Every live marker is in <see cref="instances"/>.
/// </summary>
public sealed class SDKDebuggingLogEntry
{
    /// <summary>The live markers; a marker leaves when its row is destroyed.</summary>
    public static readonly List<SDKDebuggingLogEntry> instances = [];

    public SDKDebug.ServiceName filter;

    public LogEntry? row;

    /// <summary>
    /// Attaches the marker to <paramref name="_row"/>: the row is shown exactly when the last live switch row of
    /// the service is on, and hidden when the service has no switch row.
    /// </summary>
    public void Init(SDKDebug.ServiceName _service, LogEntry _row)
    {
        ArgumentNullException.ThrowIfNull(_row);
        filter = _service;
        row = _row;
        _row.marker = this;
        var shown = false;
        foreach (var entry in SDKDebuggingEntry.instances)
        {
            if (entry.filter == _service)
                shown = entry.isEnabled;
        }
        _row.visible = shown;
        instances.Add(this);
    }

    public void Destroy() => instances.Remove(this);
}
