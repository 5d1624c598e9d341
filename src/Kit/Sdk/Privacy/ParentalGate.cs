/*
 * Show stores the lock, draws two addends and spreads their sum and some wrong sums over the
 * answer buttons. SubmitAnswer then compares the pressed button's label with the sum, and the
 * outcome raises that lock's actions before the panel is hidden. Close ends an attempt with
 * neither outcome. OnUpdate grows the scale towards 1 every frame, so showing the panel only needs
 * the scale set back to zero.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Mathematics;

namespace NuvoKIDS;

/// <summary>
/// An addition question with answer buttons that a grown-up solves before a guarded action runs. One answer ends
/// the attempt: a correct one raises the lock's correct-answer actions, a wrong one its wrong-answer actions.
/// The gate pops in over <see cref="smoothTime"/> seconds of unscaled time.
/// </summary>
public sealed class ParentalGate : Component
{
    public bool parentalGateOn = true;
    public string questionText = "What is";
    public IParentalGateText? questionObj;
    public SceneObject? childrenObj;
    public List<SceneObject> answersObj = [];

    /// <summary>Smallest addend (inclusive).</summary>
    public int min = 1;

    /// <summary>Addend bound (exclusive).</summary>
    public int max = 9;

    public float smoothTime = 0.1f;

    public ParentalGateButtonLock? lockObj;
    public List<int> answers = [];
    public int val1;
    public int val2;
    public int result;
    public float scale;
    public float velocity;

    /// <summary>How many different sums the addends can make.</summary>
    public int DistinctSums => max > min ? 2 * (max - min) - 1 : 1;

    public void Show(ParentalGateButtonLock @lock)
    {
        // Stored before the switch is tested, because CorrectAnswer reads it: with the gate off,
        // the guarded action runs at once and no question appears.
        lockObj = @lock;
        if (!parentalGateOn)
        {
            CorrectAnswer();
            return;
        }
        // Without this check GetWrongInt could loop for ever. With the default bounds, addends run
        // from 1 to 8 and sums from 2 to 16, so up to 15 buttons pass.
        if (answersObj.Count > DistinctSums)
        {
            Log.Error($"ParentalGate.Show: {answersObj.Count} answer buttons need distinct sums, but addends from {min} to {max - 1} make only {DistinctSums}.");
            return;
        }
        ResetScale();
        childrenObj?.SetActive(true);
        GenerateQuestion();
    }

    public void SubmitAnswer(SceneObject button)
    {
        // The label text is the only link between a button and its value, so both sides use the
        // invariant culture. A button without a label counts as wrong.
        var label = button.GetComponentInChildren<IParentalGateText>(includeInactive: true);
        if (label is not null && label.text == result.ToString(CultureInfo.InvariantCulture))
            CorrectAnswer();
        else
            WrongAnswer();
    }

    public void Close()
    {
        if (lockObj is not null)
            ParentalGateButtonLock.Raise(lockObj.onClose);
        Hide();
    }

    public void Hide() => childrenObj?.SetActive(false);

    public void GenerateQuestion()
    {
        val1 = DrawAddend();
        val2 = DrawAddend();
        result = val1 + val2;
        if (questionObj is not null)
            questionObj.text = string.Create(CultureInfo.InvariantCulture, $"{questionText} {val1} + {val2} = ?");
        AssignAnswerValues();
    }

    public void GenerateAnswerValues()
    {
        answers = [result];
        for (var i = 1; i < answersObj.Count; i++)
            answers.Add(GetWrongInt());
        // The right sum was added first; sorting moves it to its place by size, so 9 with wrong
        // sums 12 and 4 gives 4, 9, 12.
        answers.Sort();
    }

    public int GetWrongInt()
    {
        while (true)
        {
            // Wrong values are sums of two drawn addends as well, so they stay in the range a real
            // answer could have.
            var sum = DrawAddend() + DrawAddend();
            if (sum != result && !answers.Contains(sum))
                return sum;
        }
    }

    public void AssignAnswerValues()
    {
        GenerateAnswerValues();
        for (var i = 0; i < answersObj.Count; i++)
        {
            var label = answersObj[i].GetComponentInChildren<IParentalGateText>(includeInactive: true);
            if (label is not null)
                label.text = answers[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    public void CorrectAnswer()
    {
        if (lockObj is not null)
            ParentalGateButtonLock.Raise(lockObj.onCorrectAnswer);
        Hide();
    }

    public void WrongAnswer()
    {
        if (lockObj is not null)
            ParentalGateButtonLock.Raise(lockObj.onWrongAnswer);
        Hide();
    }

    public void ResetScale()
    {
        scale = 0f;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnStart() => Hide();

    protected override void OnUpdate()
    {
        // The velocity must persist between frames, since SmoothDamp reads and updates it on each
        // call.
        scale = MathX.SmoothDamp(scale, 1f, ref velocity, smoothTime, Runtime.Time.UnscaledDeltaTime);
        Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    private int DrawAddend() => Runtime.Random.Range(min, max);
}
