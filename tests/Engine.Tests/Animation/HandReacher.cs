/*
 * Drives an Animator's IK from inside the OnAnimatorIK callback. A test fills the fields
 * beforehand; each call records its layer index, then passes on the targets that are set.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

/// <summary>Sets the right hand's goal and elbow hint, or a look-at point, in every IK pass.</summary>
sealed class HandReacher : Behaviour
{
    public readonly List<int> layers = [];
    public Vector3? goal;
    public Vector3 elbow;
    public Vector3? lookAt;
    public float weight = 1f;

    void OnAnimatorIK(int layerIndex)
    {
        layers.Add(layerIndex);
        var animator = GetComponent<Animator>()!;
        // A null goal skips hand and elbow alike, so a test can exercise the look-at without
        // moving the arm.
        if (goal is { } target)
        {
            animator.SetIKPosition(AvatarIKGoal.RightHand, target);
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, weight);
            animator.SetIKHintPosition(AvatarIKHint.RightElbow, elbow);
            animator.SetIKHintPositionWeight(AvatarIKHint.RightElbow, weight);
        }
        if (lookAt is { } point)
        {
            animator.SetLookAtPosition(point);
            animator.SetLookAtWeight(1f, clampWeight: 0f);
        }
    }
}
