/*
 * Checks how an applied configuration waits for the ad quality SDK before it is announced as
 * loaded. Each test applies a configuration through Config.InitData, lets the scripted SDK answer,
 * fail, throw or stay silent, and steps the headless host's time to see when the state changes.
 * The state stays LOADING until the SDK answers or a time-out of five seconds passes, whichever
 * comes first. Comparing the whole recorded state list, not just the current state, also catches a
 * second announcement. SoomlaWrapper.Init has to run before the configuration is applied, and
 * again after a restart.
 */
using Kit.Testing;
using Kit.Testing.AdQuality;
using Kit.Tests.Configuration;
using NuvoKIDS;
using Platform.AdQuality;
using Platform.Threading;
using Config = NuvoKIDS.AppConfig;

namespace Kit.Tests.AdQuality;

public sealed class HandOffTests : IDisposable
{
    private readonly ConfigHost _kit = new();
    private readonly List<int> _states = [];

    public HandOffTests()
    {
        SoomlaWrapper.Init();
        Config.OnStateChanged += _states.Add;
    }

    public void Dispose() => _kit.Dispose();

    private static string Configuration(string? key) => TestConfigs.Json(settings: s => s.soomla_app_key = key);

    /// <summary>
    /// The assertion stops a test at once when the configuration text is refused, so later checks
    /// on state and SDK starts can rely on a parsed configuration.
    /// </summary>
    private void Apply(string? key = "quality-key") => Assert.True(Config.InitData(Configuration(key)));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Without_a_key_the_configuration_is_loaded_at_once_and_the_sdk_is_not_started(string? key)
    {
        Apply(key);

        Assert.Equal([Config.STATE_LOADED], _states);
        Assert.False(SoomlaWrapper.is_initialized);
        Assert.Empty(_kit.AdQuality.Starts);
        Assert.False(SavedData.HasKey(SoomlaWrapper.KEY_SOOMLA_UID));
        // Null and empty give the same log text, because joining null to a string adds nothing.
        Assert.True(_kit.Host.Log.Contains("SoomlaWrapper:Init Soomla app key is null or empty, app key: " + key));
    }

    [Fact]
    public void An_sdk_answering_success_after_one_second_loads_the_configuration_then()
    {
        _kit.AdQuality.Answer = AdQualityAnswer.Success;
        Apply();
        Assert.True(SoomlaWrapper.is_initialized);

        // 0.95 seconds falls just short of the scripted answer and the next 0.1 brings the total
        // to 1.05, so the two checks enclose the one-second mark without depending on an exact
        // frame.
        _kit.Host.RunSeconds(0.95f);
        Assert.Equal(Config.STATE_LOADING, Config.state);
        _kit.Host.RunSeconds(0.1f);
        Assert.Equal(Config.STATE_LOADED, Config.state);
        Assert.False(Config.initializing_app_config_data);
        // The SDK's answer arrived on a thread other than the main one, so this case also covers
        // the handover between threads.
        Assert.NotEqual(_kit.MainThreadId, _kit.AdQuality.CallbackThreadId);

        // Running past the five-second time-out shows that it adds no second LOADED once the
        // answer has released the configuration.
        _kit.Host.RunSeconds(5f);
        Assert.Equal([Config.STATE_LOADED], _states);
    }

    [Fact]
    public void A_failing_sdk_is_logged_and_still_releases_the_configuration()
    {
        _kit.AdQuality.Answer = AdQualityAnswer.Failure;
        _kit.AdQuality.FailureError = ISAdQualityInitError.ILLEGAL_USER_ID;
        Apply();

        _kit.Host.RunSeconds(1.05f);

        Assert.True(_kit.Host.Log.Contains("Ad Quality Sdk Init Failed: ILLEGAL_USER_ID, error: scripted failure"));
        Assert.Equal(Config.STATE_LOADED, Config.state);
    }

    [Fact]
    public void A_silent_sdk_is_covered_by_the_five_second_time_out()
    {
        // No answer is scripted here, so the time-out alone can release the configuration: still
        // LOADING at 4.95 seconds, LOADED by 5.05.
        Apply();

        _kit.Host.RunSeconds(4.95f);
        Assert.Equal(Config.STATE_LOADING, Config.state);
        _kit.Host.RunSeconds(0.1f);

        Assert.Equal([Config.STATE_LOADED], _states);
    }

    [Fact]
    public void An_sdk_that_throws_on_start_is_logged_and_releases_the_configuration_at_once()
    {
        // The throwing SDK replaces the scripted one before the configuration is applied, since
        // applying it is what starts the SDK.
        _kit.Runtime.Services.Set<IAdQualitySdk>(new ThrowingAdQualitySdk());
        Apply();

        // A frame of zero length lets queued work run while no time passes, so the time-out cannot
        // be what releases the configuration.
        _kit.Host.Step(0f);

        Assert.True(_kit.Host.Log.Contains("Ad Quality Sdk Init Failed: the SDK is not available"));
        Assert.Equal([Config.STATE_LOADED], _states);
        Assert.False(Config.initializing_app_config_data);
    }

    [Fact]
    public void A_configuration_that_already_failed_is_left_alone()
    {
        Apply();
        // The failure is set by hand while the SDK is still pending. Both later triggers, the
        // success answer and the time-out within six seconds, must then leave FAILED as the last
        // recorded state.
        Config.state = Config.STATE_FAILED;
        Config.retry_timeout = 60;

        _kit.AdQuality.Raise(AdQualityAnswer.Success);
        _kit.Host.RunSeconds(6f);

        Assert.Equal([Config.STATE_FAILED], _states);
    }

    [Fact]
    public void Answer_and_time_out_meeting_in_one_frame_change_the_state_once()
    {
        _kit.AdQuality.Answer = AdQualityAnswer.Success;
        // With the answer delayed by exactly the time-out, both fall due together, and whichever
        // comes second must find the hand-over already done.
        _kit.AdQuality.AnswerDelay = SoomlaWrapper.INIT_TIMEOUT;
        Apply();

        _kit.Host.RunSeconds(5.1f);

        Assert.Equal([Config.STATE_LOADED], _states);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_sdk_starts_without_consent_and_with_coppa_for_children(bool overAge, bool coppa)
    {
        // The age flag is saved before the configuration is applied because the SDK's settings are
        // built at that point. A saved 1 (over the limit) gives coppa false, a saved 0 gives true.
        SavedData.SetInt(PrivacySettings.AGE_OVER_KIDS_PROTECTION_LIMIT_KEY, overAge ? 1 : 0);
        Apply();

        // The order matters: consent is passed on before the SDK is initialized.
        Assert.Equal(["consent", "initialize"], _kit.AdQuality.Calls);
        Assert.Equal([false], _kit.AdQuality.Consents);
        var (appKey, config) = Assert.Single(_kit.AdQuality.Starts);
        Assert.Equal("quality-key", appKey);
        Assert.Equal(coppa, config.coppa);
        Assert.True(config.IsUserIdSet);
        Assert.False(config.testMode);
        Assert.Equal(ISAdQualityLogLevel.INFO, config.logLevel);
        Assert.Null(config.initializationSource);
        Assert.Equal(ISAdQualityDeviceIdType.NONE, config.deviceIdType);
        Assert.IsType<SoomlaCallback>(config.adQualityInitCallback);
    }

    [Fact]
    public void The_user_id_is_made_once_and_reused_on_the_next_launch()
    {
        Apply();
        var first = _kit.AdQuality.Starts[0].Config.userId!;
        Assert.Matches("^[A-Z0-9]{10}$", first);
        // The id is written to saved data, which is how it can be found again after the restart
        // below.
        Assert.Equal(first, SavedData.GetString(SoomlaWrapper.KEY_SOOMLA_UID, null));

        _kit.Restart();
        SoomlaWrapper.Init();
        Apply();

        Assert.Equal(first, _kit.AdQuality.Starts[0].Config.userId);
    }

    [Fact]
    public void A_second_parsed_configuration_does_not_start_the_sdk_again()
    {
        Apply();
        // 5.1 seconds takes the first configuration past the time-out, so the second one arrives
        // after the hand-over is finished.
        _kit.Host.RunSeconds(5.1f);

        Assert.True(Config.InitData(Configuration("other")));

        Assert.Single(_kit.AdQuality.Starts);
    }

    [Fact]
    public void An_answer_meant_for_an_engine_that_stopped_never_hands_over_the_next_engines_configuration()
    {
        // This callback is created under the first engine, so it still belongs to that one after
        // the restart.
        var late = new SoomlaCallback();
        _kit.Restart();
        SoomlaWrapper.Init();
        Apply();
        Assert.Equal(Config.STATE_LOADING, Config.state);

        ForeignThread.Run(late.adQualitySdkInitSuccess);
        // Two frames give work posted by the late answer a chance to run, yet stay far below five
        // seconds, so LOADED here could come just from the stale callback.
        _kit.Host.RunFrames(2);

        Assert.Equal(Config.STATE_LOADING, Config.state);
    }

    [Fact]
    public void An_answer_after_the_engine_shut_down_is_dropped_without_throwing()
    {
        var callback = new SoomlaCallback();
        // The engine is shut down before the answers come. The test class disposes the host again
        // afterwards, so a second Dispose has to be harmless.
        _kit.Dispose();

        // An exception escaping a plain thread would end the test process, so simply reaching the
        // end after Join proves that neither answer throws.
        var answers = new Thread(() =>
        {
            callback.adQualitySdkInitSuccess();
            callback.adQualitySdkInitFailed(ISAdQualityInitError.INTERNAL_ERROR, "late");
        });
        answers.Start();
        answers.Join();
    }
}

internal sealed class ThrowingAdQualitySdk : IAdQualitySdk
{
    /// <summary>
    /// Accepts consent quietly so that the exception comes from Initialize, the later of the two
    /// calls.
    /// </summary>
    public void SetUserConsent(bool consent)
    {
    }

    public void Initialize(string appKey, ISAdQualityConfig config) => throw new InvalidOperationException("the SDK is not available");
}
