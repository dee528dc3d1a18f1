/*
 * Samples the animator's delta and root position together in each OnAnimatorMove call, so equal
 * indexes in both lists belong to one call.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

sealed class RootMotionReader : Behaviour
{
    public readonly List<Vector3> deltas = [];
    public readonly List<Vector3> rootPositions = [];

    void OnAnimatorMove()
    {
        var animator = GetComponent<Animator>()!;
        deltas.Add(animator.deltaPosition);
        rootPositions.Add(animator.rootPosition);
    }
}
