namespace NuvoKIDS;

/// <summary>The ad mediation facade; for now only the members the kit's facade calls.</summary>
public static class AdServices
{
    public const int STATE_SHOWING_AD = 4;

    public static int state;

    public static void Init()
    {
    }

    public static void Update()
    {
    }

    public static void OnApllicationPause(bool paused)
    {
    }
}
