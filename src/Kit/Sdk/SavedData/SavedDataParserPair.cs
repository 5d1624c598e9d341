namespace NuvoKIDS;

/// <summary>One key and value of the saved-data file.</summary>
public sealed class SavedDataParserPair
{
    public string? k;
    public string? v;
}
