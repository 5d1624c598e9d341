namespace Platform.EngineAnalytics;

/// <summary>The analytics service could not tell which consents it needs; it still works.</summary>
public sealed class ConsentCheckException : Exception
{
    public ConsentCheckException()
    {
    }

    public ConsentCheckException(string message)
        : base(message)
    {
    }

    public ConsentCheckException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
