using System.Numerics;

namespace Engine;

/// <summary>Vector helpers in the engine's frame (+Z forward, +Y up, +X right), angles in degrees.</summary>
public static class VectorExt
{
    // Lengths below this count as zero when normalising.
    private const float ZeroLength = 1e-5f;

    public static readonly Vector3 Forward = new(0f, 0f, 1f);
    public static readonly Vector3 Back = new(0f, 0f, -1f);
    public static readonly Vector3 Up = new(0f, 1f, 0f);
    public static readonly Vector3 Down = new(0f, -1f, 0f);
    public static readonly Vector3 Right = new(1f, 0f, 0f);
    public static readonly Vector3 Left = new(-1f, 0f, 0f);

    /// <summary>Unit vector in v's direction, or zero when v is too short to have one (never NaN).</summary>
    public static Vector3 Normalized(this Vector3 v)
    {
        float length = v.Length();
        return length > ZeroLength ? v / length : Vector3.Zero;
    }

    /// <summary>Unit vector in v's direction, or zero when v is too short to have one (never NaN).</summary>
    public static Vector2 Normalized(this Vector2 v)
    {
        float length = v.Length();
        return length > ZeroLength ? v / length : Vector2.Zero;
    }

    /// <summary>Unsigned angle in degrees between two directions, 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
            return 0f;
        return MathF.Acos(MathUtil.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * MathUtil.Rad2Deg;
    }

    public static float Angle(Vector2 from, Vector2 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
            return 0f;
        return MathF.Acos(MathUtil.Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f)) * MathUtil.Rad2Deg;
    }

    /// <summary>Angle in degrees from one direction to another, positive when turning clockwise seen from the tip of axis (forward to right about up is +90).</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary>Angle in degrees from one 2D direction to another, positive counter-clockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float angle = Angle(from, to);
        return from.X * to.Y - from.Y * to.X < 0f ? -angle : angle;
    }

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float lengthSquared = onNormal.LengthSquared();
        return lengthSquared < float.Epsilon ? Vector3.Zero : onNormal * (Vector3.Dot(vector, onNormal) / lengthSquared);
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float lengthSquared = vector.LengthSquared();
        return lengthSquared > maxLength * maxLength ? vector * (maxLength / MathF.Sqrt(lengthSquared)) : vector;
    }

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        float lengthSquared = vector.LengthSquared();
        return lengthSquared > maxLength * maxLength ? vector * (maxLength / MathF.Sqrt(lengthSquared)) : vector;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 toTarget = target - current;
        float distance = toTarget.Length();
        return distance <= maxDistanceDelta || distance == 0f ? target : current + toTarget / distance * maxDistanceDelta;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 toTarget = target - current;
        float distance = toTarget.Length();
        return distance <= maxDistanceDelta || distance == 0f ? target : current + toTarget / distance * maxDistanceDelta;
    }

    /// <summary>Linear interpolation with t clamped to [0,1] (Vector3.Lerp does not clamp).</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, MathUtil.Clamp01(t));

    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;

    /// <summary>Mirrors direction about the plane with the given normal.</summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => direction - 2f * Vector3.Dot(normal, direction) * normal;

    /// <summary>The critically damped spring of <see cref="MathUtil.SmoothDamp"/> for points; the step is limited to maxSpeed.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        Vector3 originalTarget = target;
        Vector3 change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        target = current - change;
        Vector3 temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        Vector3 output = target + (change + temp) * exp;
        if (Vector3.Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            currentVelocity = Vector3.Zero;
        }
        return output;
    }

    /// <summary>SmoothDamp over this frame's <see cref="Time.deltaTime"/>.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed = MathUtil.Infinity) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.deltaTime);
}
