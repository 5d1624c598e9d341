namespace NuvoKIDS.NuvoPulse;

/// <summary>One event not yet sent, as "dovorevur_cache.json" keeps it across a restart.</summary>
public sealed class CachedEventRecord
{
    public string name = "";
    public int type;
    /// <summary>The parameters' keys and values in order (a value may be null); both absent for an event without parameters.</summary>
    public List<string>? keys;
    public List<string?>? values;

    /// <summary>The session the event happened in; a restored event keeps it.</summary>
    public string session = "";

    /// <summary>Wall-clock time of the event, in milliseconds since 1970 (UTC).</summary>
    public long created_ms;

    /// <summary>The parameters as the event holds them; keys without a value are dropped.</summary>
    public OrderedDictionary<string, string?>? Parameters()
    {
        if (keys is null)
            return null;
        var map = new OrderedDictionary<string, string?>(keys.Count);
        for (var i = 0; i < keys.Count; i++)
            map[keys[i]] = values is not null && i < values.Count ? values[i] : null;
        return map;
    }

    public void SetParameters(OrderedDictionary<string, string?>? parameters)
    {
        keys = parameters is null ? null : [.. parameters.Keys];
        values = parameters is null ? null : [.. parameters.Values];
    }
}
