using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// Euler angles in degrees. A rotation (x, y, z) turns about Z first, then about X, then about Y:
/// q = qY · qX · qZ for column vectors, so <c>Vector3.Transform(v, q)</c> applies Z, X, Y in that order.
/// </summary>
public static class Rotations
{
    // Below this cosine of the X angle the Y and Z axes line up and only their sum (or difference) is known.
    private const double GimbalCosine = 1e-6;

    // Read-back angles closer than this to a whole turn are reported as 0.
    private const double SnapDegrees = 1e-4;

    private const double DegToRad = Math.PI / 180.0;

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    public static Quaternion FromEuler(Vector3 degrees)
    {
        var hx = degrees.X * DegToRad / 2.0;
        var hy = degrees.Y * DegToRad / 2.0;
        var hz = degrees.Z * DegToRad / 2.0;
        double sx = Math.Sin(hx), cx = Math.Cos(hx);
        double sy = Math.Sin(hy), cy = Math.Cos(hy);
        double sz = Math.Sin(hz), cz = Math.Cos(hz);

        return new Quaternion(
            (float)(cy * sx * cz + sy * cx * sz),
            (float)(sy * cx * cz - cy * sx * sz),
            (float)(cy * cx * sz - sy * sx * cz),
            (float)(cy * cx * cz + sy * sx * sz));
    }

    /// <summary>
    /// The Euler angles of a rotation, each in [0, 360). X comes back within ±90° (as 0..90 or 270..360);
    /// when X is ±90° the Z angle is reported as 0 and Y carries the whole turn. The quaternion need not be normalised.
    /// </summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        var length = Math.Sqrt(x * x + y * y + z * z + w * w);
        if (length == 0.0)
            return Vector3.Zero;
        x /= length;
        y /= length;
        z /= length;
        w /= length;

        // Entries of the rotation matrix R = Ry · Rx · Rz (row, column).
        var m12 = 2.0 * (y * z - w * x);        // −sin X
        var m10 = 2.0 * (x * y + w * z);        // cos X · sin Z
        var m11 = 1.0 - 2.0 * (x * x + z * z);  // cos X · cos Z
        var cosX = Math.Sqrt(m10 * m10 + m11 * m11);

        double angleX, angleY, angleZ;
        if (cosX > GimbalCosine)
        {
            angleX = Math.Atan2(-m12, cosX);
            angleY = Math.Atan2(2.0 * (x * z + w * y), 1.0 - 2.0 * (x * x + y * y));
            angleZ = Math.Atan2(m10, m11);
        }
        else
        {
            var m00 = 1.0 - 2.0 * (y * y + z * z);
            var m01 = 2.0 * (x * y - w * z);
            angleX = m12 < 0.0 ? Math.PI / 2.0 : -Math.PI / 2.0;
            angleY = m12 < 0.0 ? Math.Atan2(m01, m00) : Math.Atan2(-m01, m00);
            angleZ = 0.0;
        }

        return new Vector3(Normalize(angleX), Normalize(angleY), Normalize(angleZ));
    }

    private static float Normalize(double radians)
    {
        var degrees = radians / DegToRad % 360.0;
        if (degrees < 0.0)
            degrees += 360.0;
        if (degrees < SnapDegrees || 360.0 - degrees < SnapDegrees)
            return 0f;
        var result = (float)degrees;
        return result >= 360f ? 0f : result;
    }
}
