namespace NuvoKIDS;

/// <summary>One record of the kit's debug log.</summary>
public sealed class SDKLog
{
    public SDKLog(SDKDebug.ServiceName service_name, string message, DateTime date)
    {
        this.service_name = service_name;
        this.message = message;
        this.date = date;
    }

    public SDKDebug.ServiceName service_name;
    public string message;

    /// <summary>The local date and time of the call.</summary>
    public DateTime date;
}
