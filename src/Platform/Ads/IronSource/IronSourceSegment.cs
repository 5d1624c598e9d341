namespace Platform.Ads.IronSource;

/// <summary>The user segment handed to the SDK: when the user was first seen and named custom values.</summary>
public sealed class IronSourceSegment
{
    private readonly List<KeyValuePair<string, string>> _custom = [];

    /// <summary>When the user was first seen, as the SDK takes it (a whole number).</summary>
    public long userCreationDate { get; set; }

    /// <summary>The custom values in the order they were set; a key set again keeps its place with the new value.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> customs => _custom;

    public void setCustom(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        var at = _custom.FindIndex(pair => pair.Key == key);
        if (at >= 0)
            _custom[at] = new(key, value);
        else
            _custom.Add(new(key, value));
    }

    /// <summary>The custom value of <paramref name="key"/>, or null.</summary>
    public string? Custom(string key)
    {
        foreach (var pair in _custom)
        {
            if (pair.Key == key)
                return pair.Value;
        }
        return null;
    }
}
