/*
 * Compares vectors by the straight-line distance between them, not component by component, and
 * fails with both values in the message when that distance exceeds the tolerance.
 */
using System.Numerics;

namespace Engine.Tests.Motion;

internal static class MotionAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance) Assert.Fail($"Expected {expected} within {tolerance}, got {actual}.");
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        if (Vector2.Distance(expected, actual) > tolerance) Assert.Fail($"Expected {expected} within {tolerance}, got {actual}.");
    }
}
