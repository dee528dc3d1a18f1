using System.Numerics;

namespace Engine;

/// <summary>
/// Quaternion helpers in the engine's frame: left-handed, +Y up, +Z forward, +X right, angles in degrees.
/// Quaternions compose in System.Numerics multiply order: (a * b) applies b first, then a.
/// </summary>
public static class Rotation
{
    // Below this cosine of the pitch, yaw and roll share one axis and roll is folded into yaw.
    private const double GimbalCosine = 1e-6;

    public static Quaternion Identity => Quaternion.Identity;

    /// <summary>Rotation from Euler angles in degrees, applied Z, then X, then Y.</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * MathUtil.Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * MathUtil.Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * MathUtil.Deg2Rad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Euler angles in degrees (each in [0, 360)) that <see cref="FromEuler(Vector3)"/> turns back into q.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        double norm = Math.Sqrt(x * x + y * y + z * z + w * w);
        if (norm == 0)
            return Vector3.Zero;
        x /= norm; y /= norm; z /= norm; w /= norm;

        // Images of the axes under q: R = Ry * Rx * Rz gives forward = (sin y cos x, -sin x, cos y cos x),
        // right.y = sin z cos x, up.y = cos z cos x.
        double forwardX = 2 * (x * z + w * y);
        double forwardY = 2 * (y * z - w * x);
        double forwardZ = 1 - 2 * (x * x + y * y);
        double rightX = 1 - 2 * (y * y + z * z);
        double rightY = 2 * (x * y + w * z);
        double rightZ = 2 * (x * z - w * y);
        double upY = 1 - 2 * (x * x + z * z);

        double cosPitch = Math.Sqrt(forwardX * forwardX + forwardZ * forwardZ);
        double pitch = Math.Atan2(-forwardY, cosPitch);
        double yaw, roll;
        if (cosPitch < GimbalCosine)
        {
            roll = 0;
            yaw = Math.Atan2(-rightZ, rightX);
        }
        else
        {
            yaw = Math.Atan2(forwardX, forwardZ);
            roll = Math.Atan2(rightY, upY);
        }
        return new Vector3(WrapDegrees(pitch), WrapDegrees(yaw), WrapDegrees(roll));
    }

    /// <summary>Rotation of <paramref name="degrees"/> about <paramref name="axis"/> (normalised here).</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        float lengthSquared = axis.LengthSquared();
        if (lengthSquared == 0f)
            return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / MathF.Sqrt(lengthSquared), degrees * MathUtil.Deg2Rad);
    }

    /// <summary>Rotation whose forward (+Z) is <paramref name="forward"/> and whose up is as close to <paramref name="up"/> as possible; identity for a zero forward.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        float forwardLength = forward.Length();
        if (forwardLength < 1e-9f)
            return Quaternion.Identity;
        Vector3 f = forward / forwardLength;
        Vector3 r = Vector3.Cross(up, f);
        float rightLength = r.Length();
        if (rightLength < 1e-6f)
            return FromToRotation(Vector3.UnitZ, f);
        r /= rightLength;
        Vector3 u = Vector3.Cross(f, r);
        var basis = new Matrix4x4(
            r.X, r.Y, r.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Shortest rotation turning direction <paramref name="from"/> onto direction <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        float fromLength = from.Length(), toLength = to.Length();
        if (fromLength < 1e-9f || toLength < 1e-9f)
            return Quaternion.Identity;
        Vector3 a = from / fromLength, b = to / toLength;
        float dot = Vector3.Dot(a, b);
        if (dot < -0.999999f)
        {
            // Opposite directions: half a turn about any axis perpendicular to a.
            Vector3 axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f)
                axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        Vector3 c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }

    /// <summary>Spherical interpolation, t clamped to [0,1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, MathUtil.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);

    /// <summary>Normalised linear interpolation, t clamped to [0,1].</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, MathUtil.Clamp01(t));

    /// <summary>Angle in degrees of the rotation taking a to b.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        Quaternion delta = Quaternion.Normalize(Quaternion.Conjugate(a) * b);
        float sinHalf = new Vector3(delta.X, delta.Y, delta.Z).Length();
        return 2f * MathF.Atan2(sinHalf, MathF.Abs(delta.W)) * MathUtil.Rad2Deg;
    }

    /// <summary>Turns from towards to by at most maxDegreesDelta degrees.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        if (angle == 0f)
            return to;
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    public static Quaternion Inverse(Quaternion q) => Quaternion.Inverse(q);

    private static float WrapDegrees(double radians)
    {
        double degrees = radians * (180.0 / Math.PI);
        degrees %= 360.0;
        if (degrees < 0)
            degrees += 360.0;
        float result = (float)degrees;
        return result >= 360f || result == 0f ? 0f : result;
    }
}
