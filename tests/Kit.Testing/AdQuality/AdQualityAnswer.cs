namespace Kit.Testing.AdQuality;

/// <summary>How a <see cref="ScriptedAdQualitySdk"/> answers a start.</summary>
public enum AdQualityAnswer
{
    /// <summary>Never answers unless told.</summary>
    Silence = 0,

    Success = 1,

    Failure = 2,
}
