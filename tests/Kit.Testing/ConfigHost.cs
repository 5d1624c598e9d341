namespace Kit.Testing;

/// <summary>
/// The kit fixture set up for the configuration, privacy and hand-off tests: the configuration set-up of
/// <see cref="KitHostOptions"/> on the real network transport, with the app's bundle id and a production app id,
/// and German as the system language.
/// </summary>
public sealed class ConfigHost(bool online = true) : KitHost(Options(online))
{
    public new const string BundleId = "com.nuvokids.duckcamp";
    public const string ProductionAppId = "4711";

    public static KitHostOptions Options(bool online = true) => new()
    {
        BundleId = BundleId,
        Version = "1.0.0",
        SystemLanguage = "de",
        RecordWeb = false,
        Configuration = true,
        Online = online,
        Settings = static o => new NuvoKIDS.KitSettings { bundle_id = o.BundleId, production_app_id = ProductionAppId },
    };
}
