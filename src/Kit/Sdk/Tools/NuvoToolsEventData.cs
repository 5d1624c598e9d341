namespace NuvoKIDS.Tools;

/// <summary>One event of the native tools library, the JSON object {"key": ..., "value": ...}.</summary>
public sealed class NuvoToolsEventData
{
    public string? key;
    public string? value;
}
