/*
 * Checks angles and length limits for two- and three-component vectors. Signed angles are in
 * degrees, and their sign depends on the turning direction or on the given axis.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class VectorMathTests
{
    /// <summary>
    /// Angles are measured from straight down: right is a quarter turn counter-clockwise, up half a
    /// turn, left a quarter turn the other way.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, 1f, 180f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(-1f, 0f, -90f)]
    public void SignedAngle_is_positive_counter_clockwise(float x, float y, float expected) =>
        Assert.Equal(expected, VectorMath.SignedAngle(new Vector2(0f, -1f), new Vector2(x, y)), 3);

    [Fact]
    public void SignedAngle_about_an_axis_follows_the_turn()
    {
        Assert.Equal(90f, VectorMath.SignedAngle(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), 3);
        Assert.Equal(-90f, VectorMath.SignedAngle(Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ), 3);
        // A zero vector has no direction, so the angle is defined as 0 and not NaN.
        Assert.Equal(0f, VectorMath.Angle(Vector3.Zero, Vector3.UnitY));
    }

    [Fact]
    public void MoveTowards_and_ClampMagnitude_limit_length()
    {
        Assert.Equal(new Vector2(3f, 0f), VectorMath.MoveTowards(Vector2.Zero, new Vector2(10f, 0f), 3f));
        // The step of 5 exceeds the remaining distance of 1, so the result is the target itself.
        Assert.Equal(new Vector3(1f, 2f, 3f), VectorMath.MoveTowards(new Vector3(1f, 2f, 2f), new Vector3(1f, 2f, 3f), 5f));
        Assert.Equal(new Vector2(0f, 2f), VectorMath.ClampMagnitude(new Vector2(0f, 5f), 2f));
        // A vector shorter than the limit is returned as it is, not stretched to length 2.
        Assert.Equal(new Vector3(0.5f, 0f, 0f), VectorMath.ClampMagnitude(new Vector3(0.5f, 0f, 0f), 2f));
    }
}
