using Engine.Core;
using Engine.Core.Logging;
using Platform.Firebase;

namespace NuvoKIDS;

/// <summary>
/// The Firebase Analytics implementation of the running engine: the one the app set in its services, else the
/// desktop stand-in, which writes each event to the engine log.
/// </summary>
public static class FirebaseCalls
{
    public static IFirebaseAnalytics Analytics
    {
        get
        {
            var services = Runtime.Current.Services;
            var analytics = services.TryGet<IFirebaseAnalytics>();
            if (analytics is null)
            {
                analytics = new DesktopFirebaseAnalytics(static line => Log.Info(line));
                services.Set(analytics);
            }
            return analytics;
        }
    }
}
