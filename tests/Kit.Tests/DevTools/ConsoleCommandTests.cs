/*
 * Types commands into the field of an open console and checks the rows they add or the state they
 * change. The constructor unlocks the console, so a submitted text is taken as a command and not
 * as an access code. The word before the first blank picks the command, and its handler receives
 * the text as typed.
 */
using Engine.Core.Logging;
using NuvoKIDS.Utils.Debug.Console;

namespace Kit.Tests.DevTools;

public sealed class ConsoleCommandTests : IDisposable
{
    private readonly ConsoleHost _c = new();

    public ConsoleCommandTests() => _c.Unlock();

    public void Dispose() => _c.Dispose();

    private List<string> LogRows() => _c.Logs.rows.Select(r => r.full_text).ToList();

    [Fact]
    public void Help_with_any_word_lists_the_commands_in_order_and_a_leading_blank_does_nothing()
    {
        // The name ends at the first blank, so a leading blank leaves it empty: neither the list
        // nor a "not found" row may appear.
        _c.Submit(" help");
        Assert.DoesNotContain(LogRows(), r => r.StartsWith("List of all", StringComparison.Ordinal) || r.StartsWith("Command '", StringComparison.Ordinal));

        _c.Submit("help me");

        Assert.Equal(
            "List of all available commands:\n'performance' - Enables performance graph\n'close' - Closes console\n'help' - List of all commands",
            LogRows()[^1]);
    }

    [Fact]
    public void An_unknown_command_adds_a_row_in_the_log_colour_and_changes_nothing_else()
    {
        _c.Submit("fly away");

        var row = _c.Logs.rows[^1];
        Assert.Equal("Command 'fly' not found, use 'help' to get all commands", row.full_text);
        Assert.Equal(ConsoleTemplates.LOG_COLORS[(int)LogKind.Log], row.color);
        Assert.True(DebugConsole.console_open);
    }

    [Fact]
    public void A_command_added_again_is_replaced_in_its_place_and_gets_the_whole_text()
    {
        var got = new List<string>();
        DebugConsole.AddCommand("performance", "Replaced", text => got.Add(text), false);

        _c.Submit("performance  now");
        _c.Submit("help");

        // The handler gets the command's name and both blanks, so splitting off the name must not
        // alter the text passed on.
        Assert.Equal(["performance  now"], got);
        // The replacement is still listed ahead of 'close', so adding a name again keeps its
        // position.
        Assert.StartsWith("List of all available commands:\n'performance' - Replaced\n'close'", LogRows()[^1], StringComparison.Ordinal);
        Assert.True(_c.Controller.locked_command_list.ContainsKey("performance"));
    }

    [Fact]
    public void Close_hides_the_window_and_the_field_and_starts_the_count_again()
    {
        // Set to something other than zero, so that the check at the end proves the reset.
        ActionButton.actions_couted = 3;
        _c.Submit("close");

        Assert.False(DebugConsole.console_open);
        Assert.False(_c.Controller.consoleContainer!.ActiveSelf);
        Assert.False(_c.Controller.input!.SceneObject.ActiveSelf);
        Assert.Equal(0, ActionButton.actions_couted);
    }
}
