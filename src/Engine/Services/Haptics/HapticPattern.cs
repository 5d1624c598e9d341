namespace Engine.Services.Haptics;

/// <summary>The vibration patterns the game asks for.</summary>
public enum HapticPattern
{
    LightImpact = 0,
    Success = 1,
    Failure = 2,
}
