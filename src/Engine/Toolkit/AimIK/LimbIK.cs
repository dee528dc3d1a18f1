/*
 * Places a hand by working out where the elbow must be and then turning two bones to match. Solve
 * blends the goal by PositionWeight, lets SolvePosition turn Bone1 and Bone2, and sets the hand's
 * own rotation last. Bone lengths are measured from the current pose on each solve, so nothing is
 * cached between frames.
 */
using System.Numerics;

namespace Engine.Toolkit.AimIK;

/// <summary>
/// Two-bone solver for an arm: puts the hand (<see cref="Bone3"/>) on <see cref="Target"/>, bending the elbow in the
/// plane it already bends in (or toward <see cref="BendGoal"/>). Runs after the aim solvers.
/// </summary>
public class LimbIK : IKSolver
{
    public Transform? Bone1 { get; set; }
    public Transform? Bone2 { get; set; }
    public Transform? Bone3 { get; set; }
    public Transform? Target { get; set; }
    public Transform? BendGoal { get; set; }
    public float PositionWeight { get; set; } = 1f;

    /// <summary>How much the hand takes the target's rotation.</summary>
    public float RotationWeight { get; set; } = 1f;

    protected override IEnumerable<Transform> PosedBones => new[] { Bone1, Bone2, Bone3 }.Where(b => b is not null)!;

    public override void Solve()
    {
        if (!Target.Exists() || !Bone1.Exists() || !Bone2.Exists() || !Bone3.Exists())
            return;
        var weight = Math.Clamp(PositionWeight, 0f, 1f);
        if (weight > 0f)
            SolvePosition(Vector3.Lerp(Bone3.position, Target.position, weight));
        // This comes after the position step because turning the parent bones also turns the hand.
        if (RotationWeight > 0f)
            Bone3.rotation = Quaternion.Slerp(Bone3.rotation, Target.rotation, Math.Clamp(RotationWeight, 0f, 1f));
    }

    void SolvePosition(Vector3 goal)
    {
        var root = Bone1!.position;
        var upper = Vector3.Distance(root, Bone2!.position);
        var lower = Vector3.Distance(Bone2.position, Bone3!.position);
        var toGoal = goal - root;
        // Keeping the reach just short of the full arm length leaves a slight bend; a goal too far
        // away is approached along its direction but not touched.
        var reach = Math.Clamp(toGoal.Length(), 1e-4f, (upper + lower) * 0.9999f);
        if (toGoal.LengthSquared() < 1e-8f || upper <= 0f || lower <= 0f)
            return;
        var direction = Vector3.Normalize(toGoal);
        var bend = (BendGoal.Exists() ? BendGoal.position : Bone2.position) - root;
        // Removing the part along the goal direction leaves the sideways direction in which the
        // elbow should point. A straight arm leaves almost nothing, so world up, then world X,
        // stands in.
        var side = bend - Vector3.Dot(bend, direction) * direction;
        if (side.LengthSquared() < 1e-8f)
            side = VectorExt.ProjectOnPlane(Vector3.UnitY, direction);
        if (side.LengthSquared() < 1e-8f)
            side = VectorExt.ProjectOnPlane(Vector3.UnitX, direction);
        side = Vector3.Normalize(side);
        // Law of cosines for the angle at the root. With upper 3, lower 4 and reach 5, cos is 18 /
        // 30 = 0.6, so the elbow lies 1.8 along the direction and 2.4 to the side.
        var cos = Math.Clamp((upper * upper + reach * reach - lower * lower) / (2f * upper * reach), -1f, 1f);
        var elbow = root + upper * (cos * direction + MathF.Sqrt(1f - cos * cos) * side);
        Bone1.rotation = Quaternion.Normalize(Rotation.FromToRotation(Bone2.position - root, elbow - root) * Bone1.rotation);
        var hand = root + direction * reach;
        // Positions are read again here because turning Bone1 has already moved the elbow and the
        // hand.
        Bone2.rotation = Quaternion.Normalize(Rotation.FromToRotation(Bone3.position - Bone2.position, hand - Bone2.position) * Bone2.rotation);
    }
}
