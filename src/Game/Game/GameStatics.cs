using Engine.Core;
using Engine.Core.Startup;
using Unlockable;

namespace Corvani;

/// <summary>
/// The game world's process-wide state belongs to one engine: before an engine's start-up hooks run, the unsaved
/// coins, the onboarding step, the current location, the duck, the parallax target, the shared camp-item flag, the sounds, the sound table, the
/// three switches and the screens' shared state (the pending fade, the splash and loading flags, the wait box and
/// play page instances, a start-up level request) start over.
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
        PlayerController.Reset();
        Parallax.Reset();
        BaseItem.Reset();
        HammockItem.ResetStatics();
        SoundManager.ResetStatics();
        SoundResources.ResetStatics();
        Settings.ResetStatics();
        Corvani.UI.Page.ResetStatics();
        Corvani.UI.SplashScreen.ResetStatics();
        LoadingPage.ResetLoading();
        LoadingBlocker.ResetStatics();
        GamePage.ResetInstance();
        PlayRequest.Reset();
        Minigames.DotsConnection.DotsManager.ResetStatics();
        Minigames.GarbageCollection.Trash.ResetStatics();
    }
}
