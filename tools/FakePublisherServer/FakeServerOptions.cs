namespace FakePublisherServer;

/// <summary>How a <see cref="PublisherServer"/> starts.</summary>
public sealed record FakeServerOptions
{
    /// <summary>The loopback port; 0 picks a free one.</summary>
    public int Port { get; init; }

    /// <summary>A folder of configuration files named "{bundle id}.{platform}.json"; null serves only stored ones.</summary>
    public string? ConfigFolder { get; init; }

    /// <summary>How long <see cref="ResponseMode.Slow"/> waits before it answers.</summary>
    public TimeSpan SlowDelay { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>The clock of slow answers and request times.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Writes the web host's own log to the console (local runs).</summary>
    public bool ConsoleLog { get; init; }
}
