/*
 * Splits a multipart body at the boundary named in the content type. The bytes are decoded as
 * Latin-1, which maps each byte to one character, so file data survives the way into text and
 * back. Parse then separates headers from data in each chunk and uses Param to pick the name and
 * file name out of the disposition.
 */
using System.Text;

namespace Engine.Tests.Services.Web;

/// <summary>A small multipart/form-data parser, so the server side checks what was sent independently.</summary>
public static class MultipartReader
{
    public static List<Part> Parse(string contentType, byte[] body)
    {
        var boundaryAt = contentType.IndexOf("boundary=", StringComparison.Ordinal);
        Assert.True(boundaryAt >= 0, "no boundary in " + contentType);
        var boundary = contentType[(boundaryAt + "boundary=".Length)..].Split(';')[0].Trim('"');
        var text = Encoding.Latin1.GetString(body);
        var delimiter = "--" + boundary;
        Assert.EndsWith(delimiter + "--\r\n", text);
        var parts = new List<Part>();
        // The piece before the first delimiter and the closing "--" piece are dropped: a body with
        // two parts splits into four pieces, of which the middle two count.
        foreach (var chunk in text.Split(delimiter)[1..^1])
        {
            var split = chunk.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            // The chunk begins with the line break that ends the delimiter line, hence the 2.
            var headers = chunk[2..split].Split("\r\n")
                .Select(line => line.Split(':', 2))
                .ToDictionary(kv => kv[0].Trim(), kv => kv[1].Trim(), StringComparer.OrdinalIgnoreCase);
            // Skips the four characters of the blank line and drops the line break before the next
            // delimiter, which is not part of the data.
            var data = Encoding.Latin1.GetBytes(chunk[(split + 4)..^2]);
            var disposition = headers["Content-Disposition"];
            parts.Add(new Part(Param(disposition, "name")!, Param(disposition, "filename"),
                headers.GetValueOrDefault("Content-Type"), data));
        }
        return parts;
    }

    private static string? Param(string header, string key)
    {
        foreach (var piece in header.Split(';'))
        {
            // Splitting into two pieces at most keeps any "=" inside the value.
            var kv = piece.Trim().Split('=', 2);
            if (kv.Length == 2 && kv[0] == key)
                return kv[1].Trim('"');
        }
        return null;
    }

    public sealed record Part(string Name, string? FileName, string? ContentType, byte[] Data);
}
