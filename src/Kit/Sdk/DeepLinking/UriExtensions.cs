using System.Text.RegularExpressions;

namespace NuvoKIDS.DeepLinking;

/// <summary>Query parameters of a deep link.</summary>
public static partial class UriExtensions
{
    /// <summary>
    /// The name/value pairs of the URL's path and query (percent-encoded, without the fragment), left to right:
    /// a name is a word character then word characters or dots, a value runs to the next "?" or "&amp;"; pairs
    /// without a name or a value are skipped. A name given twice throws <see cref="ArgumentException"/>.
    /// </summary>
    public static IReadOnlyDictionary<string, string> ParseQueryString(this Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (Match match in QueryPair().Matches(uri.GetComponents(UriComponents.PathAndQuery, UriFormat.UriEscaped)))
        {
            var name = match.Groups[1].Value;
            if (!pairs.TryAdd(name, match.Groups[2].Value))
                throw new ArgumentException("The query repeats the parameter '" + name + "'.", nameof(uri));
        }
        return pairs.AsReadOnly();
    }

    [GeneratedRegex(@"[?&](\w[\w.]*)=([^?&]+)", RegexOptions.CultureInvariant)]
    private static partial Regex QueryPair();
}
