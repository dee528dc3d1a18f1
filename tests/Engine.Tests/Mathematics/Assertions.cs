/*
 * Compares vectors by distance and rotations by angle, with inclusive limits, so rounding noise
 * passes; a failure prints both values, which a bare boolean assertion would not show.
 */
using System.Numerics;

namespace Engine.Tests.Mathematics;

internal static class Assertions
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same rotation up to the sign of the quaternion.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float degrees = 0.01f) =>
        Assert.True(Rotation.Angle(expected, actual) <= degrees, $"expected {expected}, got {actual}");
}
