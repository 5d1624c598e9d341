namespace FakePublisherServer;

/// <summary>How a snapshot route answers.</summary>
public enum SnapshotReply
{
    /// <summary>As a real server would.</summary>
    Serve = 0,

    /// <summary>200 with status "failed".</summary>
    Failed = 1,

    /// <summary>200 with status "unauthenticated".</summary>
    Unauthenticated = 2,

    /// <summary>500 with a JSON body whose status is "failed" and whose SID is empty.</summary>
    ServerError = 3,

    /// <summary>200 with an HTML page.</summary>
    NotJson = 4,

    /// <summary>A download answered "application/json; charset=utf-8".</summary>
    JsonWithCharset = 5,

    /// <summary>A download answered "application/zip" with no body.</summary>
    EmptyZip = 6,

    /// <summary>A download answered "application/zip" with bytes that are no archive.</summary>
    CorruptZip = 7,

    /// <summary>The list hands out download addresses on another host.</summary>
    ForeignHostUrl = 8,

    /// <summary>The list writes its dates as "03/01/2024 14:05:09".</summary>
    BadDate = 9,

    /// <summary>A login that succeeds with a token holding "&amp;" and "=".</summary>
    UnsafeToken = 10,
}
