using System.Globalization;
using Engine.Core.Logging;

namespace NuvoKIDS;

/// <summary>Number parsing that accepts either decimal separator.</summary>
public static class MathUtils
{
    /// <summary>The culture that last parsed a text holding both separators in the all-cultures search.</summary>
    public static CultureInfo? culture_info;

    private static CultureInfo[]? allCultures;

    /// <summary>
    /// A text with both "." and "," is tried in the current culture, the cached one, then every culture; any
    /// other text is read with "," as ".". Failures log and give <paramref name="default_val"/>.
    /// </summary>
    public static double ParseDouble(string double_string, double default_val)
    {
        ArgumentNullException.ThrowIfNull(double_string);
        return Parse(double_string, default_val, "ParseDouble parse failed with error: ", static (s, c) => double.Parse(s, NumberStyles.Float | NumberStyles.AllowThousands, c), static (s, c) => double.Parse(s, NumberStyles.Any, c));
    }

    /// <summary><see cref="ParseDouble"/> for a float; NaN gives <paramref name="default_val"/>.</summary>
    public static float ParseFloat(string float_string, float default_val)
    {
        ArgumentNullException.ThrowIfNull(float_string);
        var value = Parse(float_string, default_val, "ParseFloat parse failed with error: ", static (s, c) => float.Parse(s, NumberStyles.Float | NumberStyles.AllowThousands, c), static (s, c) => float.Parse(s, NumberStyles.Any, c));
        return float.IsNaN(value) ? default_val : value;
    }

    internal static void Reset()
    {
        culture_info = null;
        allCultures = null;
    }

    private static T Parse<T>(string text, T fallback, string logPrefix, Func<string, CultureInfo, T> inCulture, Func<string, CultureInfo, T> anyStyle)
    {
        if (!text.Contains('.') || !text.Contains(','))
        {
            return TryParse(text.Replace(',', '.'), CultureInfo.InvariantCulture, anyStyle, logPrefix, out var plain)
                ? plain
                : fallback;
        }
        if (TryParse(text, CultureInfo.CurrentCulture, inCulture, logPrefix, out var value))
            return value;
        if (culture_info is not null && TryParse(text, culture_info, inCulture, logPrefix, out value))
            return value;
        allCultures ??= CultureInfo.GetCultures(CultureTypes.AllCultures);
        foreach (var culture in allCultures)
        {
            if (TryParse(text, culture, inCulture, logPrefix, out value))
            {
                culture_info = culture;
                return value;
            }
        }
        return fallback;
    }

    private static bool TryParse<T>(string text, CultureInfo culture, Func<string, CultureInfo, T> parse, string logPrefix, out T value)
    {
        try
        {
            value = parse(text, culture);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Info(logPrefix + e.Message);
            value = default!;
            return false;
        }
    }
}
