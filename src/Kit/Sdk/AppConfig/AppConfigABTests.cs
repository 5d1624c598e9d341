namespace NuvoKIDS;

/// <summary>The A/B test block of the settings.</summary>
public sealed class AppConfigABTests
{
    public string? enabled_countries;
    public List<AppConfigABTest>? tests;
}
