namespace NuvoKIDS;

/// <summary>The frame-rate tracking; for now only the members the kit's facade calls.</summary>
public static class FPSTrackerController
{
    public static void Init()
    {
    }

    public static void Update()
    {
    }
}
