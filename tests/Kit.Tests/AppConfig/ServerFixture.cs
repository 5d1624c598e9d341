using FakePublisherServer;

namespace Kit.Tests.Configuration;

/// <summary>One fake publisher server on a free loopback port for a test class.</summary>
public sealed class ServerFixture : IAsyncLifetime
{
    public PublisherServer Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await PublisherServer.StartAsync();

    public async Task DisposeAsync() => await Server.DisposeAsync();
}
