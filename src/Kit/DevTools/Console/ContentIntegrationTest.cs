/*
 * Keeps the integration test reports and the count-down as ready-made text, so drawing only has to
 * output it. UpdateTimer writes the status into a fixed character buffer, and UpdateTestResult
 * turns a list of rows into one coloured text and stores it in the entry with the matching key.
 * DrawTab shows both and records whether the list stands near its bottom, which decides if the
 * next report scrolls it. The string builder and colour table are static, created on first use and
 * dropped by Reset.
 */
using System.Globalization;
using System.Text;
using Engine.Core.Objects;
using Engine.Drawing.Gui;
using Engine.Mathematics;
using Result = NuvoKIDS.IntegrationTestResult.Result;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The "Integration tests" tab: the count-down line and one entry per report, coloured by verdict. A test's
/// report replaces the entry kept under the same head text; a new head text gets a new entry.
/// </summary>
public sealed class ContentIntegrationTest : Component, IConsoleTab
{
    public const string TIMER_PREFIX = "Time till next attempt: ";
    public const string ALL_PASSED = "All integration tests passed";
    public const string UNNAMED = "Unnamed test";

    private const string SCROLL_ID = "integration_tests";

    private static StringBuilder? sb;
    private static Dictionary<Result, string>? logColors;

    public readonly List<IntegrationTestEntry> integration_test_entries = [];

    private readonly char[] _status = new char[64];
    private int _statusLength;
    private bool _scrollToBottom;

    // The list was within 40 pixels of its bottom when last drawn.
    private bool _pinned = true;

    /// <summary>The status line as last set.</summary>
    public ReadOnlySpan<char> status => _status.AsSpan(0, _statusLength);

    /// <summary>
    /// AppendText looks colours up by indexer, so a Result without an entry here makes it throw.
    /// </summary>
    public static Dictionary<Result, string> LogColors => logColors ??= new()
    {
        [Result.Failed] = "FF0000FF",
        [Result.Succeeded] = "00FF00FF",
        [Result.Warning] = "FFEB04FF",
    };

    public void UpdateTimer(float _timer)
    {
        // Values of -1 and below mean that no attempt is pending; those between -1 and 0 are still
        // written as a time.
        if (_timer <= -1)
        {
            ALL_PASSED.CopyTo(_status);
            _statusLength = ALL_PASSED.Length;
            return;
        }
        TIMER_PREFIX.CopyTo(_status);
        // The prefix takes 24 of the 64 characters and leaves 40 for the number. At most two
        // decimals are written: 3.456 becomes 3.46 and 5 stays 5.
        _timer.TryFormat(_status.AsSpan(TIMER_PREFIX.Length), out var written, "0.##", CultureInfo.InvariantCulture);
        _statusLength = TIMER_PREFIX.Length + written;
    }

    public void UpdateTestResult(List<IntegrationTestResult> _results)
    {
        ArgumentNullException.ThrowIfNull(_results);
        var head = _results.Count > 0 ? _results[0].text : null;
        // An empty list and a first row without text share the "Unnamed test" key, so such reports
        // replace one another.
        var key = string.IsNullOrEmpty(head) ? UNNAMED : head;
        var entry = integration_test_entries.Find(e => e.key == key);
        if (entry is null)
        {
            entry = new IntegrationTestEntry { key = key };
            integration_test_entries.Add(entry);
        }
        entry.Init(GetFullText(_results));
        // The request is only ever added here; it stays pending until a draw carries it out, even
        // if several reports arrive first.
        _scrollToBottom |= _pinned;
    }

    public string GetFullText(List<IntegrationTestResult> _results)
    {
        ArgumentNullException.ThrowIfNull(_results);
        sb ??= new StringBuilder(256);
        // The shared builder is cleared first because AppendText only adds to it.
        sb.Clear();
        foreach (var row in _results)
            AppendText(row.text, row.result);
        return sb.ToString();
    }

    public void AppendText(string _text, Result _result)
    {
        sb ??= new StringBuilder(256);
        sb.Append("<color=#").Append(LogColors[_result]).Append('>').Append(_text).Append("</color>\n");
    }

    public void DrawTab(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.Text(status, Color.White);
        if (gui.BeginScrollChild(SCROLL_ID, default))
        {
            foreach (var entry in integration_test_entries)
                entry.Draw(gui);
            // A tester watching the end of the list keeps seeing new entries.
            if (_scrollToBottom)
                gui.ScrollToBottom();
            _scrollToBottom = false;
            // Measured on each draw of the list, so scrolling more than 40 pixels up stops the
            // following until the tester returns to the end.
            _pinned = gui.ScrollFromBottom <= 40f;
        }
        gui.EndScrollChild();
    }

    internal static void Reset()
    {
        sb = null;
        logColors = null;
    }
}
