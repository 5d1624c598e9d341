namespace Engine.Services.Web;

/// <summary>How a web request ended.</summary>
public enum UrlRequestResult
{
    /// <summary>Not sent yet, or still running.</summary>
    InProgress = 0,

    /// <summary>An answer with a status below 400 arrived.</summary>
    Success = 1,

    /// <summary>No answer: the host could not be reached, the connection broke, or the time-out ran out.</summary>
    ConnectionError = 2,

    /// <summary>An answer arrived with an error status (400 and up); its body and headers are still readable.</summary>
    ProtocolError = 3,
}
