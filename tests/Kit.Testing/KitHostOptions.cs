namespace Kit.Testing;

/// <summary>How a <see cref="KitHost"/> sets up its engine and the kit around it.</summary>
public sealed record KitHostOptions
{
    public DateTimeOffset Start { get; init; } = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>With a scene, the kit's start-up hooks run and that scene is loaded first; without, no hook runs.</summary>
    public string? FirstScene { get; init; }

    public string BundleId { get; init; } = KitHost.BundleId;

    public string Version { get; init; } = KitHost.Version;

    /// <summary>The language the engine reports; null reads the OS locale.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>The kit's settings; by default the bundle id and version above and the test error-report URL.</summary>
    public Func<KitHostOptions, NuvoKIDS.KitSettings>? Settings { get; init; }

    /// <summary>Web requests go to <see cref="KitHost.Web"/> (answered 200 and recorded) instead of the network.</summary>
    public bool RecordWeb { get; init; } = true;

    /// <summary>
    /// The configuration set-up: scripted consent and ad-quality SDKs, the telemetry recorder, saved data started,
    /// the file wrapper and a driver that steps the configuration every frame as the facade does.
    /// </summary>
    public bool Configuration { get; init; }

    /// <summary>What the reachability check of the configuration set-up first answers (see <see cref="KitHost.Online"/>).</summary>
    public bool Online { get; init; } = true;
}
