namespace NuvoKIDS;

/// <summary>The ad mediation facade; for now only the members the kit's facade calls.</summary>
public static class AdServices
{
    public const int STATE_WAITING_FOR_PRIVACY_SETTINGS = 2;
    public const int STATE_SHOWING_AD = 4;

    public static int state;

    /// <summary>Blockers asked before the ad networks start; any true holds them back.</summary>
    public static readonly List<IAdServiceInitBlocker> initBlockers = [];

    public static void AddInitBlocker(IAdServiceInitBlocker blocker) => initBlockers.Add(blocker);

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
