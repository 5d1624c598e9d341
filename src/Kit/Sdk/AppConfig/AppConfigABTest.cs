namespace NuvoKIDS;

/// <summary>One A/B test.</summary>
public sealed class AppConfigABTest
{
    public int test_id;

    /// <summary>A fraction of all players: 0.1 is ten percent.</summary>
    public double percentage;

    /// <summary>"ALL", or country codes separated by ";".</summary>
    public string? enabled_countries;

    public List<AppConfigABTestVariant>? variants;
}
