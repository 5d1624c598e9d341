namespace NuvoKIDS;

/// <summary>The A/B test assignment; for now only the member the kit's start-up calls.</summary>
public static class ABTesting
{
    public static void Init()
    {
    }
}
