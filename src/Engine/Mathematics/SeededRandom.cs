using System.Numerics;

namespace Engine.Mathematics;

/// <summary>A deterministic random source (xoshiro128**): the same seed always gives the same sequence.</summary>
public sealed class SeededRandom : IRandomSource
{
    private uint _s0;
    private uint _s1;
    private uint _s2;
    private uint _s3;

    public SeededRandom(int seed)
    {
        // SplitMix64 spreads the seed over the whole state, which is then never all zero.
        var x = (ulong)(uint)seed;
        _s0 = (uint)SplitMix(ref x);
        _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x);
        _s3 = (uint)SplitMix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0)
            _s0 = 1;
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    public int Range(int min, int max)
    {
        if (max <= min)
            return min;

        // Lemire's multiply-and-reject: unbiased for every span up to 2^32.
        var span = (ulong)((long)max - min);
        var product = (ulong)NextUInt() * span;
        if ((uint)product < span)
        {
            var threshold = (uint)((0x1_0000_0000UL - span) % span);
            while ((uint)product < threshold)
                product = (ulong)NextUInt() * span;
        }

        return (int)(min + (long)(product >> 32));
    }

    public float Range(float min, float max)
    {
        var t = Value();
        var result = min * (1f - t) + max * t;
        return Math.Clamp(result, MathF.Min(min, max), MathF.Max(min, max));
    }

    public float Value() => UnitFromBits(NextUInt());

    /// <summary>Maps the top 24 bits onto [0, 1] in even steps: all zeros give 0, all ones give 1.</summary>
    internal static float UnitFromBits(uint bits) => (bits >> 8) / 16777215f;

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    private static ulong SplitMix(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        var z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
