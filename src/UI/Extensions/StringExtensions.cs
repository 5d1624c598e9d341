namespace Corvani.UI.Extensions;

public static class StringExtensions
{
    /// <summary>Removes every occurrence of each string of <paramref name="cut"/>, one after the other.</summary>
    public static string Cut(this string str, string[] cut)
    {
        ArgumentNullException.ThrowIfNull(str);
        ArgumentNullException.ThrowIfNull(cut);
        foreach (var part in cut)
            str = str.Replace(part, "", StringComparison.Ordinal);
        return str;
    }
}
