namespace FakePublisherServer;

/// <summary>One archive in the snapshot store: its download id, name, bytes and creation time.</summary>
public sealed record StoredSnapshot(string Id, string Name, byte[] Bytes, DateTimeOffset CreatedAt);
