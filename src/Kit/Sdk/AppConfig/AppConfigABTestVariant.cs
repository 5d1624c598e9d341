namespace NuvoKIDS;

/// <summary>One variant of an A/B test; its parameters are passed on as they stand.</summary>
public sealed class AppConfigABTestVariant
{
    public int variant_id;
    public string? parameters;
}
