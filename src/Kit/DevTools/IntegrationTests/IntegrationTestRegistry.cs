namespace NuvoKIDS;

/// <summary>
/// The test classes the packaged test list may name, by full name. Only what is registered here is ever
/// created: a name that is not, whatever type it would stand for elsewhere, counts as a class not found.
/// A package that brings a test registers it when it is part of the build.
/// </summary>
public static class IntegrationTestRegistry
{
    private static readonly Dictionary<string, Func<IntegrationTest>> factories = new(StringComparer.Ordinal);
    private static readonly Lock sync = new();

    static IntegrationTestRegistry()
    {
        Register<DummyTest>();
        Register<NuvoAdsTest>();
        Register<IronSourceTest>();
        Register<SuperAwesomeTest>();
        Register<KidozTest>();
        Register<DovoRevurTest>();
        Register<FirebaseAnalyticsTest>();
        Register<SoomlaTest>();
        Register<SingularTest>();
        Register<OrbitAnalyticsTest>();
        Register<SFBXConsentTest>();
    }

    public static void Register<T>() where T : IntegrationTest, new()
    {
        lock (sync)
            factories[typeof(T).FullName!] = static () => new T();
    }

    /// <summary>A new instance of the test registered under <paramref name="_full_name"/>, or none.</summary>
    public static IntegrationTest? Create(string _full_name)
    {
        Func<IntegrationTest>? factory;
        lock (sync)
            factories.TryGetValue(_full_name, out factory);
        return factory?.Invoke();
    }

    public static bool IsRegistered(string _full_name)
    {
        lock (sync)
            return factories.ContainsKey(_full_name);
    }
}
