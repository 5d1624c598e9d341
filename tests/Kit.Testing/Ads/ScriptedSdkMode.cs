namespace Kit.Testing.Ads;

/// <summary>How a scripted ad SDK answers loads and shows.</summary>
public enum ScriptedSdkMode
{
    /// <summary>Nothing answers by itself; the test raises every report.</summary>
    Manual,

    /// <summary>Loads fill at once; shows open at once.</summary>
    Fill,

    /// <summary>Loads fail at once (no fill).</summary>
    NoFill,

    /// <summary>Every load and show call throws.</summary>
    Throw,

    /// <summary>Loads fill after <c>SlowSeconds</c> of the engine's clock.</summary>
    Slow,

    /// <summary>As <see cref="Fill"/>, but a show's impression comes <c>LateImpressionSeconds</c> after it opened.</summary>
    LateImpression,
}
