/*
 * Tests the rule objects that decide whether a telemetry event may be sent, without a client or
 * server. CanSend gives a verdict and a reason, and UpdateStats feeds back the sends that
 * happened, so later verdicts depend on calling the two in turn. Throttling settings live on the
 * configuration and reach its rules through UpdateEventThrottling. Parameter reading, result
 * reporting for trimmed events and the retry delays are covered here too.
 */
using NuvoKIDS.NuvoPulse;

namespace Kit.Tests.Analytics.Telemetry;

public sealed class EventRulesTests
{
    /// <summary>
    /// The defaults let everything through: enabled, no send limit (-1) and the full percentage. A
    /// row then names just the setting it is about.
    /// </summary>
    private static EventConfig Rule(bool en = true, int mts = -1, double p = 1) => new() { ev = "e", en = en, mts = mts, mp = -1, p = p };

    /// <summary>
    /// A limit of 0 blocks at once, and 2 allows two sends. The user's value must lie strictly
    /// below p, so 0.5 fails against 0.5, and 0.0 against 0. The last row breaks all three
    /// conditions and shows that "disabled" is reported first.
    /// </summary>
    public static TheoryData<EventConfig, double, SendResult[]> Sends => new()
    {
        { Rule(mts: 0), 0.1, [SendResult.FailedEventTrackLimitsReached] },
        { Rule(mts: -1), 0.1, [SendResult.Success, SendResult.Success, SendResult.Success] },
        { Rule(mts: 2), 0.1, [SendResult.Success, SendResult.Success, SendResult.FailedEventTrackLimitsReached] },
        { Rule(p: 1), 0.9999, [SendResult.Success] },
        { Rule(p: 0), 0.0, [SendResult.FailedEventPercentage] },
        { Rule(p: 0.5), 0.5, [SendResult.FailedEventPercentage] },
        { Rule(en: false, mts: 0, p: 0), 0.1, [SendResult.FailedEventDisabled] },
    };

    [Theory]
    [MemberData(nameof(Sends))]
    public void Rules_pass_or_give_their_reason_in_order(EventConfig rule, double user, SendResult[] results)
    {
        var got = new List<SendResult>();
        foreach (var _ in results)
        {
            rule.CanSend(user, out var reason);
            got.Add(reason);
            // Successful sends alone are counted, so with a limit of 2 the third check is the
            // first to find it used up.
            if (reason == SendResult.Success)
                rule.UpdateStats(new DovoRevurEvent("e", EventType.defaultEvent, null, 0f), 0f);
        }
        Assert.Equal(results, got);
    }

    /// <summary>
    /// In the first row, 0, 5 and 8 put three sends inside ten seconds, and the ban still holds at
    /// 30, when the window has long emptied. In the second, 0 has left the window by 20; the third
    /// send inside it comes at 23, and no check follows that would be refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 5f, 8f, 30f }, new[] { SendResult.Success, SendResult.Success, SendResult.Success, SendResult.FailedThrottleLimitsReached })]
    [InlineData(new[] { 0f, 20f, 22f, 23f }, new[] { SendResult.Success, SendResult.Success, SendResult.Success, SendResult.Success })]
    public void Throttling_bans_an_event_once_the_window_holds_the_threshold(float[] times, SendResult[] results)
    {
        var config = new DovoRevurConfig
        {
            eventThrottlingEnabled = true, eventThrottlingWindow = 10, eventThrottlingThreshold = 3,
            defaultEvents = [Rule()], customEvents = [Rule()],
        };
        // Without this call the rules would not know the window and threshold set on the
        // configuration.
        config.UpdateEventThrottling();
        var rule = config.defaultEvents[0];

        var got = new List<SendResult>();
        foreach (var time in times)
        {
            rule.CanSend(0, out var reason);
            got.Add(reason);
            if (reason == SendResult.Success)
                rule.UpdateStats(new DovoRevurEvent("e", EventType.defaultEvent, null, time), time);
        }

        Assert.Equal(results, got);
        Assert.True(config.customEvents[0].eventThrottlingEnabled);
    }

    [Fact]
    public void Throttling_stays_off_unless_the_configuration_switches_it_on()
    {
        // A threshold of 1 would ban the event after its first send, but the enabling switch is
        // left unset.
        var config = new DovoRevurConfig { eventThrottlingWindow = 10, eventThrottlingThreshold = 1, defaultEvents = [Rule()] };
        config.UpdateEventThrottling();
        var rule = config.defaultEvents[0];

        for (var i = 0; i < 5; i++)
            rule.UpdateStats(new DovoRevurEvent("e", EventType.defaultEvent, null, i), i);

        Assert.True(rule.CanSend(0, out _));
    }

    /// <summary>
    /// The default of -1 stands in where the text does not parse: "2.5" is no int but a valid
    /// float. For bools "TRUE", "t" and "1" are true, while "7" is not.
    /// </summary>
    [Theory]
    [InlineData("7", 7, 7f, false)]
    [InlineData("x", -1, -1f, false)]
    [InlineData("2.5", -1, 2.5f, false)]
    [InlineData("TRUE", -1, -1f, true)]
    [InlineData("t", -1, -1f, true)]
    [InlineData("1", 1, 1f, true)]
    public void Parameters_read_with_defaults(string text, int asInt, float asFloat, bool asBool)
    {
        // The key occurs twice, and the first entry has to win over "second".
        var rule = new EventConfig { pr = [new KeyValue { k = "other", v = "9" }, new KeyValue { k = "key", v = text }, new KeyValue { k = "key", v = "second" }] };

        Assert.Equal((asInt, asFloat, asBool), (rule.GetInt("key", -1), rule.GetFloat("key", -1f), rule.GetBool("key")));
        Assert.Equal(("d", -1, false), (rule.GetString("KEY", "d"), new EventConfig().GetInt("key", -1), new EventConfig().GetBool("key")));
    }

    /// <summary>
    /// Trimming changes the report of a success alone; a failure keeps its own reason.
    /// </summary>
    [Fact]
    public void A_trimmed_success_is_reported_as_trimmed_and_failures_unchanged()
    {
        var results = new List<SendResult>();
        var trimmed = new DovoRevurEvent("e", EventType.customEvent, null, 0, results.Add) { isTrimmed = true };

        trimmed.InvokeResultAction(SendResult.Success);
        trimmed.InvokeResultAction(SendResult.FailedEventPercentage);

        Assert.Equal([SendResult.SuccessTrimmed, SendResult.FailedEventPercentage], results);
    }

    /// <summary>
    /// The delay is 5 doubled per further failure: 3 failures give 20, and 7 would give 320 but are
    /// cut to 300. The int.MaxValue row makes sure the doubling cannot overflow.
    /// </summary>
    [Theory]
    [InlineData(1, 5.0)]
    [InlineData(2, 10.0)]
    [InlineData(3, 20.0)]
    [InlineData(7, 300.0)]
    [InlineData(int.MaxValue, 300.0)]
    public void Retries_back_off_by_doubling_to_a_cap_with_jitter_that_keeps_at_least_half(int failures, double full)
    {
        Assert.Equal(full, RetryBackoff.BaseDelay(failures));
        // A draw of 0 gives exactly half the delay, such as 10 of 20 seconds; the high draw on the
        // next line comes within 0.1 % of the full delay and never passes it.
        Assert.Equal(full / 2, RetryBackoff.Delay(failures, new Kit.Testing.QueuedRandom(0)));
        Assert.InRange(RetryBackoff.Delay(failures, new Kit.Testing.QueuedRandom((1 << 20) - 1)), full * 0.999, full);
    }
}
