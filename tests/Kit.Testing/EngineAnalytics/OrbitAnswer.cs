namespace Kit.Testing.EngineAnalytics;

/// <summary>How a <see cref="ScriptedOrbitAnalyticsService"/> answers a call.</summary>
public enum OrbitAnswer
{
    Answer = 0,

    /// <summary>Never completes.</summary>
    Hang = 1,

    /// <summary>Fails with an error that is not the consent-check error.</summary>
    Fail = 2,

    /// <summary>The consent check's own error.</summary>
    ConsentCheckError = 3,
}
