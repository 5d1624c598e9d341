using Engine.Core;
using Engine.Core.Startup;

namespace Corvani;

/// <summary>
/// The analytics facade's process-wide state belongs to one engine: when an engine loads, the providers, the
/// extra parameters and the overlay's entries start over.
/// </summary>
public static class StudioAnalytics
{
    [OnEngineLoad]
    public static void OnEngineLoad(Runtime runtime)
    {
        Analytics.Reset();
        AnalyticsDebug.Reset();
    }
}
