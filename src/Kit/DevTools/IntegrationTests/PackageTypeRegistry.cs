using Platform.AdQuality;

namespace NuvoKIDS;

/// <summary>
/// The type names each of the kit's packages declares, outside SDK names included, for the integration tests'
/// "is the package here" checks: <see cref="IsDeclaredBy"/> looks within one package and the core library,
/// <see cref="IsDeclared"/> among all packages. A package that is not in the build declares nothing.
/// </summary>
public static class PackageTypeRegistry
{
    public const string CORE = "Core";
    public const string NUVO_ADS = "NuvoAds";
    public const string DOVO_REVUR = "DovoRevur";
    public const string FIREBASE = "Firebase";
    public const string SOOMLA = "Soomla";
    public const string SINGULAR = "Singular";
    public const string ORBIT_ANALYTICS = "OrbitAnalytics";
    public const string SFBX_CONSENT = "SFBXConsent";
    public const string IRON_SOURCE = "IronSource";
    public const string KIDOZ = "Kidoz";
    public const string SUPER_AWESOME = "SuperAwesome";

    private static readonly Dictionary<string, HashSet<string>> declared = new(StringComparer.Ordinal);
    private static readonly Lock sync = new();

    static PackageTypeRegistry()
    {
        Declare(CORE, typeof(NuvoKIDS).FullName!, typeof(AdServices).FullName!, typeof(SavedData).FullName!);
        Declare(NUVO_ADS, typeof(Ads.NuvoAdsWrapper).FullName!, typeof(Ads.NuvoAds).FullName!);
        Declare(DOVO_REVUR, typeof(NuvoPulse.DovoRevurWrapper).FullName!);
        // The outside SDKs' names: their desktop stand-ins sit behind the platform interfaces.
        Declare(FIREBASE, typeof(FirebaseWrapper).FullName!, "Firebase.Analytics.FirebaseAnalytics");
        Declare(SOOMLA, typeof(SoomlaWrapper).FullName!, nameof(ISAdQualityConfig));
        Declare(SINGULAR, typeof(SingularWrapper).FullName!, "SingularSDK");
        Declare(ORBIT_ANALYTICS, typeof(OrbitAnalyticsWrapper).FullName!);
        Declare(SFBX_CONSENT, typeof(SFBX.SFBXWrapper).FullName!);
        Declare(IRON_SOURCE, typeof(IronSourceWrapper).FullName!);
        Declare(KIDOZ, typeof(KidozWrapper).FullName!, typeof(KidozSDK.Kidoz).FullName!);
        Declare(SUPER_AWESOME, typeof(SuperAwesomeWrapper).FullName!, typeof(tv.superawesome.sdk.publisher.AwesomeAds).FullName!);
    }

    /// <summary>Adds type names to a package's list (a package calls this when it is part of the build).</summary>
    public static void Declare(string _package, params string[] _type_names)
    {
        ArgumentNullException.ThrowIfNull(_package);
        ArgumentNullException.ThrowIfNull(_type_names);
        lock (sync)
        {
            if (!declared.TryGetValue(_package, out var names))
                declared[_package] = names = new HashSet<string>(StringComparer.Ordinal);
            names.UnionWith(_type_names);
        }
    }

    /// <summary>Whether <paramref name="_package"/> or the core library declares the type name.</summary>
    public static bool IsDeclaredBy(string _package, string _type_name)
    {
        lock (sync)
            return Holds(_package, _type_name) || Holds(CORE, _type_name);
    }

    /// <summary>Whether any package declares the type name.</summary>
    public static bool IsDeclared(string _type_name)
    {
        lock (sync)
            return declared.Values.Any(names => names.Contains(_type_name));
    }

    private static bool Holds(string package, string typeName) =>
        declared.TryGetValue(package, out var names) && names.Contains(typeName);
}
