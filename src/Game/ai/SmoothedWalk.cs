using Engine.AI;
using Engine.Animation;

/// <summary>
/// The walking direction of an enemy or a companion: its agent's wish flattened and smoothed, and the same in the body's
/// own frame for the locomotion blend.
/// </summary>
public sealed class SmoothedWalk
{
    Vector3 _target;
    Vector3 _smoothing;

    /// <summary>The smoothed direction in the world; zero when standing.</summary>
    public Vector3 Direction { get; private set; }

    /// <summary>One frame: follows the agent's desired velocity and, while walking, feeds the blend's two parameters.</summary>
    public void Update(NavMeshAgent? agent, Transform body, float smoothTime, float deltaTime, Animator? walkingAnimator, int moveX, int moveZ)
    {
        var desired = agent?.desiredVelocity ?? Vector3.Zero;
        _target = desired.LengthSquared() < 1e-10f ? Vector3.Zero : EnemyAi_Approach.FlatDirection(Vector3.Zero, desired);
        Direction = VectorExt.SmoothDamp(Direction, _target, ref _smoothing, smoothTime, float.PositiveInfinity, deltaTime);
        if (walkingAnimator is null)
            return;
        var local = body.InverseTransformDirection(Direction);
        walkingAnimator.SetFloat(moveX, local.X);
        walkingAnimator.SetFloat(moveZ, local.Z);
    }
}
