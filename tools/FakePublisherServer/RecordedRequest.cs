namespace FakePublisherServer;

/// <summary>One request as the server received it.</summary>
public sealed record RecordedRequest(
    string Method,
    string Path,
    string Query,
    IReadOnlyDictionary<string, string> Headers,
    byte[] BodyBytes,
    DateTimeOffset ReceivedAt)
{
    /// <summary>The body as UTF-8 text.</summary>
    public string Body => System.Text.Encoding.UTF8.GetString(BodyBytes);

    /// <summary>The value of one query parameter, or null.</summary>
    public string? QueryValue(string name)
    {
        foreach (var (key, value) in QueryPairs())
        {
            if (key == name)
                return value;
        }
        return null;
    }

    /// <summary>Every query parameter, decoded, in the order sent (a key without "=" has an empty value).</summary>
    public IReadOnlyList<(string Key, string Value)> QueryPairs()
    {
        var query = Query.StartsWith('?') ? Query[1..] : Query;
        var pairs = new List<(string, string)>();
        foreach (var pair in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var split = pair.IndexOf('=', StringComparison.Ordinal);
            var key = Uri.UnescapeDataString(split < 0 ? pair : pair[..split]);
            pairs.Add((key, split < 0 ? "" : Uri.UnescapeDataString(pair[(split + 1)..])));
        }
        return pairs;
    }
}
