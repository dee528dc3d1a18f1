using System.Numerics;

namespace Engine.Animation;

/// <summary>What OnAnimatorIK asked for one goal this pass.</summary>
internal struct IKGoalState
{
    public Vector3 position;
    public Quaternion rotation;
    public float positionWeight;
    public float rotationWeight;
    public Vector3 hintPosition;
    public float hintWeight;
}
