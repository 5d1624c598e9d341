/*
 * Checks the life of the arrows hint: invisible at first, fading in and pulsing when shown, fading
 * out and resting when hidden. The constructor builds a parent with two arrow sprites, hands them
 * to the hint and steps once before each test. Tests then advance the host by set times and look
 * at alpha, pulse and scale, so their waits are chosen around the hint's delays and fades.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing.Kit;
using Game.Tests.Support;
using Minigames.UnblockMe;

namespace Game.Tests.Activities.Minigames.UnblockMe;

public sealed class ArrowsHintTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly ArrowsHint _hint;
    private readonly KitPlainSprite _left;
    private readonly KitPlainSprite _right;

    public ArrowsHintTests()
    {
        var obj = new SceneObject("Arrows");
        _left = new SceneObject("Left").AddComponent<KitPlainSprite>();
        _right = new SceneObject("Right").AddComponent<KitPlainSprite>();
        _left.Transform.SetParent(obj.Transform);
        _right.Transform.SetParent(obj.Transform);
        _hint = obj.AddComponent<ArrowsHint>();
        _hint.SetSprites(_left, _right);
        _game.Host.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void It_starts_invisible_and_a_shown_hint_fades_in_and_pulses()
    {
        Assert.Equal(0f, _left.Color.A);

        _hint.Show();
        _game.Host.RunSeconds(0.5f);

        Assert.Equal(1f, _left.Color.A, 3);
        Assert.Equal(1f, _right.Color.A, 3);
        Assert.True(_hint.IsPulsing);
        Assert.NotEqual(ArrowsHint.RestScale, _hint.Transform.LocalScale);
    }

    [Fact]
    public void A_delayed_show_waits_in_real_time_while_game_time_is_stopped()
    {
        // With game time stopped, only a wait counted in real time can end; 0.9 s falls short of
        // the one-second delay and 1.1 s passes it.
        _game.Runtime.Time.TimeScale = 0f;

        _hint.Show(1f);
        _game.Host.RunSeconds(0.9f);
        Assert.False(_hint.IsPulsing);
        _game.Host.RunSeconds(0.2f);

        Assert.True(_hint.IsPulsing);
    }

    [Fact]
    public void A_second_delayed_show_replaces_the_first()
    {
        _hint.Show(0.5f);
        _game.Host.RunSeconds(0.3f);
        // The first show was due at 0.5 s and the second is due at 0.8 s. No pulse at 0.6 s proves
        // that the first was dropped, and a pulse at 0.9 s that the second ran.
        _hint.Show(0.5f);
        _game.Host.RunSeconds(0.3f);

        Assert.False(_hint.IsPulsing);
        _game.Host.RunSeconds(0.3f);
        Assert.True(_hint.IsPulsing);
    }

    [Fact]
    public void Hiding_a_pulsing_hint_fades_it_out_then_stops_at_the_resting_scale()
    {
        _hint.Show();
        _game.Host.RunSeconds(1f);

        _hint.Hide();
        _game.Host.RunSeconds(0.25f);
        // Halfway through the fade the pulse still runs; it stops and the scale is reset only once
        // the arrows have faded out.
        Assert.True(_hint.IsPulsing);
        Assert.InRange(_left.Color.A, 0.2f, 0.8f);
        _game.Host.RunSeconds(0.3f);

        Assert.False(_hint.IsPulsing);
        Assert.Equal(0f, _left.Color.A);
        Assert.Equal(ArrowsHint.RestScale, _hint.Transform.LocalScale);
    }

    [Fact]
    public void Hiding_without_a_pulse_stops_at_once_and_drops_a_pending_show()
    {
        // Sets the scale by hand, so that the check below sees what Hide restores and not what the
        // setup left.
        _hint.Transform.LocalScale = Vector3.One;
        _hint.Show(0.2f);

        _hint.Hide();
        // Waits well past the 0.2 s delay, when a show that had survived Hide would have begun to
        // pulse.
        _game.Host.RunSeconds(0.5f);

        Assert.False(_hint.IsPulsing);
        Assert.Equal(ArrowsHint.RestScale, _hint.Transform.LocalScale);
        Assert.Equal(0f, _left.Color.A);
    }
}
