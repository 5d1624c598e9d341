namespace FakePublisherServer;

/// <summary>One request as the server received it.</summary>
public sealed record RecordedRequest(
    string Method,
    string Path,
    string Query,
    IReadOnlyDictionary<string, string> Headers,
    string Body,
    DateTimeOffset ReceivedAt)
{
    /// <summary>The value of one query parameter, or null.</summary>
    public string? QueryValue(string name)
    {
        var query = Query.StartsWith('?') ? Query[1..] : Query;
        foreach (var pair in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var split = pair.IndexOf('=', StringComparison.Ordinal);
            var key = Uri.UnescapeDataString(split < 0 ? pair : pair[..split]);
            if (key == name)
                return split < 0 ? "" : Uri.UnescapeDataString(pair[(split + 1)..]);
        }
        return null;
    }
}
