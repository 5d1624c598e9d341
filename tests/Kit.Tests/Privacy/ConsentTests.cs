/*
 * Drives the consent blocker and SFBXWrapper against a recorded consent SDK and checks when ad
 * start-up is let through. Configure fills the static AppConfig, normally before the first
 * ShouldBlock call, because that call starts the wrapper and, in a consent country with an app
 * key, creates the notice. The recorded SDK then answers on a thread of its own, and the wrapper
 * reacts only when Host.Step or RunFrames runs the main thread. Later ShouldBlock calls ask again
 * whether ads may start.
 */
using Kit.Testing;
using Kit.Tests.Configuration;
using NuvoKIDS;
using NuvoKIDS.SFBX;
using Config = NuvoKIDS.AppConfig;

namespace Kit.Tests.Privacy;

public sealed class ConsentTests : IDisposable
{
    private readonly ConfigHost _kit = new();
    private readonly SFBXAdServicesBlocker _blocker = new();

    public void Dispose() => _kit.Dispose();

    private static SFBXWrapper Wrapper => SFBXWrapper.Instance;

    /// <summary>
    /// Replaces both static configuration objects as a whole. The defaults describe a user in FR
    /// with an app key, so "FR" as the first argument gives a consent country and "DE" gives none.
    /// </summary>
    private static void Configure(string? countries, string country = "FR", string? appKey = "key")
    {
        Config.info = new AppConfigInfo { country = country };
        Config.settings = new AppConfigSettings { ump_enabled_countries = countries, sfbx_app_key = appKey };
    }

    /// <summary>
    /// The wildcard is the exact text "ALL": "all" is treated as an ordinary entry, so it matches
    /// only a country called "all". Entries are split at semicolons and compared without regard to
    /// case, but not trimmed, so "DE; FR" holds " FR" and misses "FR".
    /// </summary>
    [Theory]
    [InlineData("ALL", "FR", true)]
    [InlineData("all", "FR", false)]
    [InlineData("all", "all", true)]
    [InlineData("DE;FR", "fr", true)]
    [InlineData("de;fr", "FR", true)]
    [InlineData("DE; FR", "FR", false)]
    [InlineData("", "FR", false)]
    [InlineData(null, "FR", false)]
    public void Consent_is_requested_by_the_configured_countries(string? countries, string country, bool requested)
    {
        Configure(countries, country);

        Assert.Equal(requested, SFBXWrapper.CanRequestInCurrentCountry());
    }

    [Fact]
    public void Outside_a_consent_country_the_blocker_releases_once_the_wrapper_started()
    {
        Configure("DE");

        // The call that starts the wrapper still blocks. No frame runs before the second call, so
        // the release here does not depend on the main loop.
        Assert.True(_blocker.ShouldBlock());
        Assert.False(_blocker.ShouldBlock());
        Assert.Empty(_kit.Consent.Created);
    }

    [Fact]
    public void In_a_consent_country_without_an_app_key_no_notice_is_made_and_the_blocker_never_releases()
    {
        Configure("FR", appKey: "");

        Assert.True(_blocker.ShouldBlock());
        _kit.Host.RunFrames(3);

        // Initialized turning true is not enough to release the blocker: it still blocks in a
        // consent country where no consent was given.
        Assert.True(Wrapper.Initialized);
        Assert.True(_blocker.ShouldBlock());
        Assert.Empty(_kit.Consent.Created);
    }

    [Fact]
    public void In_a_consent_country_the_blocker_holds_until_the_user_consents_through_the_notice()
    {
        Configure("FR");
        var changes = new List<bool>();
        ConsentPackage.impl = new BasePackageConnector();
        // Subscribed before the wrapper starts, so that any announcement during the whole flow
        // would be recorded.
        ConsentPackage.OnCanShowSettingsValueChanged += changes.Add;

        Assert.True(_blocker.ShouldBlock());
        // The listener has to be in place before the notice is created, because the SDK may answer
        // while creation is still running.
        Assert.True(_kit.Consent.ListenerSetBeforeNotice);
        Assert.Equal(("key", true, false), Assert.Single(_kit.Consent.Created));
        _kit.Consent.RaiseReady();
        Assert.NotEqual(_kit.MainThreadId, _kit.Consent.CallbackThreadId);
        // The answer from the SDK's thread acts only once the main thread has run.
        Assert.False(Wrapper.Initialized);
        Assert.Equal(0, _kit.Consent.NoticeShown);

        _kit.Host.Step();
        Assert.True(_kit.Host.Log.Contains("SFBXWrapper OnReadyOnSuccess"));
        Assert.Equal(1, _kit.Consent.NoticeShown);
        // Showing the notice is not consent, so the ready answer alone changes neither the blocker
        // nor the settings popup.
        Assert.True(_blocker.ShouldBlock());
        Assert.False(ConsentPackage.CanShowSettingsPopup);

        // No callback and no frame follows this change, so both answers below must come from the
        // SDK's current consent state.
        _kit.Consent.ConsentGiven = true;
        Assert.False(_blocker.ShouldBlock());
        Assert.True(ConsentPackage.CanShowSettingsPopup);
        ConsentPackage.ShowSettingsPopup();
        Assert.Equal(1, _kit.Consent.SettingsShown);
        // Consent given after the ready answer raises no event; only consent already present at
        // that answer does.
        Assert.Empty(changes);
        _kit.Host.RunFrames(2);
        Assert.Equal(1, _kit.Consent.NoticeShown);
    }

    [Fact]
    public void A_stored_consent_is_announced_when_the_sdk_becomes_ready()
    {
        Configure("FR");
        _kit.Consent.ConsentGiven = true;
        var changes = new List<bool>();
        ConsentPackage.impl = new BasePackageConnector();
        ConsentPackage.OnCanShowSettingsValueChanged += changes.Add;

        // The result is not needed: the call is made to start the wrapper, so that a listener
        // exists for RaiseReady.
        _blocker.ShouldBlock();
        _kit.Consent.RaiseReady();
        _kit.Host.Step();

        Assert.Equal([true], changes);
        Assert.False(_blocker.ShouldBlock());
    }

    [Fact]
    public void An_sdk_ready_before_the_notice_is_stored_shows_the_notice_exactly_once()
    {
        Configure("FR");
        // Makes the SDK answer inside the creation call, before the wrapper has received the
        // notice it must show.
        _kit.Consent.ReadyDuringCreate = true;

        _blocker.ShouldBlock();
        Assert.Equal(0, _kit.Consent.NoticeShown);
        _kit.Host.RunFrames(3);

        Assert.Equal(1, _kit.Consent.NoticeShown);
        Assert.True(Wrapper.Initialized);
    }

    [Fact]
    public void An_sdk_answer_after_the_engine_stopped_is_dropped_on_the_sdk_thread_and_never_reaches_the_next_engine()
    {
        Configure("FR");
        Assert.True(_blocker.ShouldBlock());
        // Kept in a local so that the late answers come from the stopped engine's SDK, whatever
        // _kit.Consent returns after Restart.
        var sdk = _kit.Consent;
        _kit.Restart();
        Configure("FR");

        sdk.RaiseReady();
        sdk.RaiseError("late");
        _kit.Host.RunFrames(2);

        Assert.False(_kit.Host.Log.Contains("SFBXWrapper OnReadyOnSuccess"));
        Assert.False(_kit.Host.Log.Contains("SFBXWrapper OnReadyOnError"));
    }

    [Fact]
    public void An_sdk_error_is_logged_and_the_blocker_keeps_blocking()
    {
        Configure("FR");

        _blocker.ShouldBlock();
        _kit.Consent.RaiseError("no network");
        _kit.Host.Step();

        Assert.True(_kit.Host.Log.Contains("SFBXWrapper OnReadyOnError"));
        Assert.False(Wrapper.Initialized);
        Assert.True(_blocker.ShouldBlock());
        Assert.Equal(0, _kit.Consent.NoticeShown);
    }

    [Fact]
    public void The_wrapper_waits_for_the_configuration_settings_in_100_ms_steps()
    {
        // Started without Configure, so the wrapper finds no settings and polls. Half a second
        // covers about five 100 ms waits, all without result.
        _blocker.ShouldBlock();
        _kit.Host.RunSeconds(0.5f);
        Assert.False(Wrapper.Initialized);

        Configure("DE");
        // One more interval lets the next poll see the settings, and the extra frame leaves room
        // for a wait that ends right on the boundary.
        _kit.Host.RunSeconds(0.1f);
        _kit.Host.Step();

        Assert.True(Wrapper.Initialized);
        Assert.False(_blocker.ShouldBlock());
    }

    [Fact]
    public void Without_an_implementation_the_consent_package_answers_false_and_does_nothing()
    {
        ConsentPackage.impl = null;
        // The handler fails the test if the event is raised, which covers the two popup calls as
        // well as the property.
        ConsentPackage.OnCanShowSettingsValueChanged += _ => Assert.Fail("raised");

        ConsentPackage.ShowConsentPopup();
        ConsentPackage.ShowSettingsPopup();

        Assert.False(ConsentPackage.CanShowSettingsPopup);
    }
}
