using Engine.Core;
using Engine.Core.Startup;
using Unlockable;

namespace Corvani;

/// <summary>
/// The game world's process-wide state belongs to one engine: before an engine's start-up hooks run, the unsaved
/// coins, the onboarding step, the current location and the shared camp-item flag start over.
/// </summary>
public static class GameStatics
{
    [ResetOnEngineLoad]
    public static void Reset()
    {
        CoinsManager.Reset();
        AnalyticsEvents.Reset();
        AnalyticsManager.Reset();
        LocationController.Reset();
        BaseItem.Reset();
    }
}
