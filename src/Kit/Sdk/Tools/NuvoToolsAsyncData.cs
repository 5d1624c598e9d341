namespace NuvoKIDS.Tools;

/// <summary>One answer to an asynchronous store operation, the JSON object {"operation", "key", "value"}.</summary>
public sealed class NuvoToolsAsyncData
{
    public const string EVENT_GET = "get";
    public const string EVENT_SET = "set";
    public const string EVENT_REMOVE = "remove";
    public const string EVENT_FILE_SET = "file_set";
    public const string EVENT_FILE_GET = "file_get";
    public const string EVENT_FILE_REMOVE = "file_remove";

    public string? operation;
    public string? key;
    public string? value;
}
