using System.Text;
using NuvoKIDS.Tools;

namespace NuvoKIDS.NuvoPulse;

/// <summary>
/// One telemetry event: its name, type, parameters (in insertion order; a null value is kept and skipped on the
/// wire) and result callback, created with the telemetry clock; the app, user and session fields are filled
/// just before it is posted. <see cref="ToJson"/> writes it in one reused builder, so it runs on the main thread.
/// </summary>
public sealed class DovoRevurEvent
{
    public const int STRING_BUILDER_LENGTH = 256;

    public const string KEY_TIMESTAMP = "t";
    public const string KEY_USER_ID = "uid";
    public const string KEY_SESSION_NUMBER = "sn";
    public const string KEY_APP_ID = "aid";
    public const string KEY_APP_VERSION_CODE = "av";
    public const string KEY_EVENT_NAME = "ev";
    public const string KEY_COUNTRY = "c";
    public const string KEY_PLATFORM = "p";
    public const string KEY_MAJOR_VERSION = "tpmaj";
    public const string KEY_MINOR_VERSION = "tpmin";
    public const string KEY_INSTALL_SOURCE_NAME = "istn";
    public const string KEY_INSTALL_SOURCE_MEDIUM = "istm";
    public const string KEY_INSTALL_SOURCE_SOURCE = "ists";
    public const string KEY_AB_TEST_ID = "abid";
    public const string KEY_AB_TEST_VARIANT_ID = "abv";
    public const string KEY_EVENT_PARAMETERS = "ep";
    public const string KEY_USER_PARAMETERS = "up";

    private static readonly StringBuilder stringBuilder = new(STRING_BUILDER_LENGTH);

    public string eventName;
    public EventType eventType;
    public OrderedDictionary<string, string?>? eventParameters;
    public Action<SendResult>? sendResultAction;
    public bool isTrimmed;

    /// <summary>The telemetry clock when the event was created.</summary>
    public float realtimeSinceStartup;

    public string? timeStamp;
    public long? userID;
    public string? sessionNumber;
    public string? appID;
    public int? appVersionCode;
    public string? country;
    public int? platform;
    public int? majorVersion;
    public int? minorVersion;
    public string? installSourceName;
    public string? installSourceMedium;
    public string? installSourceSource;
    public int? abTestId;
    public int? abTestVariantId;
    public OrderedDictionary<string, string?>? userParameters;

    /// <summary>Wall-clock time of creation (ms since 1970, UTC): a restored event's age comes from it.</summary>
    internal long createdUtcMs;

    /// <summary>Set on an event of an earlier run, read back from the cache file; it keeps its session number.</summary>
    internal bool restored;

    /// <summary>A crash caught before the configuration was known: its text is cut to the configured size at initialisation.</summary>
    internal bool cutAtInitialisation;

    public DovoRevurEvent(string name, EventType type, OrderedDictionary<string, string?>? parameters, float realtime, Action<SendResult>? result = null)
    {
        eventName = name;
        eventType = type;
        eventParameters = parameters;
        realtimeSinceStartup = realtime;
        sendResultAction = result;
    }

    /// <summary>Calls the callback, if any; a success of a trimmed event is reported as <see cref="SendResult.SuccessTrimmed"/>.</summary>
    public void InvokeResultAction(SendResult result)
    {
        if (result == SendResult.Success && isTrimmed)
            result = SendResult.SuccessTrimmed;
        sendResultAction?.Invoke(result);
    }

    public void SetInstallSourceData(InstallRefererData? data)
    {
        installSourceName = data?.name;
        installSourceMedium = data?.medium;
        installSourceSource = data?.source;
    }

    /// <summary>The event as one JSON object without white space; every scalar is a string; absent values are left out.</summary>
    public string ToJson()
    {
        var json = stringBuilder.Clear();
        json.Append('{');
        var first = true;
        Member(json, ref first, KEY_TIMESTAMP, timeStamp);
        if (userID is { } uid)
            Member(json, ref first, KEY_USER_ID, TelemetryFormat.Integer(uid));
        Member(json, ref first, KEY_SESSION_NUMBER, sessionNumber);
        Member(json, ref first, KEY_APP_ID, appID);
        Member(json, ref first, KEY_APP_VERSION_CODE, appVersionCode);
        Member(json, ref first, KEY_EVENT_NAME, eventName);
        Member(json, ref first, KEY_COUNTRY, country);
        Member(json, ref first, KEY_PLATFORM, platform);
        Member(json, ref first, KEY_MAJOR_VERSION, majorVersion);
        Member(json, ref first, KEY_MINOR_VERSION, minorVersion);
        Member(json, ref first, KEY_INSTALL_SOURCE_NAME, installSourceName);
        Member(json, ref first, KEY_INSTALL_SOURCE_MEDIUM, installSourceMedium);
        Member(json, ref first, KEY_INSTALL_SOURCE_SOURCE, installSourceSource);
        Member(json, ref first, KEY_AB_TEST_ID, abTestId);
        Member(json, ref first, KEY_AB_TEST_VARIANT_ID, abTestVariantId);
        Object(json, ref first, KEY_EVENT_PARAMETERS, eventParameters);
        Object(json, ref first, KEY_USER_PARAMETERS, userParameters);
        json.Append('}');
        return json.ToString();
    }

    private static void Member(StringBuilder json, ref bool first, string key, int? value)
    {
        if (value is { } number)
            Member(json, ref first, key, TelemetryFormat.Integer(number));
    }

    private static void Member(StringBuilder json, ref bool first, string key, string? value)
    {
        if (value is null)
            return;
        Key(json, ref first, key);
        json.Append('"');
        TelemetryFormat.AppendEscaped(json, value);
        json.Append('"');
    }

    private static void Object(StringBuilder json, ref bool first, string key, OrderedDictionary<string, string?>? pairs)
    {
        if (pairs is null)
            return;
        Key(json, ref first, key);
        json.Append('{');
        var firstPair = true;
        foreach (var (name, value) in pairs)
            Member(json, ref firstPair, name, value);
        json.Append('}');
    }

    private static void Key(StringBuilder json, ref bool first, string key)
    {
        if (!first)
            json.Append(',');
        first = false;
        json.Append('"');
        TelemetryFormat.AppendEscaped(json, key);
        json.Append("\":");
    }
}
