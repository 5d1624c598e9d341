namespace Engine.Desktop.Hosting;

/// <summary>No display to open a window on; the message is one line meant for the user.</summary>
public sealed class DisplayUnavailableException : Exception
{
    public DisplayUnavailableException(string message) : base(message)
    {
    }

    public DisplayUnavailableException()
    {
    }

    public DisplayUnavailableException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
