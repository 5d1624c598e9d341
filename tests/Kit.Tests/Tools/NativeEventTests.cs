/*
 * Checks how texts sent by the native side become events on the tools object, with most weight on
 * the install referrer: its parsing, its saved copy and its reuse. The scripted library queues an
 * event when asked, a stepped frame delivers it, and handlers on the static NuvoTools events
 * collect the result. Other tests cover failing handlers, unusable event texts and the calls made
 * at start-up.
 */
using Engine.Core.Logging;
using NuvoKIDS;
using NuvoKIDS.Tools;
using Platform.Tools;

namespace Kit.Tests.Tools;

public sealed class NativeEventTests : IDisposable
{
    private readonly ToolsHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row gives the text, then the expected name, medium and source. Parts are split before
    /// values are unescaped, so "spring%26summer" stays one value and reads "spring&amp;summer". A
    /// text escaped as a whole still gives its parts, a part without "=" is skipped, and the first
    /// of two equal keys wins.
    /// </summary>
    public static TheoryData<string, string?, string?, string?> Referrers => new()
    {
        { "utm_source=google-play&utm_medium=organic", null, "organic", "google-play" },
        { "utm_campaign=spring%26summer&utm_source=ads", "spring&summer", null, "ads" },
        { "utm_campaign=a%3Db%20c", "a=b c", null, null },
        { "utm_source%3Dgoogle-play%26utm_medium%3Dorganic", null, "organic", "google-play" },
        { "utm_medium&utm_source=mail", null, null, "mail" },
        { "utm_source=first&utm_source=second", null, null, "first" },
        { "no parts at all", null, null, null },
        { "", null, null, null },
    };

    [Theory]
    [MemberData(nameof(Referrers))]
    public void Every_referrer_text_builds_saves_and_reports_a_record(string text, string? name, string? medium, string? source)
    {
        var reported = new List<InstallRefererData>();
        NuvoTools.onReceivedInstallReferer += reported.Add;

        _host.Library.Referrer = text;
        _host.Tools.RequestInstallReferer();
        // The answer arrives as a native event, so a frame has to pass before the handler hears of
        // it.
        _host.Kit.Host.Step();

        var record = Assert.Single(reported);
        Assert.Equal((name, medium, source), (record.name, record.medium, record.source));
        Assert.True(InstallRefererData.TryGetFromSavedData(out var saved));
        Assert.Equal((name, medium, source), (saved!.name, saved.medium, saved.source));
    }

    [Fact]
    public void A_saved_referrer_answers_the_next_request_without_asking_the_native_side()
    {
        // This first request runs with no handler of the test attached; its use here is to leave a
        // saved record behind.
        _host.Tools.RequestInstallReferer();
        _host.Kit.Host.Step();
        var reported = new List<InstallRefererData>();
        NuvoTools.onReceivedInstallReferer += reported.Add;

        // No frame is stepped after this call: the saved record is reported before the request
        // returns.
        _host.Tools.RequestInstallReferer();

        Assert.Equal("Name: '', medium: 'organic', source: 'google-play'", Assert.Single(reported).ToString());
        Assert.Single(_host.Library.Calls, c => c == "requestInstallReferer");
        // The saved text carries a backslash before each quote, and the missing name is kept as
        // null although ToString shows it as ''.
        Assert.Equal("{\\\"name\\\":null,\\\"medium\\\":\\\"organic\\\",\\\"source\\\":\\\"google-play\\\"}",
            SavedData.GetString(InstallRefererData.SAVED_DATA_KEY, null));
    }

    [Fact]
    public void A_null_referrer_reports_an_empty_record_and_saves_nothing()
    {
        InstallRefererData? reported = null;
        NuvoTools.onReceivedInstallReferer += r => reported = r;

        // Null differs from the empty text in the rows above: both report a record without values,
        // but the empty one is saved and null is not.
        _host.Tools.TryInvokeEvent(NuvoTools.EVENT_ON_RECEIVED_INSTALL_REFERER, null);

        Assert.NotNull(reported);
        Assert.Null(reported!.source);
        Assert.False(InstallRefererData.TryGetFromSavedData(out _));
    }

    [Fact]
    public void Events_reach_their_handlers_and_a_failing_handler_does_not_keep_them_from_the_others()
    {
        var ids = new List<string>();
        var anrs = new List<string>();
        // The throwing handler is attached first on purpose, since a plain multicast call would
        // stop there and never reach the second one.
        NuvoTools.onReceivedDeviceAppSetId += _ => throw new InvalidOperationException("first handler");
        NuvoTools.onReceivedDeviceAppSetId += ids.Add;
        NuvoTools.onReceivedANR += anrs.Add;

        _host.Tools.RequestDeviceId();
        _host.Library.Send(ToolsEvents.Event(ToolsEvents.ANR, "stalled"));
        _host.Kit.Host.Step();

        Assert.Equal(["scripted-device-id"], ids);
        Assert.Equal(["stalled"], anrs);
        Assert.Contains(_host.Kit.Host.Log.Messages(LogKind.Error), m => m.Contains("first handler", StringComparison.Ordinal));
    }

    [Fact]
    public void Unknown_empty_and_broken_event_texts_are_logged_or_ignored()
    {
        // Called directly, so no frame is needed. The five texts are null, empty, without a key,
        // broken JSON and an unknown key; exactly one error with the method's prefix may come of
        // them.
        _host.Tools.OnReceiveNativeEvent(null);
        _host.Tools.OnReceiveNativeEvent("");
        _host.Tools.OnReceiveNativeEvent("{\"value\":\"no key\"}");
        _host.Tools.OnReceiveNativeEvent("{not json");
        _host.Tools.OnReceiveNativeEvent(ToolsEvents.Event("somethingElse", "x"));

        Assert.Contains("NuvoTools::TryInvokeEvent(string key, string value) - Event not registered. Received Key = somethingElse, Values = x.",
            _host.Kit.Host.Log.Messages(LogKind.Warning));
        Assert.Single(_host.Kit.Host.Log.Messages(LogKind.Error), m => m.StartsWith("NuvoTools::OnReceiveNativeEvent", StringComparison.Ordinal));
    }

    [Fact]
    public void Start_up_names_the_platform_and_app_and_starts_the_watchdog()
    {
        // ToolsHost's constructor has already caused these calls. Take(4) fixes the order of the
        // first four and leaves later ones open.
        Assert.Equal(["init", "initAnrWatchdog 3000", "setPlatformName android", "setProductionAppId " + ToolsHost.ProductionAppId], _host.Library.Calls.Take(4));
        Assert.Equal(NuvoTools.OBJECT_NAME, _host.Tools.SceneObject.Name);
        Assert.IsType<NuvoToolsDesktop>(NuvoTools.nuvoTools);

        // The host already has a live tools object, so a second copy of the template has to
        // destroy itself, which is checked one frame later.
        var copy = _host.Kit.Runtime.Resources.Instantiate(NuvoTools.TEMPLATE)!;
        _host.Kit.Host.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Equal(100, _host.Tools.GetCurrentlyUsedMemory());
    }
}
