using System.Numerics;

namespace Engine.Animation;

/// <summary>Two-bone inverse kinematics (upper arm, lower arm, hand) and a look-at turn, applied to world rotations.</summary>
internal static class LimbSolver
{
    const float Epsilon = 1e-5f;

    /// <summary>Bends the limb so its end reaches toward <paramref name="target"/> by <paramref name="weight"/>,
    /// in the plane through <paramref name="pole"/> (the elbow or knee hint, else the joint as it is).</summary>
    public static void Reach(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 pole, float weight)
    {
        if (weight <= 0f)
            return;
        var a = upper.position;
        var b = lower.position;
        var c = end.position;
        var upperLength = (b - a).Length();
        var lowerLength = (c - b).Length();
        if (upperLength < Epsilon || lowerLength < Epsilon)
            return;
        var goal = Vector3.Lerp(c, target, MathUtil.Clamp01(weight));
        var toGoal = goal - a;
        var distance = Math.Clamp(toGoal.Length(), Math.Abs(upperLength - lowerLength) + Epsilon, upperLength + lowerLength - Epsilon);
        if (toGoal.LengthSquared() < Epsilon)
            return;
        var direction = Vector3.Normalize(toGoal);
        var toPole = pole - a;
        var bendAxis = toPole - direction * Vector3.Dot(toPole, direction);
        if (bendAxis.LengthSquared() < Epsilon)
        {
            var current = b - a;
            bendAxis = current - direction * Vector3.Dot(current, direction);
            if (bendAxis.LengthSquared() < Epsilon)
                bendAxis = Vector3.Cross(direction, MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        }
        bendAxis = Vector3.Normalize(bendAxis);
        var cos = Math.Clamp((upperLength * upperLength + distance * distance - lowerLength * lowerLength) / (2 * upperLength * distance), -1f, 1f);
        var sin = MathF.Sqrt(1 - cos * cos);
        var joint = a + (direction * cos + bendAxis * sin) * upperLength;

        upper.rotation = Rotation.FromToRotation(b - a, joint - a) * upper.rotation;
        var newJoint = lower.position;
        lower.rotation = Rotation.FromToRotation(end.position - newJoint, goal - newJoint) * lower.rotation;
    }

    /// <summary>Turns <paramref name="bone"/> so its forward axis points toward <paramref name="target"/> by
    /// <paramref name="weight"/>, at most <paramref name="maxDegrees"/>.</summary>
    public static void Look(Transform bone, Vector3 target, float weight, float maxDegrees)
    {
        if (weight <= 0f)
            return;
        var desired = target - bone.position;
        if (desired.LengthSquared() < Epsilon)
            return;
        var full = Rotation.FromToRotation(bone.forward, desired);
        var angle = Rotation.Angle(Quaternion.Identity, full);
        var limit = angle > maxDegrees && angle > 0f ? maxDegrees / angle : 1f;
        bone.rotation = Rotation.Slerp(Quaternion.Identity, full, MathUtil.Clamp01(weight) * limit) * bone.rotation;
    }
}
