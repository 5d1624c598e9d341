using Engine.Core;
using Platform.Firebase;

namespace NuvoKIDS;

/// <summary>
/// The Firebase Analytics implementation of the running engine: the one the host set in its services (the
/// App sets the desktop stand-in), else one that drops every event.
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
                analytics = new UnconnectedFirebaseAnalytics();
                services.Set(analytics);
            }
            return analytics;
        }
    }
}
