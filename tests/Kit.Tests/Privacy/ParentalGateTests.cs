/*
 * Runs ParentalGate on a headless host, with a small scene built in the constructor: a root
 * holding the gate, a child panel with the question, and answer buttons below the panel. A
 * separate guarded object carries the button lock, whose three events append a word to _outcomes.
 * Tests pass the lock to Show, find a button by its label text, submit it, and then compare the
 * recorded outcomes and the panel's visibility.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Core.Logging;
using Engine.Hosting;
using Engine.Testing;
using NuvoKIDS;

namespace Kit.Tests.Privacy;

public sealed class ParentalGateTests : IDisposable
{
    private readonly HeadlessHost _host = TestEngine.Create();
    private readonly ParentalGate _gate;
    private readonly ParentalGateButtonLock _lock;
    private readonly Label _question;
    private readonly SceneObject _panel;
    /// <summary>
    /// Holds the lock's events in the order they were raised. Tests compare the whole list, so an
    /// extra or repeated event fails them too.
    /// </summary>
    private readonly List<string> _outcomes = [];

    public ParentalGateTests()
    {
        var root = new SceneObject("Gate");
        _panel = new SceneObject("Panel");
        _panel.Transform.SetParent(root.Transform);
        using (_host.Runtime.BeginConstruction())
        {
            _gate = root.AddComponent<ParentalGate>();
            _question = _panel.AddComponent<Label>();
            _gate.questionObj = _question;
            _gate.childrenObj = _panel;
        }
        SetButtons(4);
        var guarded = new SceneObject("Guarded");
        _lock = guarded.AddComponent<ParentalGateButtonLock>();
        _lock.onCorrectAnswer.Add(() => _outcomes.Add("correct"));
        _lock.onWrongAnswer.Add(() => _outcomes.Add("wrong"));
        _lock.onClose.Add(() => _outcomes.Add("close"));
        // Runs one frame so that the gate has started and its panel is hidden before a test
        // begins.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Starts a new answer list; buttons from an earlier call stay under the panel but are no
    /// longer answers. The label sits on a child of each button, which is why TextOf searches the
    /// children.
    /// </summary>
    private void SetButtons(int count)
    {
        _gate.answersObj = [];
        for (var i = 0; i < count; i++)
        {
            var button = new SceneObject("Answer" + i);
            button.Transform.SetParent(_panel.Transform);
            var text = new SceneObject("Text");
            text.Transform.SetParent(button.Transform);
            text.AddComponent<Label>();
            _gate.answersObj.Add(button);
        }
    }

    /// <summary>
    /// Inactive objects are included so that a label can be read even while the panel is hidden.
    /// </summary>
    private static string TextOf(SceneObject button) => button.GetComponentInChildren<Label>(includeInactive: true)!.text;

    [Fact]
    public void The_gate_starts_hidden_and_shows_a_sum_with_distinct_ascending_answers()
    {
        Assert.False(_panel.ActiveSelf);

        // The operands vary from one Show to the next, so many rounds are checked. Show is called
        // again without closing, so it must also refresh a gate that is already open.
        for (var round = 0; round < 50; round++)
        {
            _gate.Show(_lock);
            Assert.True(_panel.ActiveSelf);
            Assert.Equal($"What is {_gate.val1} + {_gate.val2} = ?", _question.text);
            Assert.InRange(_gate.val1, 1, 8);
            Assert.InRange(_gate.val2, 1, 8);
            var values = _gate.answersObj.Select(b => int.Parse(TextOf(b), System.Globalization.CultureInfo.InvariantCulture)).ToList();
            // Comparing the list with its own sorted, distinct form checks the order and the
            // absence of duplicates in one step.
            Assert.Equal(values.Order().Distinct(), values);
            Assert.Equal(4, values.Count);
            Assert.All(values, v => Assert.InRange(v, 2, 16));
            Assert.Contains(_gate.val1 + _gate.val2, values);
        }
    }

    [Fact]
    public void The_right_button_raises_the_correct_answer_and_hides_the_gate()
    {
        _gate.Show(_lock);
        // Single also proves that exactly one button carries the right sum.
        var right = _gate.answersObj.Single(b => TextOf(b) == _gate.result.ToString(System.Globalization.CultureInfo.InvariantCulture));

        _gate.SubmitAnswer(right);

        Assert.Equal(["correct"], _outcomes);
        Assert.False(_panel.ActiveSelf);
    }

    [Fact]
    public void One_wrong_button_ends_the_attempt()
    {
        _gate.Show(_lock);
        var wrong = _gate.answersObj.First(b => TextOf(b) != _gate.result.ToString(System.Globalization.CultureInfo.InvariantCulture));

        _gate.SubmitAnswer(wrong);
        _gate.Close();

        Assert.Equal(["wrong", "close"], _outcomes);
        Assert.False(_panel.ActiveSelf);
    }

    [Fact]
    public void With_the_gate_off_the_action_passes_at_once_and_the_panel_stays_hidden()
    {
        _gate.parentalGateOn = false;

        _gate.Show(_lock);

        Assert.Equal(["correct"], _outcomes);
        Assert.False(_panel.ActiveSelf);
    }

    /// <summary>
    /// max is exclusive, so the operands run from min to max - 1 and give 2 * (max - min) - 1
    /// distinct sums. For 1 and 9 these are 2 to 16, which is 15 sums, so 16 buttons are too many.
    /// For 3 and 5 they are 6, 7 and 8, enough for three buttons but not four.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 15, true)]
    [InlineData(1, 9, 16, false)]
    [InlineData(3, 5, 3, true)]
    [InlineData(3, 5, 4, false)]
    public void More_buttons_than_distinct_sums_are_refused_with_an_error(int min, int max, int buttons, bool shown)
    {
        _gate.min = min;
        _gate.max = max;
        SetButtons(buttons);

        _gate.Show(_lock);

        Assert.Equal(shown, _panel.ActiveSelf);
        Assert.Equal(!shown, _host.Log.Messages(LogKind.Error).Any(m => m.StartsWith("ParentalGate.Show: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_gate_pops_in_on_unscaled_time()
    {
        // With scaled time stopped, an animation on scaled time would stay at zero; reaching full
        // size within half a second shows that the gate does not use it.
        _host.Runtime.Time.TimeScale = 0f;
        _gate.Show(_lock);
        Assert.Equal(Vector3.Zero, _gate.Transform.LocalScale);

        _host.RunSeconds(0.5f);

        Assert.InRange(_gate.Transform.LocalScale.X, 0.99f, 1.01f);
    }

    /// <summary>
    /// A minimal text component that serves both as the question and as the answer labels, since
    /// the gate only needs IParentalGateText.
    /// </summary>
    private sealed class Label : Component, IParentalGateText
    {
        public string text { get; set; } = "";
    }
}
