using System.Numerics;
using Engine.Mathematics;

namespace Kit.Testing;

/// <summary>A random source that answers integer draws from a queue, in order.</summary>
public sealed class QueuedRandom(params int[] draws) : IRandomSource
{
    private readonly Queue<int> _draws = new(draws);

    /// <summary>The integer draw that gives r for the A/B assignment (a whole multiple of 2^-30).</summary>
    public static int R(double r) => (int)(r * (1 << 30));

    public int Range(int min, int max)
    {
        var value = _draws.Dequeue();
        Assert.InRange(value, min, Math.Max(min, max - 1));
        return value;
    }

    public float Range(float min, float max) => throw new NotSupportedException();

    public float Value() => throw new NotSupportedException();

    public Vector2 InsideUnitCircle() => throw new NotSupportedException();
}
