namespace NuvoKIDS;

/// <summary>The saved-data file's record: <c>{"pairs":[{"k":…,"v":…}]}</c>.</summary>
public sealed class SavedDataParserPairs
{
    public List<SavedDataParserPair>? pairs;

    /// <summary>The pairs in file order; an absent list gives an empty dictionary, a pair without key is skipped.</summary>
    public OrderedDictionary<string, string> ToDictionary()
    {
        var result = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        if (pairs is null)
            return result;
        foreach (var pair in pairs)
        {
            if (pair?.k is not null)
                result[pair.k] = pair.v ?? "";
        }
        return result;
    }
}
