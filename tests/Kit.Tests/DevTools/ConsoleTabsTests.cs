/*
 * Checks the console window as a whole: its list of tabs, what it draws, and the tabs for log
 * rows, dumps and SDK debugging. Some tests read the tab objects directly, others read the calls
 * that ConsoleHost records when it draws the window after a step, so a frame must run before drawn
 * output is checked. The static entry points of DebugConsole are also called with no console
 * placed. Dumps are written in the background, and Settle waits for them before their results are
 * read.
 */
using Engine.Core.Logging;
using Engine.Testing.Gui;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;
using Console = NuvoKIDS.Utils.Debug.Console.Console;
using LogEntry = NuvoKIDS.Utils.Debug.Console.LogEntry;
using Kit.Testing;

namespace Kit.Tests.DevTools;

public sealed class ConsoleTabsTests : IDisposable
{
    private readonly ConsoleHost _c = new();

    public void Dispose() => _c.Dispose();

    [Fact]
    public void The_built_in_tabs_come_in_their_fixed_order_and_a_name_added_twice_loses_only_its_first_tab()
    {
        var template = _c.Kit.Runtime.Resources.Load<Engine.Core.Resources.Template>(DebugConsole.TABS_FOLDER + "Logs")!;
        DebugConsole.AddTab("Extra", template);
        // The same template is used twice under one name; both tabs are kept and appended after
        // the ten built-in ones, which makes twelve.
        var second = DebugConsole.AddTab("Extra", template)!;

        Assert.Equal(
            ["Ads", "Versions", "Logs", "Stats", "SDK Debugging", "SDK Debugging Logs", "Integration tests", "Saved Data", "General", "A/B", "Extra", "Extra"],
            _c.Window.custom_tabs_buttons.Select(b => b.GetComponent<TabButton>()!.label));

        DebugConsole.RemoveTab("Extra");
        _c.Frame();

        Assert.Single(_c.Window.custom_tabs, t => t.Name == "Tab-Extra");
        // Removal takes the first tab of that name, so the survivor must be the very object
        // returned by the second call, and eleven buttons remain.
        Assert.Same(second, _c.Window.custom_tabs[^1]);
        Assert.Equal(11, _c.Window.custom_tabs_buttons.Count);
    }

    [Fact]
    public void Without_a_console_the_entry_points_do_nothing()
    {
        // This kit starts after the one made for the test, and its start leaves no current
        // console, so the static calls below must cope with having none. Apart from AddTab, which
        // returns null, they pass simply by not throwing.
        using var bare = new ConsoleHost(placeConsole: false);
        var template = bare.Kit.Runtime.Resources.Load<Engine.Core.Resources.Template>(DebugConsole.TABS_FOLDER + "Logs")!;

        Assert.Null(DebugConsole.AddTab("Logs", template));
        DebugConsole.RemoveTab("Logs");
        DebugConsole.AddCommand("x", "y", _ => { }, true);
        DebugConsole.AddSDKVersion([new PackageVersion("p", "1")]);
        Assert.False(DebugConsole.console_open);
    }

    [Fact]
    public void Hiding_the_tab_buttons_hides_the_shown_tab_and_showing_them_again_shows_no_tab()
    {
        _c.Unlock();
        _c.ShowTab("Logs");

        _c.Window.ShowHideButtons();
        Assert.Null(_c.Window.ShownTab());
        Assert.All(_c.Window.custom_tabs_buttons, b => Assert.False(b.ActiveSelf));

        _c.Window.ShowHideButtons();
        // Showing the buttons again does not bring back the tab that was open before they were
        // hidden; the user has to pick one.
        Assert.Null(_c.Window.ShownTab());
        Assert.All(_c.Window.custom_tabs_buttons, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void The_window_draws_the_tab_buttons_in_order_rows_in_their_kind_colours_and_format_characters_as_text()
    {
        _c.Unlock();
        _c.ShowTab("Logs");
        var log = _c.Kit.Runtime.Log;
        // A GUI that took row text as a format string or a label with an id would swallow "%s" or
        // cut the text at "##". Both messages must come out as they were logged.
        log.Error("failed at 100% %s");
        log.Warning("careful ##now");
        _c.Frame();

        var gui = _c.Gui;
        Assert.Equal(["Ads", "Versions", "Logs", "Stats", "SDK Debugging", "SDK Debugging Logs", "Integration tests", "Saved Data", "General", "A/B"], gui.Texts(GuiCallKind.Selectable));
        var rows = gui.Calls().Where(c => c.Kind == GuiCallKind.ClickableText).ToList();
        Assert.Contains(rows, r => r.Text == "failed at 100% %s" && r.Color == ConsoleTemplates.LOG_COLORS[(int)LogKind.Error]);
        Assert.Contains(rows, r => r.Text == "careful ##now" && r.Color == ConsoleTemplates.LOG_COLORS[(int)LogKind.Warning]);
        // The error colour must still be drawn although the warning was logged after the error.
        Assert.Contains(gui.Calls(), c => c.Kind == GuiCallKind.Triangles && c.Color == Console.ERROR_COLOR);
        Assert.StartsWith("Game ID: " + KitHost.BundleId + ", v:" + KitHost.Version + "\nScene ID: KitDemo\nCurrent time: ", gui.AllText()[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Clicking_a_row_shows_its_whole_text_and_its_copy_button_reads_copied_for_three_seconds()
    {
        _c.Unlock();
        _c.ShowTab("Logs");
        // The stack trace makes the full text differ from the short one, so the check after the
        // click can tell an opened row from a closed one.
        _c.Kit.Runtime.Log.Write(LogKind.Log, "click me", stackTrace: "at Here\n");
        _c.Frame();
        var row = _c.Logs.rows.Last(r => r.short_text == "click me");

        _c.Gui.Click("click me");
        _c.Frames(2);
        Assert.True(row.show_full);
        Assert.Contains(row.full_text, _c.Gui.AllText());

        row.CopyToClipboard(_c.Logs);
        Assert.Equal(row.full_text, _c.Kit.Runtime.Application.Clipboard);
        // The two waits fall on either side of the three seconds: at 2.9 the button still reads
        // copied, at 3.1 it has gone back.
        _c.Seconds(2.9f);
        Assert.Equal(LogEntry.COPIED_TEXT, row.copy_button_text);
        _c.Seconds(0.2f);
        Assert.Equal(LogEntry.COPY_TEXT, row.copy_button_text);
    }

    [Fact]
    public void A_dump_is_saved_under_its_name_with_the_state_lines_and_a_failed_one_says_so()
    {
        _c.Unlock();
        _c.Kit.Runtime.Log.Info("dumped line");
        // The name carries the time to the minute, so it is worked out just before saving and
        // stays valid for the checks that follow.
        var name = _c.Logs.DumpFileName(false);
        Assert.Equal("_" + KitHost.BundleId + "_" + _c.Kit.Runtime.Time.Now.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture) + "_logs.txt", name);

        _c.Logs.SaveLogs(false);
        Settle();
        Assert.Contains("Logs were saved in: " + _c.Kit.File(name), _c.Kit.Host.Log.Messages(LogKind.Log));
        var text = File.ReadAllText(_c.Kit.File(name));
        Assert.Contains("dumped line\n", text, StringComparison.Ordinal);
        Assert.Contains("AdServices.state: ", text, StringComparison.Ordinal);
        Assert.EndsWith("\n\n", text, StringComparison.Ordinal);

        // A directory standing at the dump's path makes the write fail, which is how the failure
        // message is provoked. It has to exist before SaveLogs runs. The argument true gives a
        // different name from the first dump, whose file would otherwise be in the way.
        Directory.CreateDirectory(_c.Kit.File(_c.Logs.DumpFileName(true)));
        _c.Logs.SaveLogs(true);
        Settle();
        Assert.Contains("Logs were not saved in: " + _c.Kit.File(_c.Logs.DumpFileName(true)) + " (Error)", _c.Kit.Host.Log.Messages(LogKind.Error));
    }

    [Fact]
    public void Records_of_the_kit_debug_log_show_when_their_service_switch_is_on_and_hide_when_it_is_off()
    {
        _c.Unlock();
        SDKDebug.InitDebugService(SDKDebug.ServiceName.Kidoz);
        // This service's test switch is saved as on, but the service is never registered here. Its
        // record must stay hidden all the same, which shows that the saved value alone does not
        // reveal rows.
        SavedData.SetInt(SDKDebug.TestModeKey(SDKDebug.ServiceName.NuvoTools), 1);
        SDKDebug.Log(SDKDebug.ServiceName.Kidoz, "kidoz record");
        SDKDebug.Log(SDKDebug.ServiceName.NuvoTools, "unregistered record");
        _c.ShowTab("SDK Debugging Logs");
        _c.Frame();

        var rows = _c.Window.content_sdk_debugging_logs!.rows.Where(r => r.short_text.EndsWith(" record", StringComparison.Ordinal)).ToList();
        Assert.Equal(["kidoz record", "unregistered record"], rows.Select(r => r.short_text));
        Assert.All(rows, r => Assert.False(r.visible));
        // Records wait in a static queue until a frame turns them into rows, hidden ones included;
        // the queue must be empty afterwards.
        Assert.Empty(ContentSDKDebugging.logQueue);

        var kidoz = _c.Window.content_sdk_debugging!.tList.Single(e => e.filter == SDKDebug.ServiceName.Kidoz);
        // One toggle has to do three things: show the rows already made for this service, save the
        // switch as 1, and put the service into test mode. Rows of other services stay as they
        // were.
        kidoz.Toggle();
        Assert.True(rows[0].visible);
        Assert.False(rows[1].visible);
        Assert.Equal(1, SavedData.GetInt("SDKDebugging_Kidoz_enabled", 0));
        Assert.True(SDKDebug.IsServiceInTestMode(SDKDebug.ServiceName.Kidoz));
        kidoz.Toggle();
        Assert.False(rows[0].visible);
    }

    [Fact]
    public void A_service_registered_before_the_console_gets_its_switch_row_when_the_console_is_created()
    {
        using var late = new ConsoleHost(placeConsole: false);
        // Registered while no tab exists to take it, so the tab has to collect the services
        // registered earlier when the console is created.
        SDKDebug.InitDebugService(SDKDebug.ServiceName.Mintegral);
        Assert.Null(ContentSDKDebugging.instance);

        late.PlaceConsole();

        Assert.Contains(late.Window.content_sdk_debugging!.tList, e => e.filter == SDKDebug.ServiceName.Mintegral);
        Assert.Same(late.Window.content_sdk_debugging, ContentSDKDebugging.instance);
    }

    /// <summary>
    /// Waits up to ten seconds of real time for background file writes to finish, and fails the
    /// test if they do not. The frames after it give the kit the chance to log the outcome, which
    /// the dump test reads from the log.
    /// </summary>
    private void Settle()
    {
        Assert.True(FileWrapper.Flush(TimeSpan.FromSeconds(10)));
        _c.Frames(3);
    }

}
