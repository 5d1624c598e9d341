using Engine.Core.Logging;
using Engine.Services.Json;

namespace NuvoKIDS.Tools;

/// <summary>
/// The install referrer: campaign, medium and source, read from the referrer text and kept in saved data
/// under "install_referrer_json". The text is split on "&amp;" and each part on its first "=" before the
/// pieces are decoded, so an escaped "&amp;" or "=" stays inside its value; a text with no "=" at all is wholly
/// escaped and is decoded once first. Parts without "=" are skipped and the first part of a name wins, so every
/// text builds, saves and is reported as a record.
/// </summary>
public sealed class InstallRefererData
{
    public const string NAME_KEY = "utm_campaign";
    public const string MEDIUM_KEY = "utm_medium";
    public const string SOURCE_KEY = "utm_source";
    public const string SAVED_DATA_KEY = "install_referrer_json";

    /// <summary>The campaign ("utm_campaign"), or null.</summary>
    public string? name;
    public string? medium;
    public string? source;

    /// <summary>An empty record (also the form the saved JSON is read into).</summary>
    public InstallRefererData()
    {
    }

    /// <summary>The record of a referrer text, saved (replacing an earlier one); a null text gives an empty record that is not saved.</summary>
    public InstallRefererData(string? referrer)
    {
        if (referrer is null)
            return;
        var text = referrer.Contains('=', StringComparison.Ordinal) ? referrer : Uri.UnescapeDataString(referrer);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var part in text.Split('&'))
        {
            var equals = part.IndexOf('=', StringComparison.Ordinal);
            if (equals < 0)
                continue;
            var key = Uri.UnescapeDataString(part[..equals]);
            if (!seen.Add(key))
                continue;
            var value = Uri.UnescapeDataString(part[(equals + 1)..]);
            switch (key)
            {
                case NAME_KEY:
                    name = value;
                    break;
                case MEDIUM_KEY:
                    medium = value;
                    break;
                case SOURCE_KEY:
                    source = value;
                    break;
            }
        }
        SavedData.SetJSON(SAVED_DATA_KEY, JsonMapper.ToJson(this));
    }

    /// <summary>The saved record, if one was saved and can be read.</summary>
    public static bool TryGetFromSavedData(out InstallRefererData? data)
    {
        data = null;
        if (!SavedData.HasKey(SAVED_DATA_KEY))
            return false;
        try
        {
            data = JsonMapper.FromJson<InstallRefererData>(SavedData.GetJSON(SAVED_DATA_KEY, "") ?? "");
        }
        catch (JsonMappingException e)
        {
            Log.Error("InstallRefererData::TryGetFromSavedData(out InstallRefererData data) - " + e.Message);
        }
        return data is not null;
    }

    public override string ToString() => "Name: '" + name + "', medium: '" + medium + "', source: '" + source + "'";
}
