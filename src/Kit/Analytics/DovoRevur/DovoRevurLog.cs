using Engine.Core;

namespace NuvoKIDS.NuvoPulse;

/// <summary>The telemetry's records in the kit's debug log, wrapped in colour tags: grey information, red errors, green request bodies.</summary>
public static class DovoRevurLog
{
    public const string COLOR_INFO = "808080FF";
    public const string COLOR_ERROR = "FF0000FF";
    public const string COLOR_REQUEST = "00FF00FF";

    public static void LogInfo(string text) => Write(COLOR_INFO, text);

    public static void LogError(string text) => Write(COLOR_ERROR, text);

    public static void LogRequest(string text) => Write(COLOR_REQUEST, text);

    /// <summary>"&lt;color=#RRGGBBAA&gt;" + text + "&lt;/color&gt;".</summary>
    public static string Colored(string color, string text) => "<color=#" + color + ">" + text + "</color>";

    private static void Write(string color, string text)
    {
        // The debug log stamps records with the engine's clock; pure callers outside an engine log nothing.
        if (Runtime.CurrentOrNull is null)
            return;
        SDKDebug.Log(SDKDebug.ServiceName.DovoRevur, Colored(color, text));
    }
}
