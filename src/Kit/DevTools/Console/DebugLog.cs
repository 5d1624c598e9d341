using Engine.Core.Logging;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>One captured engine log message.</summary>
public sealed class DebugLog
{
    public DebugLog(string logString, string stackTrace, string sceneName, DateTime time, LogKind type)
    {
        this.logString = logString ?? "";
        this.stackTrace = stackTrace ?? "";
        this.sceneName = sceneName ?? "";
        this.time = time;
        this.type = type;
    }

    public string logString;

    /// <summary>As the engine gave it; empty when none.</summary>
    public string stackTrace;

    /// <summary>The active scene's name at capture.</summary>
    public string sceneName;

    /// <summary>The local date and time at capture.</summary>
    public DateTime time;

    public LogKind type;
}
