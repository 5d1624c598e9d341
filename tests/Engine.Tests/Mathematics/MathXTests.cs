/*
 * Pins down the scalar helpers at the places where they are easily changed by accident: zero and
 * negative input, reversed or equal ends, wrap-around and steps that would pass their target. Most
 * tests are plain input and output rows. The SmoothDamp tests instead run a loop of frames,
 * because that function carries its velocity from one call to the next.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class MathXTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(-0.001f, -1f)]
    public void Sign_of_zero_is_positive(float value, float expected) => Assert.Equal(expected, MathX.Sign(value));

    /// <summary>
    /// Negative zero has its sign bit set but compares equal to zero, so the sign must come from a
    /// comparison and not from the bit.
    /// </summary>
    [Fact]
    public void Sign_of_negative_zero_is_positive() => Assert.Equal(1f, MathX.Sign(-0f));

    /// <summary>
    /// The last row runs downwards: 4 + (2 - 4) × 0.25 = 3.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, -1f, 2f)]
    [InlineData(2f, 4f, 0.5f, 3f)]
    [InlineData(2f, 4f, 2f, 4f)]
    [InlineData(4f, 2f, 0.25f, 3.5f)]
    public void Lerp_clamps_t(float a, float b, float t, float expected) => Assert.Equal(expected, MathX.Lerp(a, b, t));

    /// <summary>
    /// Reversed ends work as well: (3.5 - 4) / (2 - 4) = 0.25. Equal ends would divide by zero, so
    /// they give 0 for any value.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 3f, 0.5f)]
    [InlineData(2f, 4f, 9f, 1f)]
    [InlineData(2f, 4f, -9f, 0f)]
    [InlineData(4f, 2f, 3.5f, 0.25f)]
    [InlineData(5f, 5f, 5f, 0f)]       // equal ends
    [InlineData(5f, 5f, 7f, 0f)]
    public void InverseLerp(float a, float b, float value, float expected) =>
        Assert.Equal(expected, MathX.InverseLerp(a, b, value));

    /// <summary>
    /// The % operator keeps the sign of its left side, so -1 % 3 is -1; Repeat must give 2.
    /// Likewise -370 becomes 350 after two turns are added.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 3f, 1.5f)]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(-3f, 3f, 0f)]
    [InlineData(-370f, 360f, 350f)]
    public void Repeat_wraps_negative_values_upwards(float t, float length, float expected) =>
        Assert.Equal(expected, MathX.Repeat(t, length), 5);

    /// <summary>
    /// With length 2 the pattern repeats every 4: 3 is on the way back and gives 4 - 3 = 1, and 5.5
    /// counts as 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 1f)]
    [InlineData(4f, 0f)]
    [InlineData(-1f, 1f)]
    [InlineData(-3f, 1f)]
    [InlineData(5.5f, 1.5f)]
    public void PingPong_bounces_between_zero_and_length(float t, float expected) =>
        Assert.Equal(expected, MathX.PingPong(t, 2f), 5);

    /// <summary>
    /// A difference of 0.5 passes at one million, while 0.00001 fails at 1. Next to zero only the
    /// absolute floor helps, so 1e-44 passes and 1e-30 does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(1e6f, 1e6f + 0.5f, true)]    // relative to magnitude
    [InlineData(0f, 1e-44f, true)]           // tiny absolute floor
    [InlineData(0f, 1e-30f, false)]
    public void Approximately_is_relative(float a, float b, bool expected) =>
        Assert.Equal(expected, MathX.Approximately(a, b));

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 2f, 3f, 2f)]
    [InlineData(0f, -10f, 3f, -3f)]
    public void MoveTowards_does_not_pass_target(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, MathX.MoveTowards(current, target, maxDelta));

    /// <summary>
    /// The difference is wrapped into one half turn to either side: 10 - 350 = -340 becomes 20.
    /// Exactly half a turn comes out as +180, also for 540.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(720f, -90f, -90f)]
    public void DeltaAngle_takes_the_short_way(float current, float target, float expected) =>
        Assert.Equal(expected, MathX.DeltaAngle(current, target), 4);

    /// <summary>
    /// Half of the 20 degree turn is added to 350, and the sum stays 360 without being wrapped to
    /// 0.
    /// </summary>
    [Fact]
    public void LerpAngle_crosses_zero_the_short_way() => Assert.Equal(360f, MathX.LerpAngle(350f, 10f, 0.5f), 4);

    [Fact]
    public void SmoothDamp_reaches_target_without_overshoot_and_stops()
    {
        float value = 0f, velocity = 0f, previous = 0f;
        // 240 frames are 4 seconds, over 13 times the smoothing time of 0.3, which leaves room to
        // settle.
        for (var frame = 0; frame < 240; frame++)
        {
            value = MathX.SmoothDamp(value, 10f, ref velocity, 0.3f, 1f / 60f);
            // Comparing with the previous frame catches any step backwards, not only an overshoot
            // of 10.
            Assert.True(value >= previous && value <= 10f, $"frame {frame}: {value}");
            previous = value;
        }

        Assert.Equal(10f, value, 3);
        Assert.Equal(0f, velocity, 2);
    }

    [Fact]
    public void SmoothDamp_respects_max_speed()
    {
        float value = 0f, velocity = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            var before = value;
            value = MathX.SmoothDamp(value, 100f, ref velocity, 0.1f, 1f / 60f, maxSpeed: 5f);
            // 5 units per second allow about 0.083 per frame; the small addition absorbs float
            // rounding.
            Assert.True(value - before <= 5f / 60f + 1e-4f, $"frame {frame} moved {value - before}");
        }

        // One second at the cap covers about 5 of the 100 units. Zero decimals means the value
        // only has to round to 5.
        Assert.Equal(5f, value, 0);
    }

    [Fact]
    public void SmoothDamp_with_no_time_changes_nothing()
    {
        var velocity = 3f;

        // A zero time step must leave the passed velocity at 3, neither resetting it nor turning
        // it into NaN.
        Assert.Equal(4f, MathX.SmoothDamp(4f, 4f, ref velocity, 0.3f, 0f));
        Assert.Equal(3f, velocity);
    }
}
