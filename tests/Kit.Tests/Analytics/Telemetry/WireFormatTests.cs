/*
 * Checks the exact text that telemetry sends: the JSON of one event, the POST body around several
 * events, and the number and version conversions. Map and Event build the inputs, and EventJson
 * pairs events with the literal JSON that ToJson must return, so a change in key order, spacing or
 * escaping fails a test. Expected event and body texts also go through JsonDocument, which shows
 * that the agreed text is itself valid JSON. The culture test changes the thread's current culture
 * and puts it back afterwards.
 */
using System.Globalization;
using System.Text.Json;
using NuvoKIDS.NuvoPulse;

namespace Kit.Tests.Analytics.Telemetry;

public sealed class WireFormatTests
{
    private static OrderedDictionary<string, string?> Map(params (string Key, string? Value)[] pairs)
    {
        // Keeps insertion order, which the expected strings depend on; Add throws if a test names
        // the same key twice.
        var map = new OrderedDictionary<string, string?>();
        foreach (var (key, value) in pairs)
            map.Add(key, value);
        return map;
    }

    private static DovoRevurEvent Event(string name, OrderedDictionary<string, string?>? parameters) =>
        new(name, EventType.defaultEvent, parameters, 0f);

    /// <summary>
    /// Null parameters leave "ep" out, while an empty map writes "ep":{}. A null value drops just
    /// its own key, so l = null with t = "12" gives {"t":"12"}.
    /// </summary>
    public static TheoryData<DovoRevurEvent, string> EventJson => new()
    {
        { Event("anr", null), "{\"ev\":\"anr\"}" },
        { Event("anr", Map()), "{\"ev\":\"anr\",\"ep\":{}}" },
        { Event("page_view", Map(("l", null), ("t", "12"))), "{\"ev\":\"page_view\",\"ep\":{\"t\":\"12\"}}" },
        {
            Event("ad_load", Map(("t", "350"), ("s", "1"), ("e", null), ("a", "2"), ("n", "Kidoz"), ("f", "banner"))),
            "{\"ev\":\"ad_load\",\"ep\":{\"t\":\"350\",\"s\":\"1\",\"a\":\"2\",\"n\":\"Kidoz\",\"f\":\"banner\"}}"
        },
        {
            Event("crash", Map(("e", "Boom \"x\" in C:\\dir\n\tat Foo()\u0001"), ("s", "Main"))),
            "{\"ev\":\"crash\",\"ep\":{\"e\":\"Boom \\\"x\\\" in C:\\\\dir\\n\\tat Foo()\\u0001\",\"s\":\"Main\"}}"
        },
        {
            new DovoRevurEvent("first_open", EventType.defaultEvent, null, 1.5f)
            {
                // Numbers must come out as JSON strings, so userID -42 is written as "uid":"-42".
                // The rows above leave these fields unset and expect no keys for them.
                timeStamp = "1700000001500", userID = -42, sessionNumber = "3", appID = "77", appVersionCode = 1002003,
                country = "DE", platform = 1, majorVersion = 2, minorVersion = 0,
                installSourceName = "camp", installSourceMedium = "organic", installSourceSource = "store",
                abTestId = 5, abTestVariantId = 2,
            },
            "{\"t\":\"1700000001500\",\"uid\":\"-42\",\"sn\":\"3\",\"aid\":\"77\",\"av\":\"1002003\",\"ev\":\"first_open\",\"c\":\"DE\","
            + "\"p\":\"1\",\"tpmaj\":\"2\",\"tpmin\":\"0\",\"istn\":\"camp\",\"istm\":\"organic\",\"ists\":\"store\",\"abid\":\"5\",\"abv\":\"2\"}"
        },
    };

    [Theory]
    [MemberData(nameof(EventJson))]
    public void Events_are_written_in_their_fixed_order_without_absent_values(DovoRevurEvent telemetryEvent, string json)
    {
        Assert.Equal(json, telemetryEvent.ToJson());
        JsonDocument.Parse(json).Dispose();
    }

    [Fact]
    public void A_body_holds_the_schema_then_every_record_and_stays_valid_json()
    {
        var body = new PostBody();
        var events = new[] { Event("a", null), Event("b", Map(("l", "say \"hi\"\\"))) };

        var withSchema = body.Generate(events, "sch\"ema");
        // Reuses the same PostBody, so text left over from the first call would show up here. An
        // empty schema drops the value_schema key altogether.
        var withoutSchema = body.Generate(events[..1], "");

        Assert.Equal("{\"value_schema\": \"sch\\\"ema\",\"records\": [{\"value\":{\"ev\":\"a\"}},{\"value\":{\"ev\":\"b\",\"ep\":{\"l\":\"say \\\"hi\\\"\\\\\"}}}]}", withSchema);
        Assert.Equal("{\"records\": [{\"value\":{\"ev\":\"a\"}}]}", withoutSchema);
        using var parsed = JsonDocument.Parse(withSchema);
        Assert.Equal("say \"hi\"\\", parsed.RootElement.GetProperty("records")[1].GetProperty("value").GetProperty("ep").GetProperty("l").GetString());
    }

    [Fact]
    public void Real_values_are_invariant_whatever_the_current_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // German formatting writes a decimal comma, so a culture-dependent conversion would give
        // "0,0123" below.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("0.0123", TelemetryFormat.Real(0.0123));
            Assert.Equal("1234567.5", TelemetryFormat.Real(1234567.5));
            // Default formatting would give "1E-20"; the wire needs plain digits.
            Assert.Equal("0.00000000000000000001", TelemetryFormat.Real(1e-20));
            var rule = new EventConfig { pr = [new KeyValue { k = "n", v = "1234" }] };
            Assert.Equal(1234, rule.GetInt("n", 0));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// A valid code is major * 1,000,000 + minor * 1,000 + patch, so 1.4.27 gives 1004027, and a
    /// lone number passes through unchanged. Other shapes give 0, including a minor part of 1000,
    /// which would spill into the major digits, and 3000.0.0, whose 3,000,000,000 does not fit an
    /// int.
    /// </summary>
    [Theory]
    [InlineData("1.4.27", 1004027)]
    [InlineData("1.2.3", 1002003)]
    [InlineData("2.10.0", 2010000)]
    [InlineData("1.4", 0)]
    [InlineData("2000000", 2000000)]
    [InlineData("1.4.27-beta", 0)]
    [InlineData("1.1000.0", 0)]
    [InlineData("3000.0.0", 0)]
    [InlineData("", 0)]
    [InlineData("-1.2.3", 0)]
    public void Version_codes_never_fail(string version, int code) => Assert.Equal(code, VersionCode.Parse(version));
}
