/*
 * Checks the click order of buttons and the change reports of check boxes by tapping a control at
 * the origin through the input queue. Each tap takes two frames, and handlers write to a local
 * list or counter that is compared at the end.
 */
using System.Numerics;
using Corvani.UI.Controls;

namespace UI.Tests.Controls;

public sealed class ButtonTests : IDisposable
{
    private readonly ControlsFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_click_runs_one_shot_handlers_then_Click_then_StaticClick_and_drops_one_shots_added_meanwhile()
    {
        var log = new List<string>();
        var button = _ui.Add<BaseButton>("Play", Vector2.Zero, Vector2.One);
        button.ClickOnce += () =>
        {
            log.Add("once");
            // Subscribes while the one-shot handlers are running. "late once" appears after
            // neither tap, so such a handler is discarded, not deferred.
            button.ClickOnce += () => log.Add("late once");
        };
        button.Click += () => log.Add("click");
        BaseButton.StaticClick += b => log.Add("static " + b.SceneObject.Name);

        _ui.Tap(0, 0);
        _ui.Tap(0, 0);

        Assert.Equal(["once", "click", "static Play", "click", "static Play"], log);
    }

    [Fact]
    public void A_hidden_button_gets_no_click()
    {
        var clicks = 0;
        var button = _ui.Add<BaseButton>("Play", Vector2.Zero, Vector2.One);
        button.Click += () => clicks++;
        button.Hide();
        _ui.Tap(0, 0);
        button.Show();
        _ui.Tap(0, 0);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_check_box_flips_on_click_and_reports_every_set_even_an_equal_one()
    {
        var box = _ui.Add<CheckBox>("Sound", Vector2.Zero, Vector2.One);
        var seen = new List<bool>();
        box.Changed += seen.Add;

        box.Value = false;
        _ui.Tap(0, 0);
        _ui.Tap(0, 0);
        box.Value = false;

        // The first and last entries come from assignments, the first of which equals the starting
        // value; the two taps between them flip it to true and back.
        Assert.Equal([false, true, false, false], seen);
    }
}
