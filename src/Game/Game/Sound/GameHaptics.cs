using Engine.Core;
using Engine.Services.Haptics;

namespace Corvani;

/// <summary>
/// The game's haptic calls: a light tap, success and failure, played only while <see cref="Settings.Vibration"/>
/// is on. Every haptic of the game goes through here, so the player's switch is honoured everywhere.
/// </summary>
public static class GameHaptics
{
    public static void LightImpact()
    {
        if (Device is { } haptics)
            haptics.LightImpact();
    }

    public static void Success()
    {
        if (Device is { } haptics)
            haptics.Success();
    }

    public static void Failure()
    {
        if (Device is { } haptics)
            haptics.Failure();
    }

    /// <summary>The engine's haptics while the switch is on; none while it is off.</summary>
    private static IHaptics? Device => Settings.Vibration ? HapticsStandIn.Of(Runtime.Current) : null;
}
