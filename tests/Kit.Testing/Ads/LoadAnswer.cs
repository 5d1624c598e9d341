namespace Kit.Testing.Ads;

/// <summary>How a scripted network answers a load request.</summary>
public enum LoadAnswer
{
    /// <summary>Starts loading and never answers.</summary>
    Silent,

    /// <summary>Loaded at once.</summary>
    Loaded,

    /// <summary>Fails at once.</summary>
    Failed,
}
