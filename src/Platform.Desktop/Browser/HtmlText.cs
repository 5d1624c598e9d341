/*
 * Turns HTML into plain text through a fixed chain of regex replacements, with no document tree
 * and no state. Read takes the title from the untouched input, then works on the body: hidden
 * elements go first, block ends and list items become line breaks, the remaining tags are stripped
 * and entities are decoded last. A final pass over the lines folds spaces and blank lines.
 */
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Platform.Desktop.Browser;

/// <summary>
/// The readable part of an HTML page for a text-only view: its title and its text, with scripts, styles and
/// tags left out, block ends as line breaks, entities decoded and runs of white space folded.
/// </summary>
internal static partial class HtmlText
{
    public static (string? Title, string Text) Read(string html)
    {
        ArgumentNullException.ThrowIfNull(html);
        var title = Title().Match(html) is { Success: true } t ? Clean(t.Groups[1].Value) : null;
        // Hidden elements must go before Tag runs, which would remove only the script and style
        // tags and leave their contents as text.
        var body = Hidden().Replace(html, " ");
        body = BlockEnd().Replace(body, "\n");
        body = ListItem().Replace(body, "\n• ");
        body = Tag().Replace(body, "");
        // Decoding follows tag removal, so "&lt;b&gt;" is shown as "<b>" instead of being stripped
        // as a tag.
        body = WebUtility.HtmlDecode(body);
        var text = new StringBuilder();
        // Starts true so that leading empty lines add nothing; later, "a", "", "", "b" gives "a",
        // one empty line, "b".
        var blank = true;
        foreach (var raw in body.Split('\n'))
        {
            var line = Spaces().Replace(raw, " ").Trim();
            if (line.Length == 0)
            {
                if (!blank)
                    text.Append('\n');
                blank = true;
                continue;
            }
            text.Append(line).Append('\n');
            blank = false;
        }
        if (string.IsNullOrEmpty(title))
            title = null;
        return (title, text.ToString().Trim());
    }

    private static string Clean(string text) => Spaces().Replace(WebUtility.HtmlDecode(Tag().Replace(text, "")), " ").Trim();

    [GeneratedRegex(@"<title[^>]*>(.*?)</title\s*>", RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.CultureInvariant)]
    private static partial Regex Title();

    [GeneratedRegex(@"<(script|style|head|template|noscript)\b[^>]*>.*?</\1\s*>|<!--.*?-->", RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.CultureInvariant)]
    private static partial Regex Hidden();

    [GeneratedRegex(@"<br\s*/?>|</(p|div|h[1-6]|tr|table|section|article|header|footer|ul|ol|blockquote)\s*>|<(p|h[1-6]|ul|ol|table)\b[^>]*>", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex BlockEnd();

    [GeneratedRegex(@"<li\b[^>]*>", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex ListItem();

    [GeneratedRegex(@"<[^>]*>", RegexOptions.CultureInvariant)]
    private static partial Regex Tag();

    [GeneratedRegex(@"[ \t\r\f\v\u00a0]+", RegexOptions.CultureInvariant)]
    private static partial Regex Spaces();
}
