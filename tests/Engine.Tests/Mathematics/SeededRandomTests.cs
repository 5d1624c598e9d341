/*
 * Checks the ranges, end points, repeatability and evenness of the random generator. Every
 * generator here has a fixed seed, so the statistical tests give the same outcome on each run.
 * Their limits allow 10 percent either way, and a change to the algorithm changes the drawn values
 * and may move a count past them.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class SeededRandomTests
{
    private const int Draws = 20_000;

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(10, 11)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Int_range_excludes_max_and_reaches_every_other_value(int min, int max)
    {
        var random = new SeededRandom(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < Draws; i++)
        {
            var v = random.Range(min, max);
            // The maximum is exclusive, and InRange includes both ends, hence max - 1.
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // Only narrow ranges can be covered completely by the draws. The subtraction is done in
        // long because the full int range spans 4,294,967,295, which overflows an int.
        if ((long)max - min <= 8)
            Assert.Equal((int)((long)max - min), seen.Count);
    }

    /// <summary>
    /// Equal or reversed ends give min and do not throw.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 1)]
    public void Int_range_without_room_gives_min(int min, int max) =>
        Assert.Equal(min, new SeededRandom(1).Range(min, max));

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(2f, -2f)]
    [InlineData(0.1f, 0.7f)]
    public void Float_range_stays_within_both_ends(float a, float b)
    {
        var random = new SeededRandom(7);
        // The ends may be passed in reverse, as in 2 and -2, so the check sorts them first.
        for (var i = 0; i < Draws; i++)
            Assert.InRange(random.Range(a, b), MathF.Min(a, b), MathF.Max(a, b));
    }

    [Fact]
    public void Unit_values_include_both_ends()
    {
        Assert.Equal(0f, SeededRandom.UnitFromBits(0u));
        // The lowest eight bits alone do not lift the result above 0.
        Assert.Equal(0f, SeededRandom.UnitFromBits(0xFFu));
        Assert.Equal(1f, SeededRandom.UnitFromBits(uint.MaxValue));
        // Only bit 8 is cleared here, and that is enough to stay below 1, so rounding must not
        // push it up to the end.
        Assert.True(SeededRandom.UnitFromBits(0xFFFF_FEFFu) < 1f);
    }

    [Fact]
    public void Same_seed_gives_same_sequence_and_other_seeds_differ()
    {
        static uint[] Take(int seed)
        {
            var r = new SeededRandom(seed);
            return Enumerable.Range(0, 8).Select(_ => r.NextUInt()).ToArray();
        }

        // Fresh generators are compared over eight values, so a single chance match cannot decide
        // the result.
        Assert.Equal(Take(123), Take(123));
        Assert.NotEqual(Take(123), Take(124));
        Assert.NotEqual(Take(0), Take(-1));
    }

    [Fact]
    public void Values_spread_evenly()
    {
        var random = new SeededRandom(99);
        var buckets = new int[10];
        // Value can return exactly 1, which would give index 10, so Math.Min puts it into the last
        // bucket.
        for (var i = 0; i < Draws; i++)
            buckets[Math.Min(9, (int)(random.Value() * 10f))]++;

        // About 2000 values belong in each bucket; 1800 to 2200 are accepted.
        Assert.All(buckets, count => Assert.InRange(count, Draws / 10 * 0.9, Draws / 10 * 1.1));
    }

    [Fact]
    public void Inside_unit_circle_stays_inside_and_fills_every_quadrant()
    {
        var random = new SeededRandom(5);
        var quadrants = new int[4];
        for (var i = 0; i < Draws; i++)
        {
            var p = random.InsideUnitCircle();
            Assert.True(p.LengthSquared() <= 1f, $"{p} lies outside");
            // Negative x adds 1 and negative y adds 2, so each sign pair has its own index from 0
            // to 3. About 5000 points are expected in each.
            quadrants[(p.X < 0f ? 1 : 0) + (p.Y < 0f ? 2 : 0)]++;
        }

        Assert.All(quadrants, count => Assert.InRange(count, Draws / 4 * 0.9, Draws / 4 * 1.1));
    }
}
