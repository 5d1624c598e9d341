using Engine.Core;

namespace Engine.Services.Haptics;

/// <summary>
/// Haptics for machines without a vibration motor: every pattern is recorded (the newest
/// <see cref="HistoryLimit"/>) and announced through <see cref="Played"/>, for tests and on-screen debugging.
/// </summary>
public sealed class HapticsStandIn : IHaptics
{
    public const int HistoryLimit = 64;

    private readonly Queue<HapticPattern> _history = new();

    public event Action<HapticPattern>? Played;

    /// <summary>The haptics set in <see cref="Runtime.Services"/>; a stand-in is set up when none is.</summary>
    public static IHaptics Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.TryGet<IHaptics>() is { } existing)
            return existing;
        var haptics = new HapticsStandIn();
        runtime.Services.Set<IHaptics>(haptics);
        return haptics;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The patterns played, oldest first.</summary>
    public IReadOnlyCollection<HapticPattern> History => _history;

    public void Initialize() => IsInitialized = true;

    public void LightImpact() => Play(HapticPattern.LightImpact);

    public void Success() => Play(HapticPattern.Success);

    public void Failure() => Play(HapticPattern.Failure);

    public void ClearHistory() => _history.Clear();

    private void Play(HapticPattern pattern)
    {
        if (_history.Count == HistoryLimit)
            _history.Dequeue();
        _history.Enqueue(pattern);
        Played?.Invoke(pattern);
    }
}
