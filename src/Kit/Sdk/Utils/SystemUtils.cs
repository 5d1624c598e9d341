using System.Globalization;
using Engine.Core;
using Engine.Core.Logging;

namespace NuvoKIDS;

/// <summary>Version codes, bundle id, system language and date plausibility.</summary>
public static class SystemUtils
{
    /// <summary>How far ahead of now a parsed date may lie (7 days).</summary>
    public const int MAX_DATE_DIFF_SECONDS = 604800;

    /// <summary>The culture that last parsed a date in the all-cultures search.</summary>
    public static CultureInfo? current_culture;

    private static readonly HashSet<string> KnownLanguages =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "he",
        "hu", "is", "id", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sr", "sk", "sl", "es", "sv",
        "th", "tr", "uk", "vi",
    ];

    private static readonly Dictionary<string, string> LanguageAliases = new()
    {
        ["nb"] = "no", ["nn"] = "no", ["iw"] = "he", ["in"] = "id", ["hr"] = "sr", ["bs"] = "sr",
    };

    private static CultureInfo[]? allCultures;

    /// <summary>The app's bundle id when <paramref name="bundle_id"/> is none; a leading "air." is dropped.</summary>
    public static string GetBundleID(string? bundle_id = null)
    {
        var id = bundle_id ?? Runtime.Current.Application.BundleId;
        return id.StartsWith("air.", StringComparison.Ordinal) ? id[4..] : id;
    }

    /// <summary>"1.2.3" gives 1,002,003 (each part times 1000); -1 when a part is not an int or the code overflows.</summary>
    public static int ConvertVersionStringToCode(string version)
    {
        ArgumentNullException.ThrowIfNull(version);
        var code = 0;
        foreach (var part in version.Split('.'))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.CurrentCulture, out var number))
            {
                Log.Error("SystemUtils.ConvertVersionStringToCode(string version) - string parameter couldn't be converted into an int");
                return -1;
            }
            try
            {
                code = checked(code * 1000 + number);
            }
            catch (OverflowException e)
            {
                Log.Error("SystemUtils.ConvertVersionStringToCode(string version) - CHECKED and CAUGHT: " + e);
                return -1;
            }
        }
        return code;
    }

    /// <summary>1,002,003 gives "1_2_3".</summary>
    public static string ConvertVersionCodeToString(int code) =>
        string.Create(CultureInfo.InvariantCulture, $"{code / 1000000}_{code / 1000 % 1000}_{code % 1000}");

    /// <summary>The device language as two letters; languages outside the kit's table give "en".</summary>
    public static string GetSystemLanguageISOCode()
    {
        var language = Runtime.Current.Application.SystemLanguage.ToLowerInvariant();
        if (LanguageAliases.TryGetValue(language, out var alias))
            return alias;
        return KnownLanguages.Contains(language) ? language : "en";
    }

    public static DateTime DateTimeParse(string date_string) => DateTimeParse(date_string, Runtime.Current.Time.Now);

    /// <summary>A culture-tolerant date parse whose result passes <see cref="GetValidatedDate"/>.</summary>
    public static DateTime DateTimeParse(string date_string, DateTime default_date_time)
    {
        ArgumentNullException.ThrowIfNull(date_string);
        if (TryParseDate(date_string, CultureInfo.CurrentCulture, out var date)
            || (current_culture is not null && TryParseDate(date_string, current_culture, out date)))
        {
            return GetValidatedDate(date, default_date_time);
        }
        allCultures ??= CultureInfo.GetCultures(CultureTypes.AllCultures);
        foreach (var culture in allCultures)
        {
            if (TryParseDate(date_string, culture, out date))
            {
                current_culture = culture;
                return GetValidatedDate(date, default_date_time);
            }
        }
        return default_date_time;
    }

    /// <summary>
    /// A date less than 7 days ahead of now is kept; else the reading with day and month exchanged is tried
    /// (the earlier of the two wins); else <paramref name="default_date_time"/>.
    /// </summary>
    public static DateTime GetValidatedDate(DateTime date_to_validate, DateTime default_date_time)
    {
        var now = Runtime.Current.Time.Now;
        if (IsPlausible(date_to_validate, now))
            return date_to_validate;
        DateTime exchanged;
        try
        {
            exchanged = new DateTime(date_to_validate.Year, date_to_validate.Day, date_to_validate.Month,
                date_to_validate.Hour, date_to_validate.Minute, date_to_validate.Second, date_to_validate.Kind);
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Info("GetValidatedDate failed to retrieve alternative date with error: " + e.Message);
            return default_date_time;
        }
        var earlier = exchanged < date_to_validate ? exchanged : date_to_validate;
        return IsPlausible(earlier, now) ? earlier : default_date_time;
    }

    public static string ConvertDoubleNullableToString(double? value) =>
        value?.ToString("R", CultureInfo.CurrentCulture) ?? "";

    public static string ConvertIntegerNullableToString(int? value) =>
        value?.ToString(CultureInfo.CurrentCulture) ?? "";

    public static double ConvertDoubleNullableToDouble(double? value) => value ?? 0;

    public static int ConvertIntegerNullableToInteger(int? value) => value ?? 0;

    internal static void Reset()
    {
        current_culture = null;
        allCultures = null;
    }

    private static bool IsPlausible(DateTime date, DateTime now) => (date - now).TotalSeconds < MAX_DATE_DIFF_SECONDS;

    private static bool TryParseDate(string text, CultureInfo culture, out DateTime date)
    {
        try
        {
            date = DateTime.Parse(text, culture);
            return true;
        }
        catch (FormatException e)
        {
            Log.Info("DateTime parse failed with error: " + e.Message);
            date = default;
            return false;
        }
    }
}
