using Engine.Core.Startup;

namespace NuvoKIDS.SFBX;

/// <summary>
/// Holds back the ad networks until consent is settled: while the wrapper starts, and in a country where consent
/// is requested until the user has given it.
/// </summary>
public sealed class SFBXAdServicesBlocker : IAdServiceInitBlocker
{
    [AfterFirstScene]
    public static void Init() => AdServices.AddInitBlocker(new SFBXAdServicesBlocker());

    public bool ShouldBlock()
    {
        var wrapper = SFBXWrapper.Instance;
        if (!wrapper.noticeInitialized)
        {
            SFBXWrapper.Init();
            return true;
        }
        if (wrapper.notice is not null && wrapper.notice.consentGiven())
            return false;
        return wrapper.countryNotRequested;
    }
}
