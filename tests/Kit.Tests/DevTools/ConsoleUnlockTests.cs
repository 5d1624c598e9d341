/*
 * Checks how the console is reached and locked: presses on the hidden corner button are counted,
 * enough of them reveal the input field for a limited time, and the access code typed there opens
 * the console. The press count is the static ActionButton.actions_couted, while the open state is
 * kept in SavedData and read again at the next launch. Time passes only through stepped frames, so
 * the fifteen-second limit is tested exactly and without real waiting.
 */
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;

namespace Kit.Tests.DevTools;

public sealed class ConsoleUnlockTests : IDisposable
{
    private readonly ConsoleHost _c = new();

    public void Dispose() => _c.Dispose();

    private bool FieldShown => _c.Controller.input!.SceneObject.ActiveSelf;

    [Fact]
    public void A_press_elsewhere_starts_the_count_again_and_seven_in_a_row_reveal_the_field_for_fifteen_seconds()
    {
        for (var i = 0; i < 6; i++)
            _c.PressHiddenButton();
        _c.Press(new(100, 100));
        _c.PressHiddenButton();
        // Six presses, one elsewhere and one more give 1 and not 7. The six that follow bring it
        // to 7, which reveals the field and sets the count back to 0.
        Assert.Equal(1, ActionButton.actions_couted);
        Assert.False(FieldShown);

        for (var i = 0; i < 6; i++)
            _c.PressHiddenButton();
        _c.Frame();
        Assert.True(FieldShown);
        Assert.True(_c.Controller.input_active);
        Assert.Equal(0, ActionButton.actions_couted);

        // The waits end at about 14.5 and 15.5 seconds, on either side of the limit.
        _c.Seconds(14.5f);
        Assert.True(FieldShown);
        _c.Seconds(1f);
        Assert.False(FieldShown);
        Assert.False(_c.Controller.input_active);
        Assert.Equal(0, ActionButton.actions_couted);
    }

    /// <summary>
    /// The code with one extra character must fail too, so matching its beginning is not enough.
    /// </summary>
    [Theory]
    [InlineData(ConsoleHost.Code, true)]
    [InlineData(ConsoleHost.Code + "x", false)]
    [InlineData("", false)]
    public void Only_the_whole_access_code_opens_the_console_and_anything_else_hides_the_field(string typed, bool opens)
    {
        for (var i = 0; i < DebugConsole.CLICK_THRESHOLD; i++)
            _c.PressHiddenButton();
        _c.Frame();

        _c.Submit(typed);

        Assert.Equal(opens, DebugConsole.console_open);
        Assert.Equal(opens, FieldShown);
        // The default of -1 tells a saved 0 from a value never written: a wrong code must leave a
        // stored closed state.
        Assert.Equal(opens ? 1 : 0, SavedData.GetInt(DebugConsole.KEY_SAVED_STATE, -1));
        // What was typed, right or wrong, must not reach the log. The length check is needed
        // because every message contains the empty string.
        Assert.DoesNotContain(_c.Kit.Host.Log.Entries, e => e.Message.Contains(typed, StringComparison.Ordinal) && typed.Length > 0);
    }

    [Fact]
    public void A_locked_command_runs_without_opening_and_the_field_still_hides_after_fifteen_seconds()
    {
        for (var i = 0; i < DebugConsole.CLICK_THRESHOLD; i++)
            _c.PressHiddenButton();
        _c.Frame();

        _c.Submit("performance a b");

        Assert.False(DebugConsole.console_open);
        // The command took effect in the window's General tab although the console itself is
        // closed; the extra words "a b" did not stop it.
        Assert.True(_c.Window.content_general!.popUp!.ActiveSelf);
        Assert.True(FieldShown);
        Assert.Equal(0, SavedData.GetInt(ContentGeneral.SAVED_DATA_KEY, 0));
        // Running a command neither stops nor extends the field's time limit, and hiding the field
        // leaves the command's pop-up in place.
        _c.Seconds(15.1f);
        Assert.False(FieldShown);
        Assert.True(_c.Window.content_general!.popUp!.ActiveSelf);
    }

    [Fact]
    public void Without_a_valid_digest_in_the_build_the_console_never_opens_and_says_so_once()
    {
        // Counted before FromBuild is called again on the next line with the same log, so the
        // single message comes from placing the console.
        Assert.Single(_c.Kit.Host.Log.Entries, e => e.Message.Contains(DebugConsoleKey.METADATA_KEY, StringComparison.Ordinal));
        _c.Controller.KEY = DebugConsoleKey.FromBuild(_c.Kit.Runtime.Log);
        Assert.Null(_c.Controller.KEY);

        // The correct code is typed here, yet without a digest to compare with it must not open
        // anything.
        _c.Unlock();

        Assert.False(DebugConsole.console_open);
    }

    [Fact]
    public void An_open_console_reopens_at_the_next_launch_with_its_field_and_a_closed_one_stays_closed()
    {
        _c.Unlock();
        _c.Kit.Restart();
        // A restart takes the console away with the scene, so it is placed again; the open state
        // comes back from saved data, with no presses or code.
        _c.PlaceConsole();
        Assert.True(DebugConsole.console_open);
        Assert.True(FieldShown);

        _c.Submit("close");
        _c.Kit.Restart();
        _c.PlaceConsole();
        Assert.False(DebugConsole.console_open);
        Assert.False(FieldShown);
    }

    /// <summary>
    /// The valid value is sixteen characters repeated eight times, 8 x 16 = 128. The last one has
    /// the same length and differs only in its first capital letters A to F, so letter case alone
    /// must make it invalid.
    /// </summary>
    [Theory]
    [InlineData("abc", false)]
    [InlineData("0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef", true)]
    [InlineData("0123456789ABCDEF0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef", false)]
    public void A_digest_is_128_lower_case_hexadecimal_characters(string value, bool valid) =>
        Assert.Equal(valid, DebugConsoleKey.IsDigest(value));
}
