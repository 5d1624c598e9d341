namespace Engine.Mathematics;

/// <summary>
/// Colour over time 0..1 from up to <see cref="MaxKeys"/> colour keys and as many alpha keys, each kept sorted by time.
/// Without colour keys the colour is white; without alpha keys the alpha is 1. Before the first key and after the
/// last one the nearest key's value holds.
/// </summary>
public sealed class Gradient
{
    public const int MaxKeys = 8;

    private readonly GradientColorKey[] _colorKeys = new GradientColorKey[MaxKeys];
    private readonly float[] _colorTimes = new float[MaxKeys];
    private readonly GradientAlphaKey[] _alphaKeys = new GradientAlphaKey[MaxKeys];
    private readonly float[] _alphaTimes = new float[MaxKeys];
    private int _colorCount;
    private int _alphaCount;

    public GradientMode Mode { get; set; }

    public ReadOnlySpan<GradientColorKey> ColorKeys => _colorKeys.AsSpan(0, _colorCount);

    public ReadOnlySpan<GradientAlphaKey> AlphaKeys => _alphaKeys.AsSpan(0, _alphaCount);

    public void SetKeys(ReadOnlySpan<GradientColorKey> colorKeys, ReadOnlySpan<GradientAlphaKey> alphaKeys)
    {
        SetColorKeys(colorKeys);
        SetAlphaKeys(alphaKeys);
    }

    /// <summary>Replaces the colour keys; times are clamped to 0..1 and keys of equal time keep their order.</summary>
    public void SetColorKeys(ReadOnlySpan<GradientColorKey> keys)
    {
        CheckCount(keys.Length, nameof(keys));
        _colorCount = 0;
        foreach (var key in keys)
        {
            var time = MathX.Clamp01(key.Time);
            Insert(_colorKeys, _colorTimes, _colorCount++, key with { Time = time }, time);
        }
    }

    /// <summary>Replaces the alpha keys; times are clamped to 0..1 and keys of equal time keep their order.</summary>
    public void SetAlphaKeys(ReadOnlySpan<GradientAlphaKey> keys)
    {
        CheckCount(keys.Length, nameof(keys));
        _alphaCount = 0;
        foreach (var key in keys)
        {
            var time = MathX.Clamp01(key.Time);
            Insert(_alphaKeys, _alphaTimes, _alphaCount++, key with { Time = time }, time);
        }
    }

    /// <summary>The colour at time t (clamped to 0..1).</summary>
    public Color Evaluate(float t)
    {
        t = MathX.Clamp01(t);
        var result = Color.White;

        if (_colorCount > 0)
        {
            Locate(_colorTimes.AsSpan(0, _colorCount), t, out var lower, out var upper, out var fraction);
            var c = Color.LerpUnclamped(_colorKeys[lower].Color, _colorKeys[upper].Color, fraction);
            result = new Color(c.R, c.G, c.B, 1f);
        }

        if (_alphaCount > 0)
        {
            Locate(_alphaTimes.AsSpan(0, _alphaCount), t, out var lower, out var upper, out var fraction);
            result.A = MathX.LerpUnclamped(_alphaKeys[lower].Alpha, _alphaKeys[upper].Alpha, fraction);
        }

        return result;
    }

    private void Locate(ReadOnlySpan<float> times, float t, out int lower, out int upper, out float fraction)
    {
        var next = 0;
        while (next < times.Length && times[next] < t)
            next++;

        if (next == times.Length)
        {
            lower = upper = times.Length - 1;
            fraction = 0f;
        }
        else if (next == 0 || Mode == GradientMode.Fixed)
        {
            lower = upper = next;
            fraction = 0f;
        }
        else
        {
            lower = next - 1;
            upper = next;
            fraction = (t - times[lower]) / (times[upper] - times[lower]);
        }
    }

    // Insertion sort step: later keys of equal time go after earlier ones.
    private static void Insert<TKey>(TKey[] keys, float[] times, int count, TKey key, float time)
    {
        var at = count;
        for (; at > 0 && times[at - 1] > time; at--)
        {
            keys[at] = keys[at - 1];
            times[at] = times[at - 1];
        }

        keys[at] = key;
        times[at] = time;
    }

    private static void CheckCount(int count, string paramName)
    {
        if (count > MaxKeys)
            throw new ArgumentException($"A gradient holds at most {MaxKeys} keys of each kind; {count} were given.", paramName);
    }
}
