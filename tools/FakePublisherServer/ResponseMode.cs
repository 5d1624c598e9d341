namespace FakePublisherServer;

/// <summary>How the server answers a configuration request.</summary>
public enum ResponseMode
{
    /// <summary>200 with the stored configuration, or 404 when none is stored.</summary>
    Serve = 0,

    /// <summary>404 with a short text body.</summary>
    NotFound = 1,

    /// <summary>500 with a JSON error body (it begins with "{", like a configuration).</summary>
    ServerError = 2,

    /// <summary>Waits <see cref="FakeServerOptions.SlowDelay"/>, then serves.</summary>
    Slow = 3,

    /// <summary>Announces the whole body, sends half of it and drops the connection.</summary>
    Truncated = 4,

    /// <summary>Never answers: holds the request until it is released, the client gives up or the server stops.</summary>
    Hang = 5,

    /// <summary>Serves the configuration uncompressed under a "Content-Encoding: gzip" header.</summary>
    NotGzip = 6,

    /// <summary>Serves the configuration with a byte that is not UTF-8 at the start of its first text value.</summary>
    NotUtf8 = 7,

    /// <summary>400 with a short text body: the request is refused for good.</summary>
    Reject = 8,
}
