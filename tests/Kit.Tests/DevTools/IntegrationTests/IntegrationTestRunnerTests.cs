/*
 * Exercises the controller that runs integration tests in timed cycles, and the console tab that
 * shows their reports. Most tests first call PlaceConsoleWith, because the test list has to be
 * registered before the console is placed and the controller reads it. From there a test either
 * lets time pass with SecondsInSteps, or skips the controller's cycles and hands reports straight
 * to the tab with UpdateTestResult. Results are read back through Entry, which finds a report by
 * its head. Colour tags are checked twice, in the stored text and in what is drawn.
 */
using Engine.Core.Objects;
using Engine.Testing.Gui;
using Kit.Testing;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;
using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace Kit.Tests.DevTools.IntegrationTests;

public sealed class IntegrationTestRunnerTests : IDisposable
{
    /// <summary>
    /// A valid list that names no test class, so just the built-in tests are created from it.
    /// </summary>
    private const string Switches = """{ "data": [ { "argument": "singular", "test_class": "", "enabled": true } ] }""";

    /// <summary>
    /// The console is held back so that each test can choose its own list first.
    /// </summary>
    private readonly ConsoleHost _c = new(placeConsole: false);

    public void Dispose() => _c.Dispose();

    private IntegrationTestController Controller => _c.Controller.GetComponent<IntegrationTestController>()!;

    private ContentIntegrationTest Tab => _c.Window.content_integration_tests!;

    /// <summary>
    /// Null registers nothing, which is how the case of a missing list is produced.
    /// </summary>
    private void PlaceConsoleWith(string? testList)
    {
        if (testList is not null)
            _c.Kit.Runtime.Resources.Register(IntegrationTestController.RESOURCE_PATH, testList);
        _c.PlaceConsole();
    }

    /// <summary>
    /// Single throws if the key is absent or occurs twice, so each lookup also checks that a head
    /// has exactly one entry.
    /// </summary>
    private IntegrationTestEntry Entry(string head) => Tab.integration_test_entries.Single(e => e.key == head);

    private void SecondsInSteps(float seconds)
    {
        // Adding 0.1 repeatedly in floats can end just under the target, which would cost an extra
        // frame. The tolerance stops that: 0.4 seconds are four frames.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.1f)
            _c.Frame(0.1f);
    }

    [Fact]
    public void Cycles_come_after_5_10_and_20_seconds_until_one_passes_and_the_sample_test_throws_then_fails_then_passes()
    {
        PlaceConsoleWith("""{ "data": [ { "argument": "", "test_class": "NuvoKIDS.DummyTest", "enabled": true } ] }""");
        var started = _c.Kit.Runtime.Time.GameTime;
        // The sample test goes by game time, so a late start would shift its throwing, failing and
        // passing phases against the cycles below.
        Assert.True(started < 5, "the console must start early enough for the sample test's timeline");

        // The waits of 5, 10 and 20 seconds put the cycles at about 5, 15 and 35 seconds. At 4.8
        // none has run, and the checks after that fall at 5.2, 15.2 and 35.2, shortly after each
        // cycle.
        SecondsInSteps(4.8f);
        Assert.Empty(Tab.integration_test_entries);
        Assert.StartsWith("Time till next attempt: 0.", Tab.status.ToString());

        SecondsInSteps(0.4f);
        var dummy = Entry("Dummy Test");
        Assert.Contains("Test exception", dummy.full_text, StringComparison.Ordinal);
        Assert.StartsWith("<color=#FF0000FF>Dummy Test</color>", dummy.full_text, StringComparison.Ordinal);
        Assert.StartsWith("Time till next attempt: 9.", Tab.status.ToString());

        SecondsInSteps(10f);
        Assert.Contains("<color=#FF0000FF>Packages were not initialised</color>", Entry("Dummy Test").full_text, StringComparison.Ordinal);
        Assert.Contains("Network Ids:\nDEBUG KEY!", Entry("Dummy Test").full_text, StringComparison.Ordinal);
        Assert.StartsWith("Time till next attempt: 19.", Tab.status.ToString());

        SecondsInSteps(20f);
        Assert.StartsWith("<color=#00FF00FF>Dummy Test</color>", Entry("Dummy Test").full_text, StringComparison.Ordinal);
        Assert.Equal(ContentIntegrationTest.ALL_PASSED, Tab.status.ToString());
        Assert.Contains("<color=#00FF00FF>GEN_DEBUG</color>", Entry("Scripting Define Symbols").full_text, StringComparison.Ordinal);

        var texts = Tab.integration_test_entries.Select(e => e.full_text).ToList();
        // Once a cycle has passed no further one runs; 50 seconds would be long enough for another
        // if the timer went on.
        SecondsInSteps(50f);
        Assert.Equal(texts, Tab.integration_test_entries.Select(e => e.full_text));
        Assert.True(Controller.all_tests_passed);
    }

    [Fact]
    public void The_status_line_counts_down_in_the_invariant_culture_without_allocating()
    {
        PlaceConsoleWith(Switches);
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            // These two calls pin the format, at most two decimals and no trailing zeros, and they
            // also run the method before allocations are counted, so one-time costs of a first
            // call stay out of the measurement.
            Tab.UpdateTimer(3.14159f);
            Assert.Equal("Time till next attempt: 3.14", Tab.status.ToString());
            Tab.UpdateTimer(2f);
            Assert.Equal("Time till next attempt: 2", Tab.status.ToString());
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
                Tab.UpdateTimer(i * 0.37f);
            // Counts bytes for this thread over 100 updates. A single string built per update
            // would already make the difference non-zero.
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Each case gives the list text, the expected test names in order, and whether the message
    /// about a missing file is logged. Text that can't be parsed is treated like no list at all. In
    /// the last case the disabled DummyTest row is dropped, the two enabled ones each create a
    /// test, and unregistered names stay in the list as failed entries.
    /// </summary>
    public static TheoryData<string?, string[], bool> TestLists => new()
    {
        // A missing list: nothing to run, the first cycle passes.
        { null, [], true },
        { "not json at all {", [], true },
        { Switches, ["Compliant Test", "Default Packages Test", "Advertising ID Test", "Android API Level Test"], false },
        // Names the registry does not hold, also real types elsewhere, are classes not found; nothing is constructed.
        {
            """
            { "data": [
                { "argument": "", "test_class": "NuvoKIDS.NoSuchTest", "enabled": true },
                { "argument": "", "test_class": "System.Object", "enabled": true },
                { "argument": "", "test_class": "NuvoKIDS.SavedDataManager.GameSnapshotController", "enabled": true },
                { "argument": "", "test_class": "NuvoKIDS.DummyTest", "enabled": false },
                { "argument": "", "test_class": "NuvoKIDS.DummyTest", "enabled": true },
                { "argument": "", "test_class": "NuvoKIDS.DummyTest", "enabled": true }
            ] }
            """,
            ["Compliant Test", "Default Packages Test", "Advertising ID Test", "Android API Level Test",
             "NuvoKIDS.NoSuchTest", "System.Object", "NuvoKIDS.SavedDataManager.GameSnapshotController", "Dummy Test", "Dummy Test"],
            false
        },
    };

    [Theory]
    [MemberData(nameof(TestLists))]
    public void The_test_list_decides_the_tests_and_only_registered_classes_are_created(string? testList, string[] names, bool missing)
    {
        var logged = new List<string>();
        // Subscribed before the console is placed, since the list is read and the message logged
        // during placement.
        _c.Kit.Runtime.Log.MessageLogged += (message, _, _) => logged.Add(message);
        PlaceConsoleWith(testList);

        var tests = Controller.integration_tests;
        Assert.Equal(names, tests.Select(t => t.name));
        // The dot tells the two kinds of name apart: a test that wasn't found keeps its full type
        // name, while the names of created tests hold no dot.
        Assert.All(tests, t => Assert.Equal(t.class_not_found, !IntegrationTestRegistry.IsRegistered(t.name!) && t.name!.Contains('.')));
        Assert.All(tests, t => Assert.NotNull(t.integration_data));
        Assert.Equal(missing, logged.Contains("No test integration data file found!"));
    }

    [Fact]
    public void A_class_not_found_fails_every_cycle()
    {
        PlaceConsoleWith("""{ "data": [ { "argument": "", "test_class": "NuvoKIDS.NoSuchTest", "enabled": true } ] }""");
        SecondsInSteps(16f);

        Assert.Equal(
            "<color=#FF0000FF>NuvoKIDS.NoSuchTest</color>\n<color=#FF0000FF>Could not find test class</color>\n",
            Entry("NuvoKIDS.NoSuchTest").full_text);
        Assert.False(Controller.all_tests_passed);
        // After 16 seconds two cycles have run, at about 5 and 15. The wait of 20 seconds is under
        // way and the value for the one after it has already doubled to 40.
        Assert.Equal(40f, Controller.next_timer);
    }

    [Fact]
    public void Reports_are_kept_under_their_exact_head_text()
    {
        PlaceConsoleWith(Switches);
        // Builds a report with the given head and verdict; the rows below it always succeed, so
        // only the head varies.
        List<IntegrationTestResult> Report(string? head, Result result, params string[] rows) =>
            [new(head!, result), .. rows.Select(r => new IntegrationTestResult(r, Result.Succeeded))];

        Tab.UpdateTestResult(Report("All default packages are added", Result.Succeeded, "DovoRevur is added", "Singular package is added"));
        // Opens the first entry before the later reports arrive.
        Tab.integration_test_entries[0].OnClick();
        Tab.UpdateTestResult(Report("DovoRevur", Result.Failed, "Packages were not initialised"));
        Tab.UpdateTestResult(Report("Compliant test passed", Result.Succeeded));
        Tab.UpdateTestResult(Report("Compliant test failed", Result.Failed, "Make sure IS Facebook is only enabled on Sprinkleby games"));
        Tab.UpdateTestResult(Report("DovoRevur", Result.Succeeded));
        Tab.UpdateTestResult(Report(null, Result.Failed));
        Tab.UpdateTestResult(Report("", Result.Failed, "second"));

        // Seven reports give five entries: the second DovoRevur report updates its entry in place,
        // and the null and empty heads share the unnamed one. The two compliance heads differ in
        // their text and stay apart, and a row that merely mentions DovoRevur isn't taken for its
        // head.
        Assert.Equal(
            ["All default packages are added", "DovoRevur", "Compliant test passed", "Compliant test failed", ContentIntegrationTest.UNNAMED],
            Tab.integration_test_entries.Select(e => e.key));
        Assert.StartsWith("<color=#00FF00FF>DovoRevur</color>", Entry("DovoRevur").full_text, StringComparison.Ordinal);
        Assert.Contains("DovoRevur is added", Entry("All default packages are added").full_text, StringComparison.Ordinal);
        Assert.Contains("second", Entry(ContentIntegrationTest.UNNAMED).full_text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_collapsed_entry_shows_the_first_100_characters_of_its_head_and_a_click_shows_every_row()
    {
        PlaceConsoleWith(Switches);
        // The emoji takes two chars, so the head is 90 + 2 + 30 = 122 long and the cut at 100
        // leaves 90 + 2 + 8.
        var head = new string('a', 90) + "😀" + new string('b', 30);
        Tab.UpdateTestResult([new(head, Result.Warning), new("detail", Result.Failed)]);
        var entry = Entry(head);

        Assert.Equal(new string('a', 90) + "😀" + new string('b', 8), entry.ShownText);
        Assert.Equal("<color=#FFEB04FF>" + entry.ShownText + "</color>", entry.short_text);
        entry.OnClick();
        // Expanded text holds the uncut head and every row, each ended by a line break.
        Assert.Equal(head + "\ndetail\n", entry.ShownText);
    }

    [Fact]
    public void The_tab_draws_each_row_in_its_verdict_colour_without_the_tags()
    {
        PlaceConsoleWith(Switches);
        _c.Unlock();
        _c.ShowTab("Integration tests");
        Tab.UpdateTestResult([new("Passing", Result.Succeeded), new("ok", Result.Succeeded)]);
        Tab.UpdateTestResult([new("Failing", Result.Failed), new("Configs were loaded\nNetwork Ids:\nkey-1", Result.Failed)]);
        // Rows are drawn only for an expanded entry, so without this click key-1 would not appear.
        Entry("Failing").OnClick();
        _c.Frame();

        var texts = _c.Gui.Calls().Where(c => c.Kind == GuiCallKind.ClickableText).ToList();
        Assert.Contains(texts, c => c.Text == "Passing" && c.Color == new Engine.Mathematics.Color(0, 1, 0, 1));
        Assert.Contains(texts, c => c.Text == "Failing" && c.Color == new Engine.Mathematics.Color(1, 0, 0, 1));
        // The row has three lines, and each is drawn as a text of its own in the colour of the
        // row.
        Assert.Contains(texts, c => c.Text == "key-1" && c.Color == new Engine.Mathematics.Color(1, 0, 0, 1));
        Assert.DoesNotContain(_c.Gui.AllText(), t => t.Contains("<color", StringComparison.Ordinal) || t.Contains("</color>", StringComparison.Ordinal));
    }

    /// <summary>
    /// Tags with six or eight digits are taken out, while one with four digits, an unknown name or
    /// no closing bracket stays as text. A missing end tag is accepted and the run goes to the end.
    /// A line break splits runs, and an empty line keeps its own empty run.
    /// </summary>
    [Theory]
    [InlineData("<color=#00FF00FF>green</color> plain", new[] { "green", " plain" })]
    [InlineData("<color=#00FF00>six digits</color>", new[] { "six digits" })]
    [InlineData("<color=#00FF>cut</color>", new[] { "<color=#00FF>cut</color>" })]
    [InlineData("<colour=#00FF00FF>unknown</colour>", new[] { "<colour=#00FF00FF>unknown</colour>" })]
    [InlineData("<color=#00FF00FFnever closed", new[] { "<color=#00FF00FFnever closed" })]
    [InlineData("<color=#FF0000FF>open to the end", new[] { "open to the end" })]
    [InlineData("a\n\nb", new[] { "a", "", "b" })]
    public void Colour_tags_that_are_cut_or_unknown_stay_plain_text(string text, string[] runs)
    {
        var parsed = new ColorTagText(text, Engine.Mathematics.Color.White);
        Assert.Equal(runs, Enumerable.Range(0, parsed.RunCount).Select(i => parsed[i].text));
    }
}
