using System.Diagnostics;

namespace Benchmarks.Harness;

/// <summary>Timing and allocation helpers. Each runs warm-up iterations first, so JIT and caches settle.</summary>
public static class Measure
{
    /// <summary>
    /// Runs <paramref name="body"/> <paramref name="warmupIterations"/> times, then <paramref name="rounds"/>
    /// rounds of <paramref name="iterations"/> calls; reports the median and best time per call, and the bytes
    /// allocated per call on this thread, averaged over all rounds.
    /// </summary>
    public static Measurement Time(string label, int iterations, Action body, int warmupIterations = -1, int rounds = 5)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentOutOfRangeException.ThrowIfLessThan(iterations, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(rounds, 1);
        Repeat(body, warmupIterations < 0 ? Math.Max(1, iterations / 10) : warmupIterations);

        var perRound = new double[rounds];
        long allocated = 0;
        for (var round = 0; round < rounds; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            Repeat(body, iterations);
            var elapsed = Stopwatch.GetElapsedTime(started);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            perRound[round] = elapsed.TotalNanoseconds / iterations;
        }

        Array.Sort(perRound);
        var median = rounds % 2 == 1
            ? perRound[rounds / 2]
            : (perRound[rounds / 2 - 1] + perRound[rounds / 2]) / 2;
        return new Measurement(label, iterations, rounds, median, perRound[0], (double)allocated / ((long)iterations * rounds));
    }

    /// <summary>Bytes allocated on this thread per call of <paramref name="body"/>, after warm-up.</summary>
    public static double AllocatedBytesPerIteration(int iterations, Action body, int warmupIterations = -1)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentOutOfRangeException.ThrowIfLessThan(iterations, 1);
        Repeat(body, warmupIterations < 0 ? Math.Max(1, iterations / 10) : warmupIterations);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Repeat(body, iterations);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / iterations;
    }

    private static void Repeat(Action body, int count)
    {
        for (var i = 0; i < count; i++)
            body();
    }
}
