/*
 * Splits preferences into one map per kind for the JSON serializer. The writer fills it through
 * Of, and FilePreferenceStore reads the maps back, treating a null map as empty. Sorted ordinal
 * keys keep the order in the file independent of the order of insertion.
 */
using System.Text.Json.Serialization;

namespace Engine.Services.Preferences;

/// <summary>The preferences file: one object per type, so an int stays an int and a float a float.</summary>
internal sealed class PreferenceFile
{
    [JsonPropertyName("ints")]
    public SortedDictionary<string, int>? Ints { get; set; } = new(StringComparer.Ordinal);

    [JsonPropertyName("floats")]
    public SortedDictionary<string, float>? Floats { get; set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Values are nullable because the JSON may hold null; loading skips such entries.
    /// </summary>
    [JsonPropertyName("strings")]
    public SortedDictionary<string, string?>? Strings { get; set; } = new(StringComparer.Ordinal);

    public static PreferenceFile Of(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        var file = new PreferenceFile();
        foreach (var (key, value) in values)
        {
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    file.Ints!.Add(key, value.Int);
                    break;
                case PreferenceKind.Float:
                    file.Floats!.Add(key, value.Float);
                    break;
                // Any kind but Int and Float lands here, so a new kind needs its own case.
                default:
                    file.Strings!.Add(key, value.String!);
                    break;
            }
        }
        return file;
    }
}
