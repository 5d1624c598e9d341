/*
 * Checks the conversion between Euler angles in degrees and quaternions. Many angle triples
 * describe the same rotation, so ToEuler returns one canonical triple, and the tests feed it back
 * through FromEuler to compare rotations with SameRotation. The turning order is verified
 * separately against single-axis quaternions.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class RotationsTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Each row holds the input and its canonical form. At X = 90 the Y and Z turns share one axis,
    /// so Z is set to 0 and Y takes the remainder: 30 - 20 = 10. At X = -90 it takes the sum, 30 +
    /// 20 = 50.
    /// </summary>
    public static TheoryData<Vector3, Vector3> ReadBacks => new()
    {
        { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0f) },
        { new Vector3(30f, 45f, 60f), new Vector3(30f, 45f, 60f) },
        { new Vector3(300f, 200f, 359f), new Vector3(300f, 200f, 359f) },
        { new Vector3(0f, 0f, 370f), new Vector3(0f, 0f, 10f) },
        { new Vector3(-10f, -20f, -30f), new Vector3(350f, 340f, 330f) },
        { new Vector3(100f, 0f, 0f), new Vector3(80f, 180f, 180f) },          // X beyond 90 flips Y and Z
        { new Vector3(90f, 30f, 20f), new Vector3(90f, 10f, 0f) },            // gimbal: only Y − Z is known
        { new Vector3(-90f, 30f, 20f), new Vector3(270f, 50f, 0f) },          // gimbal: only Y + Z is known
        { new Vector3(0f, -0.00001f, 0f), new Vector3(0f, 0f, 0f) },          // tiny negative snaps to 0
        { new Vector3(0f, 0f, 180f), new Vector3(0f, 0f, 180f) },
        { new Vector3(180f, 0f, 0f), new Vector3(0f, 180f, 180f) },
        { new Vector3(0f, 90f, 0f), new Vector3(0f, 90f, 0f) },
    };

    [Theory]
    [MemberData(nameof(ReadBacks))]
    public void ToEuler_reads_back_a_canonical_form_of_the_same_rotation(Vector3 input, Vector3 expected)
    {
        var q = Rotations.FromEuler(input);
        var euler = Rotations.ToEuler(q);

        Assert.True(Vector3.Distance(expected, euler) < Tolerance, $"expected {expected}, got {euler}");
        Assert.True(SameRotation(q, Rotations.FromEuler(euler)), $"{euler} is another rotation than {input}");
        // The upper limit just below 360 catches a tiny negative angle that was wrapped to almost
        // a full turn instead of to 0.
        Assert.All([euler.X, euler.Y, euler.Z], a => Assert.InRange(a, 0f, 359.9999f));
    }

    [Theory]
    [InlineData(89.99f)]
    [InlineData(89.9999f)]
    [InlineData(-89.9999f)]
    public void Near_the_gimbal_the_read_back_is_still_the_same_rotation(float x)
    {
        // Close to X = 90 small rounding errors shift Y and Z a lot while the rotation hardly
        // changes, so only the rotation is compared, not the angles.
        var q = Rotations.FromEuler(x, 30f, 20f);

        Assert.True(SameRotation(q, Rotations.FromEuler(Rotations.ToEuler(q))));
    }

    [Fact]
    public void FromEuler_turns_about_z_then_x_then_y()
    {
        // Three different angles, so any other turning order would give a different result.
        var degrees = new Vector3(20f, 50f, 70f);
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * MathX.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * MathX.Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * MathX.Deg2Rad);
        var v = new Vector3(1f, 2f, 3f);

        var stepwise = Vector3.Transform(Vector3.Transform(Vector3.Transform(v, qz), qx), qy);

        // In a quaternion product the right factor acts first, so qy * qx * qz turns about z, then
        // x, then y.
        Assert.True(SameRotation(qy * qx * qz, Rotations.FromEuler(degrees)));
        Assert.True(Vector3.Distance(stepwise, Vector3.Transform(v, Rotations.FromEuler(degrees))) < 1e-5f);
    }

    [Fact]
    public void Quarter_turn_about_z_maps_x_to_y()
    {
        var v = Vector3.Transform(Vector3.UnitX, Rotations.FromEuler(0f, 0f, 90f));

        Assert.True(Vector3.Distance(Vector3.UnitY, v) < 1e-6f);
    }

    [Fact]
    public void ToEuler_accepts_unnormalised_and_zero_quaternions()
    {
        var q = Rotations.FromEuler(10f, 20f, 30f);

        // Scaling by 3 keeps the rotation but gives a quaternion of length 3, so ToEuler has to
        // allow for the length.
        Assert.True(Vector3.Distance(new Vector3(10f, 20f, 30f), Rotations.ToEuler(q * 3f)) < Tolerance);
        // The default quaternion is all zeros and has no length to divide by; it must read as no
        // rotation, not as NaN.
        Assert.Equal(Vector3.Zero, Rotations.ToEuler(default));
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. For unit
    /// quaternions the dot product is the cosine of half the angle between them, so this limit
    /// allows about 0.16 degrees. Both inputs must have unit length, as longer ones could pass
    /// wrongly.
    /// </summary>
    private static bool SameRotation(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-6f;
}
