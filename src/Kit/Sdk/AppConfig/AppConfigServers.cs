using Engine.Core;
using Engine.Core.Logging;
using Engine.Services.Json;

namespace NuvoKIDS;

/// <summary>
/// The two base URLs of the configuration server, read from the app's settings file ("config_url_1",
/// "config_url_2"). A URL must be https; plain http is accepted only for a loopback host (a local fake server).
/// A URL that breaks the rule is dropped with one error line.
/// </summary>
public sealed class AppConfigServers
{
    private static AppConfigServers? current;

    public string config_url_1 = "";
    public string config_url_2 = "";

    /// <summary>The URLs in use: set by the app or a test, else read once from the packaged settings file.</summary>
    public static AppConfigServers Current
    {
        get => current ??= LoadPackaged();
        set => current = value?.Validated();
    }

    public static AppConfigServers Load(string path)
    {
        try
        {
            return (JsonMapper.FromJson<AppConfigServers>(File.ReadAllText(path)) ?? new AppConfigServers()).Validated();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonMappingException)
        {
            Log.Error("AppConfigServers::Load(string path) - " + path + ": " + e.Message);
            return new AppConfigServers();
        }
    }

    /// <summary>True for an https URL, or an http URL whose host is a loopback address.</summary>
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    internal static void Reset() => current = null;

    private static AppConfigServers LoadPackaged()
    {
        var runtime = Runtime.CurrentOrNull;
        return runtime is null
            ? new AppConfigServers()
            : Load(Path.Combine(runtime.Application.StreamingAssetsPath, KitSettings.FILE_PATH));
    }

    private AppConfigServers Validated()
    {
        var rejected = new List<string>();
        if (config_url_1.Length > 0 && !IsAllowed(config_url_1))
        {
            rejected.Add(nameof(config_url_1));
            config_url_1 = "";
        }
        if (config_url_2.Length > 0 && !IsAllowed(config_url_2))
        {
            rejected.Add(nameof(config_url_2));
            config_url_2 = "";
        }
        if (rejected.Count > 0)
            Log.Error("AppConfigServers::Validate() - not an https URL: " + string.Join(", ", rejected));
        return this;
    }
}
