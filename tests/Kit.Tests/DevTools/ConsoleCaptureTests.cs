/*
 * Follows log records from the kit's log into the rows of the console's Logs tab. While the
 * console is closed, records wait in the static DebugConsole.logsQueue, which is bounded; opening
 * the console moves them into rows, and from then on records become rows directly. The tests cover
 * folding of equal records, the warning indicator, pausing, the row limits for a hidden and a
 * shown tab, and time stamps. The unlock and the kit itself log too, so tests compare against a
 * count taken beforehand or search for their own messages.
 */
using Engine.Core.Logging;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;
using Console = NuvoKIDS.Utils.Debug.Console.Console;

namespace Kit.Tests.DevTools;

public sealed class ConsoleCaptureTests : IDisposable
{
    private readonly ConsoleHost _c = new();

    public void Dispose() => _c.Dispose();

    private Logger Log => _c.Kit.Runtime.Log;

    [Fact]
    public void Equal_errors_fold_into_one_row_with_a_counter_and_the_time_of_the_last_while_another_stack_makes_a_new_row()
    {
        _c.Unlock();
        var rows = _c.Logs.rows.Count;
        for (var i = 0; i < 3; i++)
        {
            Log.Write(LogKind.Error, "boom", stackTrace: "at A\n");
            // A second passes after each error, the third included, so the last of the folded
            // records lies one second before the current time; the expected stamp below is worked
            // out from that.
            _c.Seconds(1);
        }
        Log.Write(LogKind.Error, "boom", stackTrace: "at B\n");

        // Three errors with stack A share one row and the one with stack B makes another, so four
        // records add two rows. The message alone is not enough to fold.
        Assert.Equal(rows + 2, _c.Logs.rows.Count);
        var folded = _c.Logs.rows[rows];
        Assert.Equal(3, folded.counter);
        Assert.Equal(ConsoleTemplates.LOG_COLORS[(int)LogKind.Error], folded.color);
        var third = _c.Kit.Runtime.Time.Now.AddSeconds(-1).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        Assert.StartsWith("boom\nat A\nKitDemo\n" + third, folded.full_text, StringComparison.Ordinal);
        Assert.Equal("boom", folded.short_text);
    }

    [Fact]
    public void The_indicator_turns_red_on_an_error_stays_red_on_a_warning_and_turns_yellow_after_clearing_and_an_assert_never_changes_it()
    {
        _c.Unlock();
        var window = _c.Window;
        // Start from a cleared indicator, whatever was logged during start-up and unlocking.
        window.ClearIndicator();
        var seen = new List<string>();
        void Note() => seen.Add(window.warningShown ? (window.warningColor == Console.ERROR_COLOR ? "red" : "yellow") : "none");

        Log.Assert(false, "assert"); Note();
        Log.Error("error"); Note();
        Log.Warning("warning"); Note();
        window.ClearIndicator(); Note();
        Log.Assert(false, "assert"); Note();
        Log.Warning("warning"); Note();
        Log.Exception(new InvalidOperationException("x")); Note();

        // The second red is the warning, which does not lower an indicator already raised by an
        // error. After the clearing the same kind of warning gives yellow, and the exception then
        // raises yellow to red. Both asserts leave the state as it was, here none.
        Assert.Equal(["none", "red", "red", "none", "none", "yellow", "red"], seen);
    }

    [Fact]
    public void Records_logged_while_the_logs_are_paused_never_appear()
    {
        _c.Unlock();
        _c.Logs.ChangePauseState();
        Assert.Equal(ContentText.CONTINUE_TEXT, _c.Logs.stop_button_text);
        Log.Info("while paused");
        // Resuming does not bring back what was logged during the pause; only later records make
        // rows.
        _c.Logs.ChangePauseState();
        Log.Info("after");

        var texts = _c.Logs.rows.Select(r => r.short_text).ToList();
        Assert.DoesNotContain("while paused", texts);
        Assert.Contains("after", texts);
    }

    [Fact]
    public void Rows_pile_up_while_the_tab_is_hidden_and_the_first_frame_it_is_shown_keeps_the_newest_fifty()
    {
        _c.Unlock();
        var before = _c.Logs.rows.Count;
        for (var i = 0; i < 80; i++)
            Log.Info("record " + i);
        Assert.Equal(before + 80, _c.Logs.rows.Count);
        // Splitting gives one piece more than there are matches, hence the minus one. The dump
        // text must hold all 80 records while the tab is hidden.
        Assert.Equal(80, ContentText.GetContentText(false).Split("record ").Length - 1);

        // Trimming to fifty rows happens on a frame with the tab shown, not when records arrive,
        // so the 80 rows counted above are still there up to this point.
        _c.ShowTab("Logs");
        _c.Frame();

        // Records the kit logs meanwhile (its configuration loads in the background) may come after them.
        Assert.Equal(50, _c.Logs.rows.Count);
        var records = _c.Logs.rows.Where(r => r.short_text.StartsWith("record ", StringComparison.Ordinal)).ToList();
        Assert.Equal("record 79", records[^1].short_text);
        // Each foreign row at the end pushes out one more old record. With none, 50 records remain
        // and the first is "record 30"; with two, 48 remain and it is "record 32".
        Assert.Equal("record " + (80 - records.Count), records[0].short_text);
        Assert.Same(records[0], _c.Logs.rows[0]);
    }

    [Fact]
    public void A_closed_console_keeps_the_newest_records_and_says_how_many_it_dropped_when_it_opens()
    {
        // Records from the start-up are already waiting in the queue and count towards the dropped
        // total below.
        var before = DebugConsole.logsQueue.Count;
        for (var i = 0; i < DebugConsole.LOGS_QUEUE_LIMIT + 3000; i++)
            Log.Info("closed " + i);
        Assert.Equal(DebugConsole.LOGS_QUEUE_LIMIT, DebugConsole.logsQueue.Count);

        _c.Unlock();

        // One of the allowed rows is taken by the notice about dropped records, hence the minus
        // one. The total covers records pushed out of the full queue as well as those cut when the
        // queue is turned into rows.
        var dropped = before + DebugConsole.LOGS_QUEUE_LIMIT + 3000 - (ContentText.HIDDEN_ROWS_LIMIT - 1);
        var texts = _c.Logs.rows.Select(r => r.full_text).ToList();
        // Everything logged since engine load but the 999 newest, give or take what the unlock itself logged.
        var counted = int.Parse(texts[0][..texts[0].IndexOf(' ', StringComparison.Ordinal)], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(counted, dropped, dropped + 5);
        Assert.EndsWith(" older records were dropped while the console was closed", texts[0], StringComparison.Ordinal);
        // Opening must empty the queue and reset the counter, or a later opening would repeat
        // records or report the same losses again.
        Assert.Empty(DebugConsole.logsQueue);
        Assert.Equal(0, DebugConsole.logs_dropped);
        Assert.True(_c.Logs.rows.Count <= ContentText.HIDDEN_ROWS_LIMIT);
        var newest = "closed " + (DebugConsole.LOGS_QUEUE_LIMIT + 2999) + "\n";
        // The last few rows are searched and not just the final one, since the unlock may log
        // after the newest record.
        Assert.Contains(_c.Logs.rows.TakeLast(5), r => r.full_text.StartsWith(newest, StringComparison.Ordinal));
    }

    [Fact]
    public void A_console_left_open_reopens_with_every_record_since_engine_load_in_order()
    {
        _c.Unlock();
        _c.Kit.Restart();
        // Logged after the restart but before the console is placed, so these records must wait in
        // the queue. The console then opens without a code, because the unlock before the restart
        // saved it as open.
        Log.Info("first after launch");
        Log.Warning("second after launch");

        _c.PlaceConsole();

        var texts = _c.Logs.rows.Select(r => r.short_text).ToList();
        var first = texts.IndexOf("first after launch");
        Assert.True(first >= 0);
        Assert.Equal("second after launch", texts[first + 1]);
    }

    /// <summary>
    /// Finnish separates hours and minutes with a dot and Saudi Arabic defaults to a calendar other
    /// than the Gregorian one, so either would change a stamp formatted with the current culture.
    /// </summary>
    [Theory]
    [InlineData("fi-FI")]
    [InlineData("ar-SA")]
    public void Record_times_are_written_the_same_whatever_the_culture(string name)
    {
        _c.Unlock();
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(name);
        try
        {
            Log.Info("stamped");
            _c.Controller.UpdateGameInfo();
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }

        // No frame runs after the record is logged, so the clock still reads the same to the
        // millisecond and the whole stamp can be compared.
        var expected = _c.Kit.Runtime.Time.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("stamped\nKitDemo\n" + expected + "\n", _c.Logs.rows[^1].full_text);
        Assert.Contains("Current time: " + expected + "   FPS: 60", _c.Controller.txtGameInfo.ToString(), StringComparison.Ordinal);
    }
}
