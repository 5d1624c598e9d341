namespace Engine.Services.Haptics;

/// <summary>The device's haptics: a light tap, and the success and failure patterns.</summary>
public interface IHaptics
{
    bool IsInitialized { get; }

    void Initialize();

    void LightImpact();

    void Success();

    void Failure();
}
