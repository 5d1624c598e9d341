/*
 * Checks conversion between float colours and byte colours, then interpolation and multiplication.
 * The conversions are tested in both directions, because a byte colour must come back unchanged
 * after passing through floats.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class ColorTests
{
    /// <summary>
    /// Inputs written as n / 255 land on or near a chosen step. Halves go to the even neighbour, so
    /// 1.5 and 2.5 both give 2 and 254.5 gives 254; NaN gives 0 instead of an arbitrary byte.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(-0.5f, 0)]
    [InlineData(2f, 255)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 255)]
    [InlineData(0.5f, 128)]              // 127.5 → even 128
    [InlineData(1.5f / 255f, 2)]         // 1.5 → 2
    [InlineData(2.5f / 255f, 2)]         // 2.5 → 2
    [InlineData(0.4f / 255f, 0)]
    [InlineData(0.6f / 255f, 1)]
    [InlineData(254.5f / 255f, 254)]
    public void Color32_from_color_scales_clamps_and_rounds_half_to_even(float component, int expected)
    {
        var c = Color32.FromColor(new Color(component, component, component, component));

        Assert.Equal(new Color32((byte)expected, (byte)expected, (byte)expected, (byte)expected), c);
    }

    [Fact]
    public void Color32_components_map_independently_and_back()
    {
        // Four different values reveal swapped components: 0.2 × 255 = 51 and 0.6 × 255 = 153.
        // Going back divides by 255.
        var c = (Color32)new Color(1f, 0f, 0.2f, 0.6f);

        Assert.Equal(new Color32(255, 0, 51, 153), c);
        Assert.Equal(new Color(1f, 0f, 51 / 255f, 153 / 255f), (Color)c);
    }

    [Fact]
    public void Every_byte_survives_a_round_trip()
    {
        // The counter is an int because a byte could never exceed 255 and the loop would not end.
        for (var i = 0; i <= 255; i++)
        {
            var b = (byte)i;
            Assert.Equal(new Color32(b, b, b, b), Color32.FromColor(new Color32(b, b, b, b)));
        }
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1f, 2f)]
    [InlineData(3f, 2f)]
    public void Lerp_clamps_t(float t, float expected)
    {
        // The end value 2 makes a missing clamp visible: t = 3 would give 6 instead of 2.
        var c = Color.Lerp(new Color(0f, 0f, 0f, 0f), new Color(2f, 2f, 2f, 2f), t);

        Assert.Equal(new Color(expected, expected, expected, expected), c);
    }

    [Fact]
    public void Multiplication_is_per_component()
    {
        Assert.Equal(new Color(0.5f, 0f, 0.25f, 1f), new Color(1f, 0.5f, 0.5f, 1f) * new Color(0.5f, 0f, 0.5f, 1f));
        // A scalar factor scales alpha along with the other components.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), Color.White * 0.5f);
        Assert.NotEqual(Color.Black, Color.Clear);
    }
}
