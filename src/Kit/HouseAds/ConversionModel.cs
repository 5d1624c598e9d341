using Engine.Services.Json;

namespace NuvoKIDS.Ads;

/// <summary>The conversion model the house-ad library hands out as JSON; missing fields keep their defaults.</summary>
public sealed class ConversionModel
{
    public string? name;
    public string? keyword;
    public string? ad_type;
    public ConversionLevel[]? levels;

    /// <summary>The model in <paramref name="json"/>, or null when the text is missing or not a model.</summary>
    public static ConversionModel? TryParse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            return JsonMapper.FromJson<ConversionModel>(json);
        }
        catch (JsonMappingException)
        {
            return null;
        }
    }

    /// <summary>The model's JSON, pretty-printed.</summary>
    public override string ToString() => JsonMapper.ToJson(this, pretty: true);
}
