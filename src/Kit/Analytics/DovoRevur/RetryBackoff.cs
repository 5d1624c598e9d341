using Engine.Mathematics;

namespace NuvoKIDS.NuvoPulse;

/// <summary>
/// The wait before a retry: 5 s doubling per failed attempt up to 5 min, with jitter that keeps between half and
/// all of it, so many clients that failed together do not retry together.
/// </summary>
public static class RetryBackoff
{
    public const double FIRST_DELAY = 5.0;
    public const double MAX_DELAY = 300.0;

    /// <summary>The delay without jitter after <paramref name="failures"/> failed attempts (1 = the first failure).</summary>
    public static double BaseDelay(int failures)
    {
        if (failures <= 1)
            return FIRST_DELAY;
        // Past 2^7 the doubling is far beyond the cap; stop before it can overflow.
        var doublings = Math.Min(failures - 1, 16);
        return Math.Min(FIRST_DELAY * (1 << doublings), MAX_DELAY);
    }

    /// <summary>The delay with jitter: uniform in [half the base delay, the base delay).</summary>
    public static double Delay(int failures, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var full = BaseDelay(failures);
        var unit = random.Range(0, 1 << 20) / (double)(1 << 20);
        return full * (0.5 + 0.5 * unit);
    }
}
