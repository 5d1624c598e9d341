using Engine.Core;
using Engine.Core.Logging;
using Engine.Services.Json;

namespace NuvoKIDS;

/// <summary>
/// The app's build settings, read from "config/app_settings.json" in the packaged assets: bundle id, version,
/// version code, the publisher's ids and the publisher API's base URL for error reports. Every URL must be https;
/// one that is not is dropped when the settings are read, with one error line listing every rejected key.
/// </summary>
public sealed class KitSettings
{
    /// <summary>The settings file, relative to the packaged assets folder.</summary>
    public const string FILE_PATH = "config/app_settings.json";

    private static KitSettings? current;

    public string bundle_id = "";
    public string version = "";
    public int version_code;

    /// <summary>The app's ids on the publisher's servers (digits); "0" while the app has none.</summary>
    public string production_app_id = "0";
    public string app_id = "0";

    /// <summary>The app-group identifier for storage shared with the publisher's other apps.</summary>
    public string shared_data_name = "";

    /// <summary>The publisher API's base URL; error reports go to its "/v3/insert/temp_event".</summary>
    public string error_report_base_url = "";

    /// <summary>The telemetry server's base URL; its configuration is "/api/v1/config" there. Empty: no telemetry is sent.</summary>
    public string telemetry_base_url = "";

    /// <summary>The saved-data snapshot server (https; http only on loopback); empty: no online snapshots.</summary>
    public string snapshot_server_base_url = "";

    /// <summary>
    /// The key material of the tools store's earlier format (a 50-character password and salt, a 16-character
    /// vector). Empty in builds that have no values of that format to migrate; never part of the source.
    /// </summary>
    public string tools_store_legacy_password = "";
    public string tools_store_legacy_salt = "";
    public string tools_store_legacy_iv = "";

    /// <summary>The default privacy-policy page of each publisher account, opened when the configuration names none.</summary>
    public string privacy_policy_url_nuvokids = "";
    public string privacy_policy_url_wee_and_cozy = "";
    public string privacy_policy_url_gyrotoy = "";
    public string privacy_policy_url_sprinkleby = "";

    /// <summary>The settings in use: set by the app, else read once from the packaged assets of the running engine.</summary>
    public static KitSettings Current
    {
        get => current ??= LoadPackaged();
        set => current = value;
    }

    /// <summary>Reads a settings file; a missing or broken file gives empty settings and one error line.</summary>
    public static KitSettings Load(string path)
    {
        KitSettings settings;
        try
        {
            settings = JsonMapper.FromJson<KitSettings>(File.ReadAllText(path)) ?? new KitSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonMappingException)
        {
            Log.Error("KitSettings::Load(string path) - " + path + ": " + e.Message);
            return new KitSettings();
        }
        settings.Validate();
        return settings;
    }

    /// <summary>The engine options with this app's bundle id and version, where the settings give them.</summary>
    public RuntimeOptions ApplyTo(RuntimeOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return options with
        {
            BundleId = bundle_id.Length > 0 ? bundle_id : options.BundleId,
            Version = version.Length > 0 ? version : options.Version,
        };
    }

    internal static void Reset() => current = null;

    private static KitSettings LoadPackaged()
    {
        var runtime = Runtime.CurrentOrNull;
        return runtime is null
            ? new KitSettings()
            : Load(Path.Combine(runtime.Application.StreamingAssetsPath, FILE_PATH));
    }

    private void Validate()
    {
        if (telemetry_base_url.Length > 0 && !AppConfigServers.IsAllowed(telemetry_base_url))
        {
            Log.Error("KitSettings::Validate() - not an https URL: telemetry_base_url");
            telemetry_base_url = "";
        }
        if (snapshot_server_base_url.Length > 0 && !AppConfigServers.IsAllowed(snapshot_server_base_url))
        {
            Log.Error("KitSettings::Validate() - not an https URL: snapshot_server_base_url");
            snapshot_server_base_url = "";
        }
        if (error_report_base_url.Length == 0 || IsHttps(error_report_base_url))
            return;
        Log.Error("KitSettings::Validate() - not an https URL: error_report_base_url");
        error_report_base_url = "";
    }

    private static bool IsHttps(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;
}
