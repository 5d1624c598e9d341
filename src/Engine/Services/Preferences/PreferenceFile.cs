using System.Text.Json.Serialization;

namespace Engine.Services.Preferences;

/// <summary>The preferences file: one object per type, so an int stays an int and a float a float.</summary>
internal sealed class PreferenceFile
{
    [JsonPropertyName("ints")]
    public SortedDictionary<string, int>? Ints { get; set; } = new(StringComparer.Ordinal);

    [JsonPropertyName("floats")]
    public SortedDictionary<string, float>? Floats { get; set; } = new(StringComparer.Ordinal);

    [JsonPropertyName("strings")]
    public SortedDictionary<string, string?>? Strings { get; set; } = new(StringComparer.Ordinal);
}
