namespace NuvoKIDS;

/// <summary>The ads-per-minute statistics; for now only the members the kit's facade calls.</summary>
public static class AdsPerMinuteTracker
{
    public static void Init()
    {
    }

    public static void Update()
    {
    }

    public static void OnApplicationQuit()
    {
    }
}
