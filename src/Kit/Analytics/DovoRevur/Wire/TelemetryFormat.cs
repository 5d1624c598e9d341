using System.Globalization;
using System.Text;

namespace NuvoKIDS.NuvoPulse;

/// <summary>
/// How numbers and texts are written on the telemetry wire: numbers in the invariant culture (a device set to a
/// comma as decimal separator still sends "0.0123"), texts escaped as JSON string content.
/// </summary>
public static class TelemetryFormat
{
    /// <summary>Up to 20 decimals, no exponent, no grouping.</summary>
    public const string DOUBLE_FORMAT_TEXT = "0.####################";

    public static string Real(double value) => value.ToString(DOUBLE_FORMAT_TEXT, CultureInfo.InvariantCulture);

    public static string Integer(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A whole decimal number of the invariant culture (an optional sign and digits), or false.</summary>
    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>Appends <paramref name="text"/> as JSON string content: quotation mark, reverse solidus and U+0000..U+001F escaped.</summary>
    public static void AppendEscaped(StringBuilder builder, string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c != '"' && c != '\\' && c >= ' ')
                continue;
            builder.Append(text, start, i - start);
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                case '\b': builder.Append("\\b"); break;
                case '\f': builder.Append("\\f"); break;
                default: builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
            }
            start = i + 1;
        }
        builder.Append(text, start, text.Length - start);
    }
}
