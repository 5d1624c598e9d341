/*
 * Tests the static Analytics facade, which passes events to registered providers, and
 * AnalyticsDebug, the on-screen list of recent events. Two kinds of provider listen:
 * JournalProvider writes each call as a line of text into _journal, and the provider from
 * GameProvider turns events into tracking calls collected in _tracked. Both classes under test
 * keep static state, so Reset runs before and after each test, and a test registers the providers
 * it needs before sending.
 */
using Corvani;
using Engine.Core.Logging;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Testing;
using Engine.Testing.Gui;

namespace Kit.Tests.Analytics;

using Analytics = Corvani.Analytics;

public sealed class AnalyticsFacadeTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly List<string> _journal = [];
    private readonly List<(string Category, string Action, string? Label, int Value)> _tracked = [];

    /// <summary>
    /// The static state is cleared before the host is created, so a test starts without providers,
    /// extra parameters or overlay entries left by an earlier one.
    /// </summary>
    public AnalyticsFacadeTests()
    {
        Reset();
        _host = TestEngine.Create();
    }

    public void Dispose()
    {
        _host.Dispose();
        Reset();
    }

    /// <summary>
    /// Calls made without a provider are dropped and not queued: the provider registered afterwards
    /// hears nothing. The overlay stays empty as well, because it is off after a reset.
    /// </summary>
    [Fact]
    public void Nothing_is_sent_or_recorded_before_a_provider_registers()
    {
        Analytics.SendCustomEvent("early", new Dictionary<string, object> { ["a"] = 1 });
        Analytics.SendTutorialStep(3, sendCustomEvent: true);
        Analytics.RegisterProvider(new JournalProvider("A", _journal));

        Assert.Empty(_journal);
        Assert.Empty(AnalyticsDebug.Data);
    }

    /// <summary>
    /// Each call goes through all the providers before the next call starts, so the journal
    /// alternates A and B.
    /// </summary>
    [Fact]
    public void Events_reach_every_provider_in_registration_order_with_the_same_dictionary()
    {
        Analytics.RegisterProvider(new JournalProvider("A", _journal));
        Analytics.RegisterProvider(new JournalProvider("B", _journal));

        Analytics.SendCustomEvent("e", new Dictionary<string, object> { ["x"] = 1 });
        Analytics.SendTutorialStep(4, sendCustomEvent: false);
        Analytics.SetUserData();
        Analytics.SendBufferedEvents();

        Assert.Equal(["A e x=1", "B e x=1", "A step 4", "B step 4", "A user", "B user", "A buffered", "B buffered"], _journal);
    }

    [Fact]
    public void Two_int_parameters_become_two_tracking_calls_in_insertion_order()
    {
        Analytics.RegisterProvider(GameProvider());

        Analytics.SendCustomEvent("level", new Dictionary<string, object> { ["first"] = 2, ["second"] = 3 });

        Assert.Equal([("CustomEvent", "level", "first", 2), ("CustomEvent", "level", "second", 3)], _tracked);
    }

    [Fact]
    public void An_event_without_parameters_sends_the_emptied_shared_dictionary()
    {
        Analytics.RegisterProvider(GameProvider());
        Analytics.RegisterProvider(new JournalProvider("A", _journal));
        Analytics.AddOrUpdateCustomEventsParam("extra", () => 7);
        // This send leaves extra=7 in the dictionary shared by events without parameters. If it
        // were not emptied before the next send, the second event would still carry the removed
        // parameter.
        Analytics.SendCustomEvent("first");
        Analytics.RemoveCustomEventsParam("extra");
        _journal.Clear();
        _tracked.Clear();

        Analytics.SendCustomEvent("second");

        Assert.Equal(["A second"], _journal);
        Assert.Empty(_tracked);
    }

    [Fact]
    public void A_tutorial_step_is_one_onboarding_call_and_with_its_event_a_Tutorial_event_first()
    {
        Analytics.RegisterProvider(GameProvider());
        Analytics.SendTutorialStep(5, sendCustomEvent: false);
        Assert.Equal([("Onboarding", "Step", null, 5)], _tracked);
        _tracked.Clear();
        // The extra parameter joins the Tutorial event after step and has no part in the
        // Onboarding call, which comes last.
        Analytics.AddOrUpdateTutorialEventsParam("session", () => 9);

        Analytics.SendTutorialStep(6, sendCustomEvent: true);

        Assert.Equal([("CustomEvent", "Tutorial", "step", 6), ("CustomEvent", "Tutorial", "session", 9), ("Onboarding", "Step", null, 6)], _tracked);
    }

    /// <summary>
    /// The function runs once per send, giving 1 and then 2. Its result is written into the
    /// caller's own dictionary, so 100 is lost and param ends with n=2; overwriting a key keeps its
    /// place, so n still comes before a.
    /// </summary>
    [Fact]
    public void Extra_parameters_are_read_at_each_send_and_replace_a_caller_value_of_the_same_name()
    {
        Analytics.RegisterProvider(new JournalProvider("A", _journal));
        var counter = 0;
        Analytics.AddOrUpdateCustomEventsParam("n", () => ++counter);
        var param = new Dictionary<string, object> { ["n"] = 100, ["a"] = 1 };

        Analytics.SendCustomEvent("e", param);
        Analytics.SendCustomEvent("e", param);

        Assert.Equal(["A e n=1 a=1", "A e n=2 a=1"], _journal);
        Assert.Equal(2, param["n"]);
    }

    /// <summary>
    /// Holds the value, whether it is sent, and the int expected. Integer types and enums pass if
    /// they fit an int, so Friday becomes 5, but 5,000,000,000 is above int.MaxValue
    /// (2,147,483,647) and is skipped. A double is refused even when whole, as are booleans, text
    /// and null.
    /// </summary>
    public static TheoryData<object?, bool, int> Values => new()
    {
        { 7, true, 7 },
        { DayOfWeek.Friday, true, 5 },
        { 42L, true, 42 },
        { (byte)3, true, 3 },
        { (short)-4, true, -4 },
        { 9UL, true, 9 },
        { 5_000_000_000L, false, 0 },
        { null, false, 0 },
        { "text", false, 0 },
        { 2.0, false, 0 },
        { true, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void The_game_provider_converts_whole_numbers_and_logs_and_skips_anything_else(object? value, bool sent, int number)
    {
        Analytics.RegisterProvider(GameProvider());

        // Good parameters on both sides of the tested one show that a skipped value does not stop
        // the rest of the event.
        Analytics.SendCustomEvent("e", new Dictionary<string, object> { ["before"] = 1, ["value"] = value!, ["after"] = 2 });

        var expected = sent
            ? new[] { ("CustomEvent", "e", "before", 1), ("CustomEvent", "e", "value", number), ("CustomEvent", "e", "after", 2) }
            : [("CustomEvent", "e", "before", 1), ("CustomEvent", "e", "after", 2)];
        Assert.Equal(expected, _tracked.Select(t => (t.Category, t.Action, t.Label!, t.Value)));
        // A skipped value leaves one error in the log, named by event and parameter as e.value.
        Assert.Equal(sent ? 0 : 1, _host.Log.Messages(LogKind.Error).Count(m => m.Contains("e.value", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The facade catches nothing here: the game provider's NotImplementedException and the
    /// exception of a parameter function both come out of the call that caused them.
    /// </summary>
    [Fact]
    public void Errors_of_providers_and_of_extra_parameters_reach_the_caller()
    {
        Analytics.RegisterProvider(GameProvider());

        Assert.Throws<NotImplementedException>(Analytics.SetUserData);
        Assert.Throws<NotImplementedException>(Analytics.SendBufferedEvents);
        Analytics.AddOrUpdateCustomEventsParam("broken", () => throw new InvalidOperationException("no value"));
        Assert.Throws<InvalidOperationException>(() => Analytics.SendCustomEvent("e"));
    }

    [Fact]
    public void The_overlay_records_events_without_a_provider_and_keeps_the_newest_hundred()
    {
        AnalyticsDebug.Enabled = true;

        // With a limit of 100, sending 130 events pushes out the oldest 30, event0 to event29, so
        // the list starts at event30.
        for (var i = 0; i < 130; i++)
            Analytics.SendCustomEvent("event" + i, new Dictionary<string, object> { ["a"] = i, ["b"] = "x" });

        Assert.Equal(AnalyticsDebug.MaxEntries, AnalyticsDebug.Data.Count);
        Assert.Equal("event30: a: 30; b: x; ", AnalyticsDebug.Data[0].Message);
        Assert.Equal("event129: a: 129; b: x; ", AnalyticsDebug.Data[^1].Message);
        Assert.Equal(AnalyticsDebug.EventShowTime, AnalyticsDebug.Data[^1].ShowTime);
    }

    [Fact]
    public void Overlay_entries_age_by_frame_time_and_go_at_zero()
    {
        // Assigning this property adds an entry to Data and does not replace the one before, so
        // both entries exist after the second assignment.
        AnalyticsDebug.AnalyticsDebugData = new AnalyticsDebugData("old", null, 0.25f);
        AnalyticsDebug.AnalyticsDebugData = new AnalyticsDebugData("new", null, 2f);

        // One frame of 0.25 seconds takes the old entry to exactly 0, which removes it, and the
        // new one from 2 to 1.75.
        _host.Step(0.25f);
        AnalyticsDebug.Update();

        Assert.Equal(["new: "], AnalyticsDebug.Data.Select(d => d.Message));
        Assert.Equal(1.75f, AnalyticsDebug.Data[0].ShowTime, 3);
    }

    [Fact]
    public void The_overlay_draws_the_newest_ten_messages_newest_first_in_magenta_only_while_enabled()
    {
        var gui = new RecordingImmediateGui();
        // Twelve entries, e0 to e11, are two more than the overlay draws, so e0 and e1 must be
        // missing and e11 comes first. They are added while the overlay is off, which stops the
        // drawing but not these direct additions.
        for (var i = 0; i < 12; i++)
            AnalyticsDebug.AnalyticsDebugData = new AnalyticsDebugData("e" + i, null, 30f);

        AnalyticsDebug.OnGui(gui);
        Assert.Equal(0, gui.Count);
        AnalyticsDebug.Enabled = true;
        AnalyticsDebug.OnGui(gui);

        var labels = gui.Calls();
        Assert.Equal(Enumerable.Range(2, 10).Reverse().Select(i => $"e{i}: "), labels.Select(c => c.Text));
        Assert.All(labels, c => Assert.Equal((GuiCallKind.Label, Color.Magenta), (c.Kind, c.Color)));
        Assert.All(labels, c => Assert.Equal(AnalyticsDebug.FontSize, gui.TextHeight(c.Value), 3));
    }

    private static void Reset()
    {
        Analytics.Reset();
        AnalyticsDebug.Reset();
    }

    /// <summary>
    /// Stores the provider's tracking calls as tuples in the order they are made, so tests can
    /// compare both values and order.
    /// </summary>
    private NuvoGoogleAnalyticsProvider GameProvider() =>
        new((category, action, label, value) => _tracked.Add((category, action, label, value)));

    /// <summary>
    /// Formats the parameters at the moment of the call. Keeping the dictionary instead would show
    /// later changes, since the facade writes into the caller's dictionary and reuses its own.
    /// </summary>
    private sealed class JournalProvider(string name, List<string> journal) : IAnalytics
    {
        public void SetUserData() => journal.Add(name + " user");

        public void SendCustomEvent(string eventName, Dictionary<string, object> param) =>
            journal.Add(string.Join(' ', [name, eventName, .. param.Select(p => $"{p.Key}={p.Value}")]));

        public void SendTutorialStep(int step) => journal.Add($"{name} step {step}");

        public void SendBufferedEvents() => journal.Add(name + " buffered");
    }
}
