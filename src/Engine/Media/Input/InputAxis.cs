namespace Engine.Media.Input;

/// <summary>
/// A keyboard axis: held positive keys push the value toward +1 and negative ones toward -1 at
/// <see cref="Sensitivity"/> units per second; released, it falls back to 0 at <see cref="Gravity"/>; pressing the
/// opposite way snaps it to 0 first. Values within <see cref="DeadZone"/> of 0 read as 0.
/// </summary>
public sealed class InputAxis
{
    private float _value;

    public InputAxis(string name, Key[] positive, Key[] negative)
    {
        Name = name;
        Positive = positive;
        Negative = negative;
    }

    public string Name { get; }

    public Key[] Positive { get; }

    public Key[] Negative { get; }

    public float Sensitivity { get; init; } = 3f;

    public float Gravity { get; init; } = 3f;

    public float DeadZone { get; init; } = 0.001f;

    public bool Snap { get; init; } = true;

    /// <summary>The smoothed value, in [-1, 1].</summary>
    public float Value => MathF.Abs(_value) < DeadZone ? 0f : _value;

    /// <summary>The unsmoothed direction: -1, 0 or 1.</summary>
    public float RawValue { get; private set; }

    internal void Step(float target, float deltaSeconds)
    {
        RawValue = target;
        if (target != 0)
        {
            if (Snap && _value != 0 && MathF.Sign(_value) != MathF.Sign(target))
                _value = 0;
            _value = MoveTowards(_value, target, Sensitivity * deltaSeconds);
        }
        else
        {
            _value = MoveTowards(_value, 0, Gravity * deltaSeconds);
        }
    }

    internal void Reset()
    {
        _value = 0;
        RawValue = 0;
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);
}
